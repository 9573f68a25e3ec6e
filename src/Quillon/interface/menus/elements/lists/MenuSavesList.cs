/*
 * Shows saves or importable files as a page of slots and starts a save, load or import when one is
 * clicked. Refill counts the files, decides whether a row for a new save is added, then clamps the
 * offset and fills the labels. ProcessClick remembers the slot and subscribes to the success and
 * failure events before it calls SaveSystem. The handlers for those events unsubscribe again and,
 * depending on the outcome, close the menu or run the action list.
 */
using static OV.InputContext;

namespace OV;

/// <summary>Lists the slots to save to, load from or import.</summary>
public class MenuSavesList : MenuSlotList, ITranslatable
{
    public OV_SaveListType saveListType;
    public ActionListAsset? actionListOnSave;
    public int parameterID = -1;
    public SaveDisplayType displayType;
    public Texture? blankSlotTexture;
    public string importProductName = "";
    public string importSaveFilename = "";
    public bool checkImportBool;
    public int checkImportVar;

    /// <summary>The slots are save IDs, used or not, in place of the saves that exist.</summary>
    public bool allowEmptySlots;
    public bool fixedOption;
    public int optionToShow = 1;
    public string newSaveText = "New save";
    public string emptySlotText = "";
    public int emptySlotTextLineID = -1;
    public bool showNewSaveOption = true;
    public bool hideIfNotValid;
    public bool autoHandle = true;

    /// <summary>
    /// Set by Refill when a slot stands for a save that does not exist yet. GetNumFilledSlots and
    /// Save read it, so it must be current before either runs.
    /// </summary>
    private bool newSaveSlot;
    /// <summary>
    /// The slot last clicked, kept because the event handlers are not told which slot started the
    /// operation.
    /// </summary>
    private int eventSlot;

    public MenuSavesList() => (isClickable, slotSize) = (true, new Vector2(20, 5));

    public override int MaxSlotsForOffset => fixedOption ? 0 : GetNumFilledSlots();

    private static int NumSaves => KickStarter.saveSystem?.GetNumSaves(true) ?? 0;

    /// <summary>
    /// Tells SaveSystem whether to go by the save ID or by the position in the list; callers pass
    /// both along with this flag.
    /// </summary>
    private bool UsesIDs => fixedOption || allowEmptySlots;

    /// <summary>
    /// True just for a fixed load slot whose save is missing. Both display paths check it, so the
    /// slot disappears on a canvas and in framework drawing alike.
    /// </summary>
    private bool IsHiddenAsEmpty =>
        fixedOption && hideIfNotValid && saveListType == OV_SaveListType.Load && !SaveSystem.DoesSaveExist(optionToShow);

    /// <summary>
    /// Doubles as the value handed to the action list: slot 2 at offset 5 gives 7, while a fixed
    /// option gives optionToShow whatever the slot.
    /// </summary>
    public int GetOptionID(int slot) => fixedOption ? optionToShow : offset + slot;

    /// <summary>
    /// With empty slots allowed, the total is the save limit, used or not. Otherwise 3 saves plus a
    /// new-save row make 4 entries to page through.
    /// </summary>
    public int GetNumFilledSlots() =>
        allowEmptySlots ? Settings.maxSaves
        : saveListType == OV_SaveListType.Import ? SaveSystem.GetNumImportSlots()
        : NumSaves + (newSaveSlot && !fixedOption ? 1 : 0);

    public int GetMaxOffset() => numSlots == 0 ? 0 : Math.Max(0, MaxSlotsForOffset - maxSlots);

    /// <summary>
    /// Language 0 returns the label untouched, without looking up a translation.
    /// </summary>
    public string TranslateLabel(string label, int lineID, int language) =>
        language == 0 ? label : Translate(label, lineID, language, OV_TextType.MenuElement);

