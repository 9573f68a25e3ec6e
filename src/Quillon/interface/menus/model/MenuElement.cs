/*
 * Holds what the kinds of menu element share: identity, visibility, sounds, click handling and
 * scrolling. The element shows numSlots entries at a time, starting at offset, and kinds with more
 * entries than slots override MaxSlotsForOffset. Initialise and OnMenuTurnOn record the parent
 * menu, which the scrolling code tells when the offset has moved. The ID's text and the translated
 * line are looked up on first use and then kept.
 */
namespace OV;

/// <summary>One piece of a menu, with as many slots as it shows at once. The kinds override what they have to offer.</summary>
[ContentType]
public abstract partial class MenuElement
{
    public int ID;
    public string title = "";
    public int lineID = -1;
    public bool isVisible = true;
    public bool isClickable;
    public string alternativeInputButton = "";
    public AudioClip? hoverSound;
    public AudioClip? clickSound;
    public bool changeCursor;
    public int cursorID;

    protected int numSlots = 1;
    protected int offset;
    protected Menu? parentMenu;

    /// <summary>
    /// Filled on the first reading of IDString. Copy and UpdateID clear it because they can change
    /// the ID, and the old text would otherwise live on.
    /// </summary>
    private string? idString;
    /// <summary>
    /// Kept after the first successful lookup and asked again for later languages. While it is
    /// null, each translation tries the lookup anew.
    /// </summary>
    private SpeechLine? speechLine;

    public string IDString => idString ??= ValueText.Of(ID);

    public Menu? ParentMenu => parentMenu;

    public virtual bool IsVisible
    {
        get => isVisible;
        set
        {
            // Setting the same value again raises no event. The field changes first, so listeners
            // already read the new state.
            if (isVisible != value)
            {
                isVisible = value;
                KickStarter.eventManager?.Call_OnMenuElementChangeVisibility(this);
            }
        }
    }

    /// <summary>How many entries there are to scroll through.</summary>
    public virtual int MaxSlotsForOffset => numSlots;

    /// <summary>Gives every authored value that of a new element of its kind.</summary>
    public virtual void Declare() => Copy((MenuElement?)Activator.CreateInstance(GetType()) ?? this);

    /// <summary>Links to controls are run-time state, which no copy carries, whatever the flags say.</summary>
    public virtual MenuElement DuplicateSelf(bool fromEditor, bool ignoreEngineUI) => Copier.CopyOf(this);

    public virtual void Copy(MenuElement other)
    {
        Copier.CopyMembers(other, this);
        idString = null;
        ResetDragOffset();
    }

    /// <summary>
    /// The new ID is worked out from the old one before either field is assigned.
    /// </summary>
    public void UpdateID(int[] idArray) => (ID, idString) = (FreeID.Among(idArray, ID), null);

    public int GetNumSlots() => numSlots;

    public void AutoSetVisibility() => IsVisible = numSlots != 0;

    public virtual void Initialise(Menu menu) => parentMenu = menu;

    public virtual void OnMenuTurnOn(Menu menu) => parentMenu = menu;

    /// <summary>Tells whether the click was used.</summary>
    public virtual bool ProcessClick(Menu menu, int slot, MouseState state)
    {
        PlayClickSound();
        KickStarter.eventManager?.Call_OnMenuElementClick(menu, this, slot, (int)state);
        return true;
    }

    public virtual bool ProcessContinuousClick(Menu menu, MouseState state) => false;

    public virtual string GetLabel(int slot, int language) => "";

    public virtual string GetHotspotLabelOverride(int slot, int language) => "";

    public virtual AudioClip? GetHoverSound(int slot) => hoverSound;

    /// <summary>Works out what a slot shows, and puts it on the slot's control if it has one.</summary>
    public virtual void PreDisplay(int slot, int language, bool isActive)
    {
    }

    public virtual void SetSpeech(Speech speech)
    {
    }

    public virtual void ClearSpeech()
    {
    }

    public int GetOffset() => offset;

    public void SetOffset(int value)
    {
        offset = value;
        LimitOffset();
    }

    /// <summary>
    /// The lower limit is applied last, because the upper one is negative when there are fewer
    /// entries than slots. With 10 entries and 4 slots an offset of 8 becomes 6; with 3 entries and
    /// 5 slots it becomes 0.
    /// </summary>
    public void LimitOffset() => offset = Math.Max(Math.Min(offset, MaxSlotsForOffset - numSlots), 0);

    public virtual bool CanBeShifted(OV_ShiftInventory shiftType) => true;

    public virtual void Shift(OV_ShiftInventory shiftType, int amount) =>
        OVDebug.LogWarning("The MenuElement " + title + " cannot be 'Shifted'");

    public void Shift(OV_ShiftInventory shiftType, int maxSlots, int arraySize, int amount)
    {
        bool goesBack = shiftType == OV_ShiftInventory.ShiftPrevious;
        // With 10 entries, 4 slots and offset 5, a step of 3 forward stops at 6, which shows the
        // last four. From offset 2, a step of 3 back stops at 0.
        int wanted = Math.Max(goesBack ? offset - amount : Math.Min(offset + amount, arraySize - maxSlots), 0);
        // At either end nothing moves, so neither the event nor the menu's refresh is triggered.
        if (wanted != offset)
        {
            offset = wanted;
            KickStarter.eventManager?.Call_OnMenuElementShift(this, shiftType);
            parentMenu?.ResetVisibleElements();
        }
    }

    public string TranslateLabel(string label, int language)
    {
        // Language 0 is the text as authored, so it needs no lookup.
        if (language == 0)
        {
            return label;
        }

        if (speechLine is null)
        {
            // Takes lineID by reference and may change it, so it has to run before the lookup that
            // uses it.
            Quillon.TextReplacements.CheckForReplaceMent(ref lineID);
            speechLine = KickStarter.runtimeLanguages?.GetSpeechLine(label, lineID, language, OV_TextType.MenuElement);
        }

        return speechLine?.GetTranslation(label, language) ?? label;
    }

    protected static void RunList(ActionListAsset? list)
    {
        if (list is not null)
        {
            AdvGame.RunActionListAsset(list);
        }
    }

    protected void PlayClickSound()
    {
        if (clickSound is not null)
        {
            KickStarter.sceneSettings?.PlayDefaultSound(clickSound, false);
        }
    }
}
