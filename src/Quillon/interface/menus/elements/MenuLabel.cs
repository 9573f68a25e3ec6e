/*
 * Works out a line of text from the source that labelType names and keeps it in newLabel.
 * PreDisplay has UpdateLabelText call Fetch, where null means that the last text stays, and then
 * passes the result to the canvas control or to DrawContent. A change of text makes a
 * framework-drawn menu recalculate if the label's size depends on it. Speech labels share the
 * speech field, which LinkSpeech renews from the dialog unless SetSpeech has fixed it.
 */
namespace OV;

public enum OV_LabelType
{
    Normal,
    Hotspot,
    DialogueLine,
    DialogueSpeaker,
    GlobalVariable,
    ActiveSaveProfile,
    InventoryProperty,
    DocumentTitle,
    SelectedObjective,
}

public enum InventoryPropertyType
{
    SelectedItem,
    LastClickedItem,
    MouseOverItem,
    CustomScript,
}

public enum SelectedObjectiveLabelType
{
    Title,
    Description,
    StateLabel,
    StateDescription,
    StateType,
}

/// <summary>Shows a text: its own, or one that it follows in the game.</summary>
public class MenuLabel : MenuTextElement
{
    public OV_LabelType labelType;
    public int variableID;
    public bool useCharacterColour;

    /// <summary>A framework-drawn speech line of a given size grows taller when it would be cut off.</summary>
    public bool autoAdjustHeight = true;

    /// <summary>Without it, a hotspot or speech label keeps its last text when there is nothing new to show.</summary>
    public bool updateIfEmpty;
    public bool showPendingWhileMovingToHotspot;
    public int itemPropertyID;
    public bool multiplyByItemCount;
    public InventoryPropertyType inventoryPropertyType;
    public SelectedObjectiveLabelType selectedObjectiveLabelType;

    private InvInstance? overrideInventoryInstance;
    /// <summary>
    /// The last fetched text with its tokens converted; empty until the first PreDisplay.
    /// </summary>
    private string newLabel = "";
    private Speech? speech;
    /// <summary>
    /// Refreshed by FetchSpeech when useCharacterColour is set, for DrawContent to use later.
    /// </summary>
    private Color speechColour = Color.White;
    /// <summary>
    /// Set by SetSpeech, after which LinkSpeech stays with that speech and does not ask the dialog.
    /// </summary>
    private bool isDuppingSpeech;

    public MenuLabel() => label = "Label";

    public InvInstance? OverrideInventoryInstance { get => overrideInventoryInstance; set => overrideInventoryInstance = value; }

    private bool ShowsSpeech => labelType is OV_LabelType.DialogueLine or OV_LabelType.DialogueSpeaker;

    private bool GrowsToFit => autoAdjustHeight && labelType == OV_LabelType.DialogueLine;

    /// <summary>A subtitle's box fits the whole line from its first frame.</summary>
    private string WholeLine => LinkSpeech()?.FullText ?? newLabel;

    public override void LoadEngineUI(Menu menu, UiCanvas canvas, bool addEventListeners = true) =>
        uiText = LinkUIElement<UiText>(canvas);

    public override void SetSpeech(Speech speech) => (this.speech, isDuppingSpeech) = (speech, true);

    /// <summary>
    /// Empties the text of a speech label only; other types keep theirs.
    /// </summary>
    public override void ClearSpeech() => newLabel = ShowsSpeech ? "" : newLabel;

    public override string GetLabel(int slot, int language) => newLabel;

