/*
 * Steps an index, selected, through a list of choices and applies it to the game's language, a
 * custom script or a global variable. The choices are the languages, the linked variable's pop-up
 * values or optionsArray, and GetNumOptions and GetOptionLabel choose between them alike.
 * OnMenuTurnOn links the variable, PreDisplay reads the current value back before showing it, and
 * ProcessClick moves the index and writes it out. A dropdown may leave out the first language, so
 * ListedFrom is added to or taken from its positions.
 */
namespace OV;

public enum OV_CycleType
{
    Language,
    CustomScript,
    Variable,
}

public enum CycleUIBasis
{
    Button,
    Dropdown,
}

/// <summary>Steps through a list of choices.</summary>
public class MenuCycle : MenuTextElement
{
    public OV_CycleType cycleType = OV_CycleType.CustomScript;
    /// <summary>
    /// Counts in the full list of choices, also when a dropdown shows a shortened one.
    /// </summary>
    public int selected;
    public List<string> optionsArray = [];
    public List<Texture?> optionTextures = [];
    public SplitLanguageType splitLanguageType;
    public int varID;
    public CycleUIBasis cycleUIBasis;
    public bool rightClickGoesBack;
    public ActionListAsset? actionListOnClick;

    /// <summary>
    /// Null until the menu turns on, and afterwards too if varID leads to no Integer or PopUp
    /// variable.
    /// </summary>
    private GVar? linkedVariable;
    private UiRawImage? rawImage;

    public MenuCycle() => (label, isClickable, anchor) = ("Cycle", true, TextAnchor.MiddleLeft);

    public UiButton? uiButton => Control as UiButton;

    public UiDropdown? uiDropdown => Control as UiDropdown;

    /// <summary>
    /// Null for an Integer variable as well, whose choices then come from optionsArray.
    /// </summary>
    private GVar? PopUp =>
        cycleType == OV_CycleType.Variable && linkedVariable?.type == VariableType.PopUp ? linkedVariable : null;

    /// <summary>
    /// There may be fewer textures than choices; one without a texture gives null.
    /// </summary>
    private Texture? Picture => selected >= 0 && selected < optionTextures.Count ? optionTextures[selected] : null;

    // A list of languages leaves out the original text when it is never shown: the language after it, which stands in for
    // it, would otherwise be listed twice under the same name.
    private int ListedFrom =>
        cycleType == OV_CycleType.Language && KickStarter.speechManager.ignoreOriginalText && GetNumOptions() > 1 ? 1 : 0;

    public override void LoadEngineUI(Menu menu, UiCanvas canvas, bool addEventListeners = true)
    {
        if (cycleUIBasis == CycleUIBasis.Dropdown)
        {
            UiDropdown? dropdown = LinkSelectable<UiDropdown>(menu, canvas);
            uiText = null;
            // Set before changes are reported, so that this first value is not taken for a choice
            // by the player.
            dropdown?.Value = selected;
            ReportChanges(addEventListeners ? dropdown?.ValueChanged : null, menu);
        }
        else if (LinkSelectable<UiButton>(menu, canvas) is { } button && addEventListeners)
        {
            CreateUIEvent(button, menu);
        }

        rawImage = uiButton?.GetInChildren<UiRawImage>(true);
    }

    public override void OnMenuTurnOn(Menu menu)
    {
        base.OnMenuTurnOn(menu);
        if (cycleType != OV_CycleType.Variable)
        {
            return;
        }

        GVar? found = GlobalVariables.GetVariable(varID);
        // A variable of another type counts as unlinked, so clicks will not write to it; found is
        // kept apart to tell the two warnings from each other.
        linkedVariable = found?.type is VariableType.Integer or VariableType.PopUp ? found : null;
        if (linkedVariable is null)
        {
            OVDebug.LogWarning(found is null
                ? $"Cannot find the variable with ID={varID} to link to the Cycle element '{title}'"
                : $"Cannot link the variable '{found.label}' to Cycle element '{title}' because it is not an Integer or PopUp.");
        }
    }

    public int GetNumOptions() =>
        cycleType == OV_CycleType.Language
            ? KickStarter.runtimeLanguages.Languages.Count
            : PopUp?.GetNumPopUpValues() ?? optionsArray.Count;

    public string GetOptionLabel(int index)
    {
        // Also catches an empty list, where even selected = 0 is out of range.
        if (index < 0 || index >= GetNumOptions())
        {
            OVDebug.Log("Could not gather options for MenuCycle " + label);
            return "";
        }

        return PopUp?.GetPopUpForIndex(index, Options.GetLanguage())
            ?? (cycleType == OV_CycleType.Language ? KickStarter.runtimeLanguages.Languages : optionsArray)[index];
    }

    /// <summary>
    /// A label "Mode" with the choice "Fast" gives "Mode : Fast"; an empty label drops the
    /// separator too.
    /// </summary>
    public override string GetLabel(int slot, int language) =>
        (label.Length == 0 ? "" : TranslateLabel(label, language) + " : ") + GetOptionLabel(selected);

