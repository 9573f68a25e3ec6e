/*
 * Starts the Conversation that AssignValues resolves, and turns the choice kept in its lastOption
 * into an output. With overrideOptions, Run is entered twice: first to hand the conversation this
 * action and its list, then, with a choice made, to let GetNextOutputIndex pick the branch.
 */
namespace OV;

/// <summary>Opens a conversation; when it overrides the options, the list comes back here and branches on the choice.</summary>
public class ActionConversation : Action
{
    public Conversation? conversation;
    public int constantID;
    public int parameterID = -1;
    public bool overrideOptions;

    /// <summary>One output for each option, when they are overridden.</summary>
    public int numSockets;

    private Conversation? runtimeConversation;

    public override ActionCategory Category => ActionCategory.Dialogue;

    public override string Title => "Start conversation";

    public override string Description => "Offers the options of a conversation.";

    public override int NumSockets => overrideOptions ? numSockets : willWait ? 1 : 0;

    public static ActionConversation CreateNew(Conversation conversation, bool overrideOptions = false) => new()
    {
        conversation = conversation,
        overrideOptions = overrideOptions,
        numSockets = overrideOptions ? conversation.options.Count : 0,
    };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeConversation = AssignFile(parameters, parameterID, constantID, conversation);

    public override float Run()
    {
        if (!runtimeConversation.Exists())
        {
            return 0;
        }

        bool hasChosen = overrideOptions && runtimeConversation.lastOption >= 0;
        // Run writes the flag both ways, so opening a conversation clears it. While it is set, the
        // next Skip only uses it up and does not open the conversation again.
        KickStarter.actionListManager.ignoreNextConversationSkip = hasChosen;
        if (!hasChosen)
        {
            runtimeConversation.Interact(ParentList, this);
        }

        return 0;
    }

    public override void Skip()
    {
        if (KickStarter.actionListManager.ignoreNextConversationSkip)
        {
            KickStarter.actionListManager.ignoreNextConversationSkip = false;
        }
        else
        {
            Run();
        }
    }

    public override int GetNextOutputIndex()
    {
        if (!runtimeConversation.Exists())
        {
            return EndBranch;
        }

        int chosen = runtimeConversation.lastOption;
        // The choice is used up here, or the next Run would take it for a new one. With overridden
        // options and 3 endings, a lastOption of 2 gives output 2, while 3 or -1 gives EndBranch.
        runtimeConversation.lastOption = -1;
        return overrideOptions && chosen >= 0 && chosen < endings.Count ? chosen : EndBranch;
    }
}