    public override void OnMenuTurnOn(Menu menu)
    {
        base.OnMenuTurnOn(menu);
        PreDisplay(0, Options.GetLanguage(), false);
    }

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        UpdateLabelText(language);
        fullText = newLabel;
        uiText?.Text = newLabel;
        // Must follow UpdateLabelText, which links the speech that TypedInto reads.
        uiText?.WholeText = labelType == OV_LabelType.DialogueLine ? TypedInto(language) : null;
        UpdateUIElement(uiText);
    }

    public override void RecalculateSize(MenuSource source)
    {
        base.RecalculateSize(source);
        if (GrowsToFit && source == MenuSource.Orvane && sizeType != OV_SizeType.Automatic)
        {
            // The box only ever grows: a height of 40 becomes 65 if the whole line measures 65 at
            // the present width, but stays 40 if it measures 30. The base call comes first, so
            // that its result is what gets enlarged.
            relativeRect.Height = MathF.Max(relativeRect.Height, Measure(WholeLine, relativeRect.Width).Y);
        }
    }

    public void UpdateLabelText(int language)
    {
        string before = newLabel;
        if (Fetch(language) is { } text)
        {
            newLabel = AdvGame.ConvertTokens(text, language);
        }

        // By now newLabel holds the new text, which the recalculation may measure. An unchanged
        // text costs no recalculation, and a canvas lays itself out.
        if (newLabel != before && (sizeType == OV_SizeType.Automatic || GrowsToFit) && parentMenu?.IsEngineUI() == false)
        {
            parentMenu.Recalculate();
        }
    }

    public string GetPropertyDisplayValue(int language)
    {
        InvInstance? item = inventoryPropertyType switch
        {
            InventoryPropertyType.SelectedItem => KickStarter.runtimeInventory.SelectedInstance,
            InventoryPropertyType.LastClickedItem => KickStarter.runtimeInventory.LastClickedInstance,
            InventoryPropertyType.MouseOverItem => KickStarter.runtimeInventory.HoverInstance,
            _ => overrideInventoryInstance,
        };

        // Without an item, or without that property on it, the text is empty. The item's count is
        // passed on only with multiplyByItemCount; otherwise 1 is.
        return item?.GetProperty(itemPropertyID)?.GetDisplayValue(language, multiplyByItemCount ? item.Count : 1) ?? "";
    }

    protected override void DrawContent(GuiStyle style, float zoom)
    {
        style.TextColor = ShowsSpeech && useCharacterColour ? speechColour : style.TextColor;
        style.WholeText = labelType == OV_LabelType.DialogueLine ? TypedInto(Options.GetLanguage()) : null;
        base.DrawContent(style, zoom);
        // Cleared again so that this line does not affect whatever is drawn next with the same
        // style.
        style.WholeText = null;
    }

    /// <summary>
    /// A plain label is translated here and not taken from newLabel, which is still empty if the
    /// size is needed before the first PreDisplay.
    /// </summary>
    protected override void AutoSize() => AutoSize(labelType switch
    {
        OV_LabelType.DialogueLine => WholeLine,
        OV_LabelType.Normal => AdvGame.ConvertTokens(TranslateLabel(label, Options.GetLanguage())),
        _ => newLabel,
    });

    /// <summary>The text to show now, or null to keep the last one.</summary>
    private string? Fetch(int language) => labelType switch
    {
        OV_LabelType.Hotspot => UnlessEmpty(FetchHotspot()),
        OV_LabelType.DialogueLine or OV_LabelType.DialogueSpeaker =>
            parentMenu?.IsFadingOut() == true ? null : FetchSpeech(language),
        OV_LabelType.GlobalVariable => FetchVariable(language),
        OV_LabelType.ActiveSaveProfile => Options.GetProfileName(),
        OV_LabelType.InventoryProperty => GetPropertyDisplayValue(language),
        OV_LabelType.DocumentTitle => KickStarter.runtimeDocuments.ActiveDocument?.GetTitleText(language) ?? "",
        OV_LabelType.SelectedObjective => FetchObjective(KickStarter.runtimeObjectives.SelectedObjective, language) ?? "",
        _ => TranslateLabel(label, language),
    };

    /// <summary>
    /// Turns an empty text into null, which keeps the last one, unless updateIfEmpty is set. A null
    /// passes through as it is.
    /// </summary>
    private string? UnlessEmpty(string? text) => text is "" && !updateIfEmpty ? null : text;

    private string? FetchHotspot()
    {
        PlayerInteraction interactions = KickStarter.playerInteraction;
        // The label of the hotspot being walked to is used only if no cursor mode and no valid
        // item is selected and the label has text. Otherwise the usual hotspot label is shown.
        if (showPendingWhileMovingToHotspot && interactions.GetHotspotMovingTo() is not null
            && KickStarter.playerCursor.GetSelectedCursor() == -1
            && KickStarter.runtimeInventory.SelectedInstance?.IsValid() != true
            && interactions.MovingToHotspotLabel is { Length: > 0 } pending)
        {
            return pending;
        }

        // An interaction menu belongs to its target hotspot, so while another one, or none, is
        // active, the null keeps the label it had.
        bool isOfAnother = parentMenu is { appearType: AppearType.OnInteraction, TargetHotspot: { } target }
            && target != interactions.GetActiveHotspot();
        return isOfAnother ? null : KickStarter.playerMenus.GetHotspotLabel();
    }

    /// <summary>The whole of the line being typed, so that its letters are laid out where they will stay.</summary>
    private string? TypedInto(int language) => speech is { } line ? AdvGame.ConvertTokens(line.WholeText, language) : null;

    /// <summary>
    /// Also stores what it finds, so a call from WholeLine while measuring renews the speech for
    /// TypedInto too.
    /// </summary>
    private Speech? LinkSpeech() => speech = isDuppingSpeech ? speech : KickStarter.dialog?.GetLatestSpeech();

    private string? FetchSpeech(int language)
    {
        if (LinkSpeech() is not { } line)
        {
            // With no speech at all, keepTextInBuffer alone decides whether the last text stays;
            // updateIfEmpty counts only when a speech gives an empty text.
            return KickStarter.speechManager.keepTextInBuffer ? null : "";
        }

        if (useCharacterColour)
        {
            speechColour = line.GetColour();
            // A canvas text is coloured here, a framework-drawn one in DrawContent.
            uiText?.Color = speechColour;
        }

        // displayText is the line as far as it has been typed, whereas TypedInto supplies the
        // whole of it for the layout.
        return UnlessEmpty(labelType == OV_LabelType.DialogueLine ? line.displayText : line.GetSpeaker(language));
    }

    private string? FetchVariable(int language)
    {
        // A missing variable gives a warning and null, so the last text stays.
        GVar? variable = GlobalVariables.GetVariable(variableID);
        if (variable is null)
        {
            OVDebug.LogWarning($"Label element '{title}' cannot display Global Variable {variableID} as it does not exist!");
        }

        return variable?.GetValue(language);
    }

    /// <summary>
    /// Null if there is no objective or no current state, which Fetch turns into an empty text.
    /// </summary>
    private string? FetchObjective(ObjectiveInstance? selected, int language) => selectedObjectiveLabelType switch
    {
        SelectedObjectiveLabelType.Title => selected?.Objective?.GetTitle(language),
        SelectedObjectiveLabelType.Description => selected?.Objective?.GetDescription(language),
        SelectedObjectiveLabelType.StateLabel => selected?.CurrentState?.GetLabel(language),
        SelectedObjectiveLabelType.StateDescription => selected?.CurrentState?.GetDescription(language),
        _ => selected?.CurrentState?.stateType.ToString(),
    };
}
