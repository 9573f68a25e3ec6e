/*
 * Holds a menu's settings, its elements and its current subject, which is a speech line, a hotspot
 * or an inventory stack. Copy fills a menu from another one and duplicates the elements, and both
 * DuplicateInGame and CreateDuplicate build on it. Short predicates derive from appearType,
 * menuSource and the flags whether the menu blocks, can be clicked or is drawn on a canvas;
 * selection and switching rely on them. MatchInteractions sets the subject first and then shows,
 * hides and resizes elements to suit it.
 */
using static OV.InputContext;

namespace OV;

/// <summary>A menu and its elements. Those of the menu manager are models; the game only ever shows copies of them.</summary>
public partial class Menu : Asset
{
    public int id;
    public string title = "";
    public MenuSource menuSource;
    public AppearType appearType;
    public List<MenuElement> elements = [];
    public bool isLocked;
    public bool enabledOnStart;
    public string toggleKey = "";
    public bool ignoreMouseClicks;
    public bool pauseWhenEnabled;
    public bool showWhenPaused;
    public bool canClickInCutscene;
    public ActionListAsset? actionListOnTurnOn;
    public ActionListAsset? actionListOnTurnOff;
    public bool hideDuringSaveScreenshots = true;

    /// <summary>Set each frame on a line said over the game that lies under an opened panel and finds no place clear of
    /// it: the line goes on, but is not drawn over the panel.</summary>
    public bool IsUnderPanel { get; set; }

    // For subtitles.
    public SpeechMenuType speechMenuType;
    public SpeechMenuLimit speechMenuLimit;
    public string limitToCharacters = "";
    public bool forceSubtitles;
    public bool moveWithCharacter = true;
    public bool oneMenuPerSpeech;
    public SpeechProximityLimit speechProximityLimit;
    public float speechProximityDistance = 10;

    [NotAuthored] public bool isDuplicate;
    [NotAuthored] public Speech? speech;
    [NotAuthored] public InvInstance? forInvInstance;
    [NotAuthored] public Hotspot? forHotspot;

    /// <summary>
    /// Text of the ID, made on first use. Only the ID setter clears it, so change the ID through
    /// the property and not through the field.
    /// </summary>
    private string? idString;

    public int ID
    {
        get => id;
        set => (id, idString) = (value, null);
    }

    public string IDString => idString ??= ValueText.Of(id);

    public int NumElements => elements.Count;

    public Hotspot? TargetHotspot => forHotspot.OrNull();

    public InvInstance? TargetInvInstance => forInvInstance;

    private bool IsOfCutsceneType =>
        appearType is AppearType.Manual or AppearType.DuringConversation or AppearType.WhenSpeechPlays
        or AppearType.DuringCutscene or AppearType.ExceptWhenPaused;

    /// <summary>
    /// Options on screen count as gameplay only when the settings let play go on during
    /// conversations.
    /// </summary>
    public static bool IsInGameplay(GameState state) =>
        state == GameState.Normal || (state == GameState.DialogOptions && Settings.allowGameplayDuringConversations);

    /// <summary>Names a new menu, with the first ID that is not among those given.</summary>
    public void Declare(int[] idArray)
    {
        ID = FreeID.Among(idArray);
        // The number shown is one above the ID: ID 3 gives "Menu 4".
        title = "Menu " + ValueText.Of(id + 1);
    }

    /// <summary>
    /// Copies the members first and then puts right what must not be carried over as it stands.
    /// Unless forceUIFields is set, a framework-drawn menu loses its links to a canvas.
    /// </summary>
    public void Copy(Menu other, bool fromEditor, bool forceUIFields = false)
    {
        Copier.CopyMembers(other, this);
        (Name, ID) = (title, id);
        if (!other.IsEngineUI() && !forceUIFields)
        {
            (canvas, canvasID, rectTransform, rectTransformID) = (null, 0, null, 0);
        }

        // The copy gets elements from DuplicateSelf, so that changes made in the game do not reach
        // the model. The second flag is true only for a copy made in the game of a framework-drawn
        // menu.
        elements = other.elements.ConvertAll(element => element.DuplicateSelf(fromEditor, !fromEditor && !other.IsEngineUI()));
        canDoSmoothing = CanDoSmoothing();
    }

    public void DuplicateInGame(Menu other)
    {
        isDuplicate = true;
        Copy(other, false);
    }

    /// <summary>Makes this a ready copy of another menu, for a script to register.</summary>
    public void CreateDuplicate(Menu menuToCopy)
    {
        isDuplicate = true;
        Copy(menuToCopy, false);
        // The canvas is loaded before the recalculation, which comes last so that it works on the
        // finished copy.
        LoadEngineUI(true);
        Recalculate();
    }

    public bool IsEngineUI() => menuSource != MenuSource.Orvane;

    /// <summary>
    /// Without a state handler the state counts as no cutscene, so only ignoreMouseClicks matters.
    /// </summary>
    public bool IsClickable() =>
        !ignoreMouseClicks && (KickStarter.stateHandler?.gameState != GameState.Cutscene || CanClickInCutscenes());

