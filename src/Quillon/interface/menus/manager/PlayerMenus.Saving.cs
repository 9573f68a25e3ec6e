/*
 * Answers whether saving is blocked, and turns the state of the main menus into four texts and
 * back. IsSavingLocked asks about conversations, then blocked gameplay, then the manual lock, and
 * stops at the first that applies. In the texts '|' parts the records and ':' their fields, with
 * '+' between elements and '~' between journal pages. On loading, Restore splits each text, finds
 * the menu by the ID in the first field and passes the fields to the method for that text.
 */
using static OV.InputContext;

namespace OV;

// Whether the game may be saved now, and the four texts that the main menus add to a save.
public partial class PlayerMenus
{
    private const string ConversationRefusal = "Cannot save at this time - a Conversation is active.";

    private bool lockSave;

    public static bool IsSavingLocked(Action? actionToIgnore = null, bool showDebug = false)
    {
        if (ConversationLock() is { } refusal)
        {
            if (showDebug)
            {
                OVDebug.LogWarning(refusal);
            }

            return true;
        }

        // The ignored action goes through, so that a save started from an action need not be
        // blocked by that action itself.
        if (KickStarter.actionListManager.IsGameplayBlocked(actionToIgnore, showDebug))
        {
            return true;
        }

        if (KickStarter.playerMenus.lockSave)
        {
            OVDebug.LogWarning("Cannot save at this time - saving has been manually locked.");
        }

        return KickStarter.playerMenus.lockSave;
    }

    public void SetManualSaveLock(bool isLocked) => lockSave = isLocked;

    public MainData SaveMainData(MainData mainData)
    {
        // Two menus give for example 3:True|5:False.
        mainData.menuLockData = string.Join('|', menus.Select(menu => $"{menu.IDString}:{menu.isLocked}"));
        // Only menus under manual control are recorded; the rest follow their appear rules.
        mainData.menuVisibilityData = string.Join('|',
            menus.Where(menu => menu.IsManualControlled()).Select(menu => $"{menu.IDString}:{menu.IsEnabled()}"));
        // Menu 3 with two elements gives 3:1=True+2=False.
        mainData.menuElementVisibilityData = string.Join('|', menus.Where(menu => menu.elements.Count > 0).Select(ElementRecord));
        mainData.menuJournalData = string.Join('|', menus.SelectMany(menu => menu.elements.OfType<MenuJournal>(), JournalRecord));
        return mainData;
    }

    public void LoadMainData(MainData mainData)
    {
        foreach (MenuInventoryBox box in menus.SelectMany(menu => menu.elements).OfType<MenuInventoryBox>())
        {
            box.ResetOffset();
        }

        // The number is the fewest fields a record needs. A journal record needs three, though
        // four are written, because RestoreJournal can do without the page number.
        Restore(mainData.menuLockData, 2, RestoreLock);
        Restore(mainData.menuVisibilityData, 2, RestoreVisibility);
        Restore(mainData.menuElementVisibilityData, 2, RestoreElements);
        Restore(mainData.menuJournalData, 3, RestoreJournal);
        // Comes last, since restoring visibility turns menus on and off.
        UpdatePauseMenusRecord();
    }

    /// <summary>
    /// The first matching arm wins, so the two arms on the conversation itself are reached only
    /// when the settings allow gameplay during one. A conversation beneath a pause blocks saving as
    /// well.
    /// </summary>
    private static string? ConversationLock() => (CurrentState, Controls.activeConversation.OrNull()) switch
    {
        (GameState.DialogOptions, _) when !Settings.allowGameplayDuringConversations => ConversationRefusal,
        (GameState.DialogOptions, { } talk) when talk.HasActionListOverride() => ConversationRefusal,
        (GameState.DialogOptions, { isTimed: true }) => "Cannot save at this time - a timed Conversation is active.",
        (GameState.Paused, _) when Controls.IsInConversation() => ConversationRefusal,
        _ => null,
    };

    /// <summary>
    /// Text that is not a boolean reads as false, so a damaged entry unlocks or hides and does not
    /// throw.
    /// </summary>
    private static bool IsTrue(string text) => bool.TryParse(text, out bool value) && value;

    /// <summary>The field and not the property, which also hides a shift button that has nothing to shift just now.</summary>
    private static string ElementRecord(Menu menu) =>
        $"{menu.IDString}:{string.Join('+', menu.elements.Select(element => $"{element.IDString}={element.isVisible}"))}";

