/*
 * Sends a named message, with an optional whole number, to the Receiver that the base class
 * resolves. Run works out the name and the number, then uses Broadcast if children are to be
 * included and Send if not. Skip does the same as Run, unless ignoreWhenSkipping is set.
 */
namespace OV;

/// <summary>Calls an operation by name on an object's components.</summary>
public class ActionSendMessage : ActionOnLinkedObject
{
    public MessageToSend messageToSend;
    public string customMessage = "";
    public int customMessageParameterID = -1;
    public bool sendValue;
    public int customValue;
    public int customValueParameterID = -1;
    public bool affectChildren;
    public bool ignoreWhenSkipping;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Send message";

    public override string Description => "Calls an operation, by name, on every component of an object that has it.";

    public static ActionSendMessage CreateNew(SceneObject receiver, string message, bool affectChildren = false) =>
        new()
        {
            linkedObject = receiver,
            messageToSend = MessageToSend.Custom,
            customMessage = message,
            affectChildren = affectChildren,
        };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // This call fills Receiver; without it Run would have nothing to send to and would only
        // log its warning.
        base.AssignValues(parameters);
        // The field is both passed in and overwritten, so a second call starts from the text that
        // the first one left.
        customMessage = AssignString(parameters, customMessageParameterID, customMessage);
        customValue = AssignInteger(parameters, customValueParameterID, customValue);
    }

    public override float Run()
    {
        bool isCustom = messageToSend == MessageToSend.Custom;
        // The enum member's own name is sent, so TurnOn calls "TurnOn"; renaming a member changes
        // which operation is called.
        string message = isCustom ? customMessage : messageToSend.ToString();
        // A number goes along only with a custom message; for the other members it is null even if
        // sendValue is set.
        int? value = isCustom && sendValue ? customValue : null;
        if (Receiver is null)
        {
            LogWarning("Cannot send message - no receiving object set!");
        }
        else if (affectChildren)
        {
            Receiver.Broadcast(message, value);
        }
        else
        {
            Receiver.Send(message, value);
        }

        return 0;
    }

    public override void Skip()
    {
        if (!ignoreWhenSkipping)
        {
            Run();
        }
    }
}

/// <summary>The name of the operation to call; Custom stands for a name that the author enters.</summary>
public enum MessageToSend
{
    TurnOn,
    TurnOff,
    Interact,
    Kill,
    Custom,
}
