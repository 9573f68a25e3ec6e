namespace OV;

/// <summary>What the player does before an interaction runs.</summary>
public enum PlayerAction
{
    DoNothing,
    TurnToFace,
    WalkTo,
    WalkToMarker,
}

/// <summary>One interaction of a hotspot: how the player gets there, and what then runs.</summary>
public class Button
{
    private const float DefaultProximity = 1;

    // The hotspot's interaction source decides which of these three runs.
    public Interaction? interaction;
    public ActionListAsset? assetFile;
    public SceneObject? customScriptObject;
    public string customScriptFunction = "";

    public bool isDisabled;
    public int invID;
    public int iconID = -1;
    public SelectItemMode selectItemMode;
    public PlayerAction playerAction;
    public bool setProximity;
    public float proximity = DefaultProximity;
    public bool faceAfter;

    /// <summary>The walk counts as a cutscene.</summary>
    public bool isBlocking;

    /// <summary>The list's parameter that receives the hotspot.</summary>
    public int parameterID = -1;

    /// <summary>The list's parameter that receives the item's ID.</summary>
    public int invParameterID = -1;

    public Button()
    {
    }

    public Button(Button other)
    {
        CopyButton(other);
        selectItemMode = other.selectItemMode;
    }

    /// <summary>Copies everything but <see cref="selectItemMode"/>.</summary>
    public void CopyButton(Button other)
    {
        interaction = other.interaction;
        assetFile = other.assetFile;
        customScriptObject = other.customScriptObject;
        customScriptFunction = other.customScriptFunction;
        isDisabled = other.isDisabled;
        invID = other.invID;
        iconID = other.iconID;
        playerAction = other.playerAction;
        setProximity = other.setProximity;
        proximity = other.proximity;
        faceAfter = other.faceAfter;
        isBlocking = other.isBlocking;
        parameterID = other.parameterID;
        invParameterID = other.invParameterID;
    }

    public bool IsButtonModified() =>
        interaction.Exists() || assetFile.Exists() || customScriptObject.Exists() || customScriptFunction.Length > 0 ||
        isDisabled || playerAction != PlayerAction.DoNothing || setProximity || faceAfter || isBlocking ||
        !Maths.Approximately(proximity, DefaultProximity);

    public string GetFullLabel(Hotspot? hotspot, InvInstance? invInstance, int language)
    {
        if (!hotspot.Exists())
        {
            return "";
        }

        CursorManager cursors = InputContext.CursorSettings;
        string? prefix = hotspot.GetButtonInteractionType(this) switch
        {
            HotspotInteractionType.Examine => cursors.GetLabelFromID(cursors.lookCursor_ID, language),
            HotspotInteractionType.Use or HotspotInteractionType.UnhandledUse => cursors.GetLabelFromID(iconID, language),
            HotspotInteractionType.Inventory => InputContext.ValidOrNull(invInstance)?.GetHotspotPrefixLabel(language, false),
            _ => null,
        };
        return prefix is null ? "" : hotspot.GetNameAfter(prefix, language);
    }
}