    /// <summary>
    /// Pages are stored by line ID alone; ReadPage fetches their text again when loading.
    /// </summary>
    private static string JournalRecord(Menu menu, MenuJournal journal) =>
        $"{menu.IDString}:{journal.IDString}:{string.Join('~', journal.pages.Select(page => ValueText.Of(page.lineID)))}"
            + $":{ValueText.Of(journal.showPage)}";

    private static MenuElement? ElementOf(Menu menu, string id) =>
        menu.elements.FindBy(static element => element.ID, ValueText.ToInt(id));

    private static void RestoreLock(Menu menu, string[] fields)
    {
        // Once locked it could not be turned off, and its canvas would stay up.
        if (IsTrue(fields[1]))
        {
            menu.ForceOff(true);
        }

        menu.isLocked = IsTrue(fields[1]);
    }

    private static void RestoreVisibility(Menu menu, string[] fields)
    {
        // Tested first, so a menu that has to close on loading stays closed even if it was saved
        // as visible.
        if (menu.ShouldTurnOffWhenLoading())
        {
            if (menu.IsOn() && menu.actionListOnTurnOff is { } list)
            {
                OVDebug.LogWarning("The '" + menu.title + "' menu's 'ActionList On Turn Off' (" + list.Name
                    + ") was not run because the menu was turned off as a result of loading.  "
                    + "The SavesList element's 'ActionList after loading' can be used to run the same Actions instead.");
            }

            menu.ForceOff(true);
        }
        else if (menu.IsManualControlled() && IsTrue(fields[1]))
        {
            menu.TurnOn(false);
        }
        else if (menu.IsManualControlled())
        {
            menu.TurnOff(false);
        }
    }

    private static void RestoreElements(Menu menu, string[] fields)
    {
        foreach (string pair in fields[1].Split('+'))
        {
            // Passes over the single empty piece that splitting an empty field yields, and
            // anything else without '='.
            if (pair.Split('=') is [var id, var isVisible, ..])
            {
                // An ID that the menu no longer has is skipped.
                ElementOf(menu, id)?.IsVisible = IsTrue(isVisible);
            }
        }

        // After the whole set has been applied, so the layout is worked out once from the final
        // visibility.
        menu.ResetVisibleElements();
        menu.Recalculate();
    }

    private static void RestoreJournal(Menu menu, string[] fields)
    {
        if (ElementOf(menu, fields[1]) is not MenuJournal journal)
        {
            return;
        }

        // Unreadable entries come back as null and OfType drops them, so the other pages survive.
        List<JournalPage> pages =
            [.. fields[2].Split('~', StringSplitOptions.RemoveEmptyEntries).Select(ReadPage).OfType<JournalPage>()];
        // Three outcomes: readable pages replace the journal's own; an empty field clears a
        // NewJournal and sets its page to 0; entries that all fail to read leave the journal as it
        // is.
        if (pages.Count > 0)
        {
            journal.pages = pages;
            // Pages count from 1. A saved 5 with 3 pages left opens page 3, and a missing number
            // opens page 1.
            journal.showPage = Math.Clamp(fields.Length > 3 ? ValueText.ToInt(fields[3]) : 1, 1, pages.Count);
        }
        else if (fields[2].Length == 0 && journal.journalType == JournalType.NewJournal)
        {
            (journal.pages, journal.showPage) = (pages, 0);
        }
    }

    /// <summary>
    /// An entry such as 12*Hello carries its own text. A bare 12 is looked up and must be a journal
    /// line, otherwise the page is dropped.
    /// </summary>
    private static JournalPage? ReadPage(string entry) => entry.Split('*') switch
    {
        [var id, var text, ..] => new JournalPage(ValueText.ToInt(id), text),
        [var id] when ValueText.ToInt(id) is >= 0 and var lineID
            && KickStarter.speechManager.GetLine(lineID) is { textType: OV_TextType.JournalEntry } line =>
            new JournalPage(lineID, line.text),
        _ => null,
    };

    private void Restore(string text, int leastFields, Action<Menu, string[]> apply)
    {
        foreach (string[] fields in text.Split('|').Select(record => record.Split(':')))
        {
            // An empty text splits into one record with one field, which is too short, so nothing
            // is applied. Records of unknown menus are passed over too.
            if (fields.Length >= leastFields && menus.FindBy(static menu => menu.ID, ValueText.ToInt(fields[0])) is { } menu)
            {
                apply(menu, fields);
            }
        }
    }
}
