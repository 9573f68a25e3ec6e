/*
 * Shows an on/off box whose state lives in isOn and may mirror the subtitles option, the touch
 * controls option or a Boolean global variable. PreDisplay reads the source again before the text
 * is composed, so a change made elsewhere shows up on the next pass. ProcessClick flips isOn,
 * writes it to the subtitles option or the variable, and then runs the action list.
 */
namespace OV;

public enum OV_ToggleType
{
    Subtitles,
    CustomScript,
    Variable,
    TouchControls,
}

public class MenuToggle : MenuTextElement
{
    public OV_ToggleType toggleType = OV_ToggleType.CustomScript;
    public bool isOn;
    public int varID;
    public ActionListAsset? actionListOnClick;
    public bool appendState = true;
    public Texture? onTexture;
    public Texture? offTexture;
    public string onText = "On";
    public int onTextLineID = -1;
    public string offText = "Off";
    public int offTextLineID = -1;

    public MenuToggle() => (label, isClickable, anchor) = ("Toggle", true, TextAnchor.MiddleLeft);

    public UiToggle? uiToggle => Control as UiToggle;

    /// <summary>
    /// Null for a missing variable as well as for one of another type, so callers need only one
    /// test.
    /// </summary>
    private GVar? LinkedVariable => GlobalVariables.GetVariable(varID) is { type: VariableType.Boolean } found ? found : null;

    public override string GetTranslatableString(int index) => index switch { 0 => label, 1 => onText, _ => offText };

    /// <summary>
    /// The indexes must match those in GetTranslatableString, or a text would be paired with
    /// another text's translation.
    /// </summary>
    public override int GetTranslationID(int index) => index switch { 0 => lineID, 1 => onTextLineID, _ => offTextLineID };

    /// <summary>
    /// With the label "Music" and the state on, this gives "Music : On".
    /// </summary>
    public override string GetLabel(int slot, int language) =>
        TranslateLabel(label, language) + (appendState ? " : " + StateText(language) : "");

    public override void LoadEngineUI(Menu menu, UiCanvas canvas, bool addEventListeners = true)
    {
        UiToggle? toggle = LinkSelectable<UiToggle>(menu, canvas);
        // Passing null instead of the signal leaves the control linked but adds no listener.
        ReportChanges(addEventListeners ? toggle?.ValueChanged : null, menu);
    }

    public void CalculateValue()
    {
        switch (toggleType)
        {
            case OV_ToggleType.Subtitles:
                isOn = Options.AreSubtitlesOn();
                break;
            case OV_ToggleType.TouchControls:
                isOn = Options.optionsData?.touchControls == true;
                break;
            case OV_ToggleType.Variable when LinkedVariable is { } variable:
                isOn = variable.BooleanValue;
                break;
            // Reached only when the guarded case above found no Boolean; isOn keeps its last
            // value.
            case OV_ToggleType.Variable:
                OVDebug.LogWarning($"Cannot link MenuToggle {title} to Variable {varID} as it is not a Boolean.");
                break;
        }
    }

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        // Must come before the base call, which composes the text from isOn.
        CalculateValue();
        base.PreDisplay(slot, language, isActive);
        uiToggle?.IsOn = isOn;
        UpdateUISelectable(uiToggle, uiSelectableHideStyle);
    }

    public override bool ProcessClick(Menu menu, int slot, MouseState state)
    {
        if (!menu.IsClickable())
        {
            return false;
        }

        // A click that did not come through the control, such as a shortcut, has not flipped it yet.
        isOn = !isOn;
        uiToggle?.IsOn = isOn;
        if (toggleType == OV_ToggleType.Subtitles)
        {
            Options.SetSubtitles(isOn);
        }
        else if (toggleType == OV_ToggleType.Variable && LinkedVariable is { } variable)
        {
            // The Boolean is stored as 1 or 0, and set before Upload so that the new value is the
            // one sent on.
            variable.IntegerValue = isOn ? 1 : 0;
            variable.Upload();
        }

        // Runs after the state is stored, so its actions can read the new value.
        RunList(actionListOnClick);
        return base.ProcessClick(menu, slot, state);
    }

    /// <summary>
    /// An empty label shows just "On" rather than " : On".
    /// </summary>
    protected override string Compose(int language) =>
        appendState && label.Length == 0 ? StateText(language) : GetLabel(0, language);

    /// <summary>
    /// Measures the state text too, which the inherited version would leave out.
    /// </summary>
    protected override void AutoSize() => AutoSize(Compose(Options.GetLanguage()));

    protected override void DrawContent(GuiStyle style, float zoom)
    {
        Gui.DrawTexture(ZoomRect(relativeRect, zoom), isOn ? onTexture : offTexture);
        base.DrawContent(style, zoom);
    }

    private string StateText(int language) =>
        isOn ? Translate(onText, onTextLineID, language) : Translate(offText, offTextLineID, language);
}
