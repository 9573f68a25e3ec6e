namespace OV;

/// <summary>What follows the response to a dialogue option.</summary>
public enum ConversationAction
{
    ReturnToConversation,
    Stop,
    RunOtherConversation,
}

/// <summary>One option of a conversation, with its response.</summary>
public class ButtonDialog
{
    public string label = "";
    public int lineID = -1;

    /// <summary>The older form of <see cref="cursorIcon"/>.</summary>
    public Texture2D? icon;

    public CursorIconBase cursorIcon = new();
    public bool isOn = true;

    /// <summary>A locked option keeps its on or off state.</summary>
    public bool isLocked;

    public ConversationAction conversationAction;
    public Conversation? newConversation;
    public int ID;
    public bool hasBeenChosen;

    /// <summary>Shows the option only while the player carries the linked item.</summary>
    public bool linkToInventory;

    public int linkedInventoryID;
    public DialogueOption? dialogueOption;
    public ActionListAsset? assetFile;
    public SceneObject? customScriptObject;
    public string customScriptFunction = "";

    public ButtonDialog()
    {
    }

    public ButtonDialog(int[] idArray) => ID = idArray.Aggregate(1, (free, used) => used == free ? free + 1 : free);

    public ButtonDialog(int id, string label, bool isOn)
    {
        ID = id;
        this.label = label;
        this.isOn = isOn;
        conversationAction = ConversationAction.Stop;
    }

    public ButtonDialog(int id, string label, bool isOn, DialogueOption? dialogueOption, bool endsConversation)
        : this(id, label, isOn)
    {
        this.dialogueOption = dialogueOption;
        conversationAction = ActionFor(endsConversation);
    }

    public ButtonDialog(int id, string label, bool isOn, ActionListAsset? assetFile, bool endsConversation)
        : this(id, label, isOn)
    {
        this.assetFile = assetFile;
        conversationAction = ActionFor(endsConversation);
    }

    public bool CanShow() =>
        isOn && (!linkToInventory || KickStarter.runtimeInventory?.IsCarryingItem(linkedInventoryID) == true);

    /// <returns>True when the older icon was moved into <see cref="cursorIcon"/>.</returns>
    public bool Upgrade()
    {
        bool isMoved = icon is not null && cursorIcon.texture is null;
        cursorIcon.texture ??= icon;
        icon = null;
        return isMoved;
    }

    private static ConversationAction ActionFor(bool endsConversation) =>
        endsConversation ? ConversationAction.Stop : ConversationAction.ReturnToConversation;
}
