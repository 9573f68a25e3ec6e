/*
 * Sets the state and the lock of one option in a Conversation. AssignValues resolves the
 * conversation, and Run splits switchType into the two values that SetOptionState takes.
 */
namespace OV;

/// <summary>The state to give a dialogue option; "forever" locks it.</summary>
public enum SwitchType
{
    On,
    Off,
    OnForever,
    OffForever,
}

/// <summary>Turns a dialogue option on or off.</summary>
public class ActionDialogOption : Action
{
    public Conversation? linkedConversation;
    public int constantID;

    /// <summary>One less than the option's ID.</summary>
    public int optionNumber;

    public SwitchType switchType;

    private Conversation? runtimeConversation;

    public override ActionCategory Category => ActionCategory.Dialogue;

    public override string Title => "Toggle option";

    public override string Description => "Turns a dialogue option on or off, and may lock it so.";

    /// <summary>
    /// The ID is stored less one and Run adds it back: ID 5 is kept as 4 and sent as 5. Code that
    /// sets optionNumber directly must subtract too.
    /// </summary>
    public static ActionDialogOption CreateNew(Conversation conversation, int optionID, SwitchType switchType) =>
        new() { linkedConversation = conversation, optionNumber = optionID - 1, switchType = switchType };

    public override void AssignValues() => runtimeConversation = AssignFile(constantID, linkedConversation);

    public override float Run()
    {
        // OffForever gives flag false with isLocked true. Plain On and Off pass isLocked false.
        runtimeConversation.OrNull()?.SetOptionState(
            optionNumber + 1,
            flag: switchType is SwitchType.On or SwitchType.OnForever,
            isLocked: switchType is SwitchType.OnForever or SwitchType.OffForever);
        return 0;
    }
}