    public bool CanClickInCutscenes() => IsOfCutsceneType && !ignoreMouseClicks && canClickInCutscene;

    public bool CanPause() => IsManualControlled() || appearType is AppearType.MouseOver or AppearType.OnInteraction;

    /// <summary>
    /// Setting pauseWhenEnabled is not enough: a DuringConversation menu with it set does not
    /// block, because CanPause is false for that type.
    /// </summary>
    public bool IsBlocking() => pauseWhenEnabled && CanPause();

    public bool IsManualControlled() =>
        appearType is AppearType.Manual or AppearType.OnInputKey or AppearType.OnContainer or AppearType.OnViewDocument;

    public bool ShouldTurnOffWhenLoading() => IsManualControlled() && elements.Exists(element => element is MenuSavesList);

    /// <summary>
    /// A canvas found in the scene is left out, as there is no template to make further ones from.
    /// </summary>
    public bool GetsDuplicated() =>
        menuSource != MenuSource.EngineUiInScene && oneMenuPerSpeech && appearType == AppearType.WhenSpeechPlays;

    public MenuElement? GetElementWithName(string name) => elements.FindBy(static element => element.title, name);

    /// <summary>
    /// An object without a ConstantID is looked up with 0, which the elements' own check does not
    /// accept as a match, so only the object itself can then match.
    /// </summary>
    public MenuElement? GetElementWithObject(SceneObject control) => IsEngineUI()
        ? elements.Find(element => element.ReferencesObjectOrID(control, control.Get<ConstantID>()?.constantID ?? 0))
        : null;

    public void SetHotspot(Hotspot? hotspot, InvInstance? stack) => (forHotspot, forInvInstance) = (hotspot, stack);

    /// <summary>
    /// The subject has to be set before the elements are matched. The stack is cleared because
    /// MatchElements tests it first, and a leftover one would decide the icons in place of the
    /// hotspot.
    /// </summary>
    public void MatchInteractions(Hotspot hotspot, bool includeInventory)
    {
        SetHotspot(hotspot, null);
        MatchElements(includeInventory);
    }

    public void MatchInteractions(InvInstance stack, bool includeInventory)
    {
        SetHotspot(null, stack);
        MatchElements(includeInventory);
    }

    public void MatchLookInteraction() => MatchIcon(CursorSettings.lookCursor_ID);

    public void MatchUseInteraction(Button button) => MatchIcon(button.iconID);

    /// <summary>
    /// Hides the interaction icons only; inventory boxes and other elements keep their visibility.
    /// </summary>
    public void HideInteractions()
    {
        foreach (MenuElement element in elements)
        {
            (element as MenuInteraction)?.IsVisible = false;
        }
    }

    public void SetSpeech(Speech line)
    {
        speech = line;
        elements.ForEach(element => element.SetSpeech(line));
    }

    public void ClearSpeechText() => elements.ForEach(static element => element.ClearSpeech());

    public void RefreshDialogueOptions()
    {
        // A menu that is off is skipped, since Prepare recalculates it when it is turned on.
        if (!IsOff() && elements.Exists(element => element is MenuDialogList))
        {
            Recalculate();
        }
    }

    /// <summary>Saves tell elements apart by ID, so those written without one are numbered here.</summary>
    protected override void OnLoaded()
    {
        HashSet<int> taken = [];
        foreach (MenuElement element in elements)
        {
            // The earlier element keeps its ID and later ones move up to the next free number: 0,
            // 0, 1 becomes 0, 1, 2, so even an ID that was unique among the written ones can
            // shift.
            while (!taken.Add(element.ID))
            {
                element.ID++;
            }
        }
    }

    private void MatchIcon(int iconID)
    {
        foreach (MenuElement element in elements)
        {
            (element as MenuInteraction)?.MatchInteraction(iconID);
        }
    }

    /// <summary>
    /// With automatic hiding switched off, or without a subject, no case fits the interaction icons
    /// and they stay as they were.
    /// </summary>
    private void MatchElements(bool includeInventory)
    {
        foreach (MenuElement element in elements)
        {
            switch (element)
            {
                case MenuInteraction icon when Settings.autoHideInteractionIcons && forInvInstance is not null:
                    icon.MatchInteractions(forInvInstance);
                    break;
                case MenuInteraction icon when Settings.autoHideInteractionIcons && forHotspot is not null:
                    icon.MatchInteractions(forHotspot.useButtons);
                    break;
                case MenuInventoryBox when includeInventory:
                    // The box is sized for its current content, then the menu is laid out around
                    // it, and only then is its visibility decided.
                    element.RecalculateSize(menuSource);
                    Recalculate();
                    element.AutoSetVisibility();
                    break;
                case MenuInventoryBox:
                    element.IsVisible = false;
                    break;
            }
        }

        // The first pass sizes the menu, on which the places of relative elements depend.
        Recalculate();
        Recalculate();
    }
}