    public void CalculateValue()
    {
        if (cycleType == OV_CycleType.Language)
        {
            optionsArray.Clear();
            optionsArray.AddRange(KickStarter.runtimeLanguages.Languages);
            selected = splitLanguageType == SplitLanguageType.VoiceOnly ? Options.GetVoiceLanguage() : Options.GetLanguage();
        }
        else if (cycleType == OV_CycleType.Variable && linkedVariable is not null)
        {
            // Fits the variable into the list: with 3 choices, 7 becomes 2 and -1 becomes 0.
            // Taking the maximum last keeps an empty list at 0 rather than -1.
            selected = Math.Max(Math.Min(linkedVariable.IntegerValue, GetNumOptions() - 1), 0);
        }
    }

    /// <summary>
    /// Wraps at the end: with 3 choices, 2 is followed by 0.
    /// </summary>
    public void CycleOption() => selected = selected + 1 < GetNumOptions() ? selected + 1 : 0;

    /// <summary>
    /// Wraps from 0 to the last choice, and stays at 0 when there are none.
    /// </summary>
    public void CycleOptionBack() => selected = selected > 0 ? selected - 1 : Math.Max(GetNumOptions() - 1, 0);

    public override void RecalculateSize(MenuSource source)
    {
        if (uiDropdown?.Options is { } entries)
        {
            int count = GetNumOptions() - ListedFrom;
            // The loop below writes to entries by index and would run past the end of a shorter
            // list. Surplus entries are left as they are.
            if (entries.Count < count)
            {
                OVDebug.Log(
                    $"Cycle element '{title}' is linked to a dropdown with fewer options - adding them in automatically.");
                entries.AddRange(Enumerable.Repeat("New option", count - entries.Count));
            }

            for (int i = 0; i < count; i++)
            {
                // With the original text left out, entry 0 shows choice 1.
                entries[i] = GetOptionLabel(i + ListedFrom);
            }
        }

        base.RecalculateSize(source);
    }

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        // Comes before the base call, so that the label is composed from the current value.
        CalculateValue();
        base.PreDisplay(slot, language, isActive);
        // A choice without a picture keeps the texture already shown.
        rawImage?.Texture = Picture ?? rawImage.Texture;
        uiDropdown?.Value = selected - ListedFrom;
        UpdateUISelectable(Control as UiSelectable, uiSelectableHideStyle);
    }

    public override bool ProcessClick(Menu menu, int slot, MouseState state)
    {
        if (!menu.IsClickable())
        {
            return false;
        }

        // Unless rightClickGoesBack is set, a right click steps forward like any other.
        bool goesBack = uiDropdown is null && state == MouseState.RightClick && rightClickGoesBack;
        if (uiDropdown is { } dropdown)
        {
            // The dropdown has already moved to the player's choice, so it is read rather than
            // stepped.
            selected = dropdown.Value + ListedFrom;
        }
        else if (goesBack)
        {
            CycleOptionBack();
        }
        else
        {
            CycleOption();
        }

        switch (cycleType)
        {
            case OV_CycleType.Language:
                ApplyLanguage(goesBack);
                break;
            case OV_CycleType.CustomScript:
                MenuSystem.OnElementClick(menu, this, slot, (int)state);
                break;
            default:
                // The value is set before Upload passes it on. Without a linked variable both
                // lines do nothing.
                linkedVariable?.IntegerValue = selected;
                linkedVariable?.Upload();
                break;
        }

        // Runs after the choice has been applied, so the actions meet the new language or value.
        RunList(actionListOnClick);
        return base.ProcessClick(menu, slot, state);
    }

    protected override string Compose(int language) => GetLabel(0, language);

    protected override void AutoSize() => AutoSize(Compose(Options.GetLanguage()));

    protected override void DrawContent(GuiStyle style, float zoom)
    {
        // Drawn before the base, so that the text lies on top of the picture.
        Gui.DrawTexture(ZoomRect(relativeRect, zoom), Picture);
        base.DrawContent(style, zoom);
    }

    private void ApplyLanguage(bool goesBack)
    {
        SpeechManager settings = KickStarter.speechManager;
        // Steps over the original text in the direction of travel. With 3 languages, going forward
        // from 2 wraps to 0 and lands on 1, while going back from 1 reaches 0 and lands on 2. A
        // sole language stays at 0.
        if (selected == 0 && settings.ignoreOriginalText && GetNumOptions() > 1)
        {
            selected = goesBack ? GetNumOptions() - 1 : 1;
        }

        // With separate languages, TextOnly and VoiceOnly each set their own, and any other value
        // sets both. Without them only SetLanguage is called, whatever the split type.
        if (settings.separateVoiceAndTextLanguages && splitLanguageType != SplitLanguageType.TextOnly)
        {
            Options.SetVoiceLanguage(selected);
        }

        if (!settings.separateVoiceAndTextLanguages || splitLanguageType != SplitLanguageType.VoiceOnly)
        {
            Options.SetLanguage(selected);
        }
    }
}