    public override string GetLabel(int slot, int language)
    {
        if (saveListType == OV_SaveListType.Import)
        {
            return SaveSystem.GetImportSlotLabel(offset + slot, GetOptionID(slot), UsesIDs);
        }

        if (SaveSystem.DoesSaveExist(offset + slot, GetOptionID(slot), UsesIDs))
        {
            return SaveSystem.GetSaveSlotLabel(offset + slot, GetOptionID(slot), UsesIDs);
        }

        // Reached when no save exists. A save list offers the new-save text even for an empty ID,
        // a load list by ID shows the empty-slot text, and a load list by position shows nothing.
        return saveListType == OV_SaveListType.Save ? TranslateLabel(newSaveText, lineID, language)
            : UsesIDs ? TranslateLabel(emptySlotText, emptySlotTextLineID, language)
            : "";
    }

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        if (IsHiddenAsEmpty)
        {
            HideAllUISlots();
            return;
        }

        UISlot? uiSlot = PrepareUISlot(slot);
        if (displayType != SaveDisplayType.LabelOnly)
        {
            uiSlot?.SetImage(Screenshot(slot));
        }

        if (displayType != SaveDisplayType.ScreenshotOnly && slot < labels.Length)
        {
            labels[slot] = GetLabel(slot, language);
            uiSlot?.SetText(labels[slot]);
        }
    }

    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        if (IsHiddenAsEmpty)
        {
            return;
        }

        base.Display(style, slot, zoom, isActive);
        DrawSlotHighlight(style, slot, zoom);
        if (displayType != SaveDisplayType.LabelOnly)
        {
            Gui.DrawTexture(SlotRect(slot, zoom), Screenshot(slot));
        }

        if (displayType != SaveDisplayType.ScreenshotOnly)
        {
            DrawSlotText(style, slot, zoom, At(labels, slot) ?? "");
        }
    }

    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        // On a slow frame the list may come up under a second click meant for the button that opened it.
        if (State.gameState == GameState.Cutscene || !KickStarter.playerMenus.IsClickOnSeenMenu(menu))
        {
            return false;
        }

        eventSlot = slot;
        // Drops handlers left from an earlier click that has not finished, so that one result
        // cannot run the action list twice.
        ClearAllEvents();
        switch (saveListType)
        {
            // The order of the cases matters: imports come before the autoHandle test and
            // therefore run even when it is off.
            case OV_SaveListType.Import:
                EventManager.OnFinishImporting += OnCompleteImport;
                EventManager.OnFailImporting += OnFailImport;
                SaveSystem.ImportGame(offset + slot, GetOptionID(slot), UsesIDs);
                break;
            // For saves and loads without autoHandle, the click just runs the action list, and no
            // save event is subscribed to.
            case var _ when !autoHandle:
                RunActionList(slot);
                break;
            case OV_SaveListType.Load:
                EventManager.OnFinishLoading += OnCompleteLoad;
                EventManager.OnFailLoading += OnFailSaveLoad;
                SaveSystem.LoadGame(offset + slot, GetOptionID(slot), UsesIDs);
                break;
            // Loads were matched above, so the saving lock holds back saves alone. The click then
            // counts as not handled.
            case var _ when PlayerMenus.IsSavingLocked(null, true):
                return false;
            default:
                Save(slot);
                break;
        }

        return base.ProcessClick(menu, slot, mouseState);
    }

    public void RunActionList(int slot) => actionListOnSave?.Interact(parameterID, GetOptionID(slot));

    public string GetTranslatableString(int index) => index == 0 ? newSaveText : emptySlotText;

    public int GetTranslationID(int index) => index == 0 ? lineID : emptySlotTextLineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.MenuElement;

    protected override void Refill()
    {
        if (saveListType == OV_SaveListType.Import)
        {
            // The import files must be gathered before they are counted and labelled below. The
            // variable ID is passed as -1 when no variable is to be checked.
            KickStarter.saveSystem?.GatherImportFiles(
                importProductName, importSaveFilename, checkImportBool ? checkImportVar : -1);
        }

        int files = saveListType == OV_SaveListType.Import ? SaveSystem.GetNumImportSlots() : SaveSystem.GetNumSlots();
        // A fixed slot counts as new while its save is missing. A list adds the row just while it
        // fits: with 5 slots and a limit of 10 saves, 4 files leave room for it and 5 do not.
        newSaveSlot = saveListType == OV_SaveListType.Save && (fixedOption
            ? !SaveSystem.DoesSaveExist(optionToShow)
            : !allowEmptySlots && showNewSaveOption && files < Math.Min(Settings.maxSaves, maxSlots));
        numSlots = fixedOption ? 1 : allowEmptySlots ? maxSlots : Math.Min(files + (newSaveSlot ? 1 : 0), maxSlots);
        // GetMaxOffset reads numSlots and newSaveSlot, so both are set first; the labels in turn
        // need the final offset.
        offset = Math.Min(offset, GetMaxOffset());
        FillLabels(slot => GetLabel(slot, Options.GetLanguage()));
    }

    protected override void AutoSize()
    {
        if (displayType == SaveDisplayType.ScreenshotOnly)
        {
            // The blank texture sets the size when there is one; otherwise the first slot's
            // screenshot does.
            AutoSize(blankSlotTexture ?? Screenshot(0));
        }
        else
        {
            AutoSizeToLabels();
        }
    }

    private Texture? Screenshot(int slot) => (saveListType == OV_SaveListType.Import
        ? SaveSystem.GetImportSlotScreenshot(offset + slot, GetOptionID(slot), UsesIDs)
        : SaveSystem.GetSaveSlotScreenshot(offset + slot, GetOptionID(slot), UsesIDs)) ?? blankSlotTexture;

    private void Save(int slot)
    {
        // Subscribes before saving starts, so a result raised during the call itself is still
        // received.
        EventManager.OnFinishSaving += OnCompleteSave;
        EventManager.OnFailSaving += OnFailSaveLoad;

        // A fixed slot saves under its own ID even when it is empty, or it would never show the save.
        if (fixedOption || !newSaveSlot || slot != numSlots - 1)
        {
            SaveSystem.SaveGame(offset + slot, GetOptionID(slot), UsesIDs);
            return;
        }

        // Reached from the last slot, when that is the new-save row. Ordering by update time
        // returns to the first page; otherwise the page moves on by one entry, which Shift does
        // just for a visible, full page.
        SaveSystem.SaveNewGame();
        if (Settings.orderSavesByUpdateTime)
        {
            offset = 0;
        }
        else
        {
            Shift(OV_ShiftInventory.ShiftNext, 1);
        }
    }

    public void OnCompleteSave(SaveFile saveFile) => Complete(doFade: true);

    public void OnCompleteLoad() => Complete(doFade: false);

    private void Complete(bool doFade)
    {
        // Unsubscribes first, so an action list that starts another save or load does not meet
        // these handlers again.
        ClearAllEvents();
        if (autoHandle)
        {
            parentMenu?.TurnOff(doFade);
        }

        RunActionList(eventSlot);
    }

    /// <summary>
    /// Unlike a finished save or load, an import leaves the menu open.
    /// </summary>
    public void OnCompleteImport()
    {
        ClearAllEvents();
        RunActionList(eventSlot);
    }

    /// <summary>
    /// With autoHandle a failure leaves the menu open and runs nothing, so the player can choose
    /// again.
    /// </summary>
    public void OnFailSaveLoad(int saveID)
    {
        ClearAllEvents();
        if (!autoHandle)
        {
            RunActionList(eventSlot);
        }
    }

    public void OnFailImport() => ClearAllEvents();

    /// <summary>
    /// Removing a handler that is not subscribed does nothing, so this can be called at any time
    /// without tracking which operation is under way.
    /// </summary>
    public void ClearAllEvents()
    {
        EventManager.OnFinishSaving -= OnCompleteSave;
        EventManager.OnFailSaving -= OnFailSaveLoad;
        EventManager.OnFinishLoading -= OnCompleteLoad;
        EventManager.OnFailLoading -= OnFailSaveLoad;
        EventManager.OnFinishImporting -= OnCompleteImport;
        EventManager.OnFailImporting -= OnFailImport;
    }
}

/// <summary>What a click on a slot of a saves list does.</summary>
public enum OV_SaveListType
{
    Save,
    Load,
    Import,
}

/// <summary>Whether a save shows its label, its screenshot or both.</summary>
public enum SaveDisplayType
{
    LabelOnly,
    ScreenshotOnly,
    LabelAndScreenshot,
}
