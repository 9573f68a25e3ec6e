/*
 * Changes one menu, found by the name in runtimeMenuToChange, or an element or journal in it. Run
 * and Skip both find the menu and pass it to Change, which turns it on, off or locks it, and
 * leaves other changes to ChangeContents. The result of Change tells Run whether there is a fade
 * to wait for. Skip ignores that result and asks for no fade.
 */
namespace OV;

/// <summary>Shows, hides or locks a menu or an element, or edits the pages of a journal.</summary>
public class ActionMenuState : ActionMenuChange
{
    public MenuChangeType changeType;
    public bool doFade;
    public string journalText = "";
    /// <summary>
    /// Identifies the text of the new page. A value below 0, such as the default, means that the
    /// text has no ID, and AddPage then warns that the page won't be saved.
    /// </summary>
    public int lineID = -1;
    public bool onlyAddNewJournal;

    /// <summary>Counted from 0; -1 is the end of the journal.</summary>
    public int journalPageIndex = -1;
    public int journalPageIndexParameterID = -1;
    public RemoveJournalPageMethod removeJournalPageMethod;

    private const string ManualAppearTypes = "Menus with an Appear Type of Manual, OnInputKey, OnContainer or OnViewDocument";

    public override ActionCategory Category => ActionCategory.Menu;

    public override string Title => "Change state";

    public override string Description => "Turns a menu on or off, locks it, shows or hides an element, or edits a journal.";

    public static ActionMenuState CreateNew(MenuChangeType changeType, string menuName, string elementName = "") =>
        new() { changeType = changeType, menuToChange = menuName, elementToChange = elementName };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        base.AssignValues(parameters);
        journalPageIndex = AssignInteger(parameters, journalPageIndexParameterID, journalPageIndex);
    }

    public override float Run()
    {
        // A call with isRunning set comes after the wait, so it finishes without making the change
        // a second time. A menu that isn't found also ends the action here.
        if (isRunning || PlayerMenus.GetMenuWithName(runtimeMenuToChange) is not { } menu)
        {
            return Finish();
        }

        // Change stands first so that the change is made even when doFade is false. The wait needs
        // both a requested fade and a menu that has really begun to turn on or off.
        return Change(menu, doFade) && doFade ? WaitIfAsked(menu.fadeSpeed) : 0;
    }

    public override void Skip()
    {
        if (PlayerMenus.GetMenuWithName(runtimeMenuToChange) is { } menu)
        {
            // The fade is refused whatever doFade says, because nothing waits for it during a
            // skip.
            Change(menu, fade: false);
        }
        else
        {
            LogWarning($"Could not find menu of name '{runtimeMenuToChange}'");
        }
    }

    /// <summary>True when the menu has begun to turn on or off.</summary>
    private bool Change(Menu menu, bool fade)
    {
        // Each guarded case is followed by an unguarded one of the same type, which receives just
        // the menus that the guard turned down and warns about them.
        switch (changeType)
        {
            case MenuChangeType.TurnOnMenu when menu.IsManualControlled():
                return menu.TurnOn(fade);
            case MenuChangeType.TurnOnMenu:
                LogWarning($"Can only turn on {ManualAppearTypes} - did you mean 'Unlock Menu'?");
                return false;
            // Turning off also accepts menus that appear on interaction, while turning on relies
            // on IsManualControlled alone.
            case MenuChangeType.TurnOffMenu when menu.IsManualControlled() || menu.appearType == AppearType.OnInteraction:
                return menu.TurnOff(fade);
            case MenuChangeType.TurnOffMenu:
                LogWarning($"Can only turn off {ManualAppearTypes} - did you mean 'Lock Menu'?");
                return false;
            case MenuChangeType.LockMenu:
                return Lock(menu, fade);
            default:
                // Unlocking, element visibility and journal changes arrive here. The refresh calls
                // come after the change so that they work on the new state, and they also run when
                // ChangeContents found nothing to change. The result is false, so Run doesn't
                // wait.
                ChangeContents(menu);
                menu.ResetVisibleElements();
                menu.Recalculate();
                KickStarter.playerMenus.FindFirstSelectedElement(null);
                return false;
        }
    }

    /// <summary>
    /// With a fade, the result of TurnOff says whether there is anything to wait for. Without one,
    /// ForceOff closes the menu and the result is false. The menu ends up locked on both paths,
    /// even if TurnOff reported that it did not begin to close.
    /// </summary>
    private static bool Lock(Menu menu, bool fade)
    {
        bool isFading = fade && menu.TurnOff(true);
        if (!fade)
        {
            menu.ForceOff(false);
        }

        menu.isLocked = true;
        return isFading;
    }

    private void ChangeContents(Menu menu)
    {
        switch (changeType)
        {
            case MenuChangeType.UnlockMenu:
                menu.isLocked = false;
                break;
            case MenuChangeType.AddJournalPage:
                AddPage();
                break;
            case MenuChangeType.RemoveJournalPage when removeJournalPageMethod == RemoveJournalPageMethod.RemoveAllPages:
                // Without a journal both kinds of removal do nothing.
                FindJournal()?.RemoveAllPages();
                break;
            case MenuChangeType.RemoveJournalPage:
                FindJournal()?.RemovePage(journalPageIndex);
                break;
            default:
                // Just ShowMenuElement and HideMenuElement are left at this point, as Change deals
                // with turning on, turning off and locking itself. The comparison gives true for
                // the first and false for the second.
                SetElementVisible(changeType == MenuChangeType.ShowMenuElement);
                break;
        }
    }

    private void SetElementVisible(bool isVisible)
    {
        if (FindElement() is not { } element)
        {
            LogWarning($"Could not find element of name '{runtimeElementToChange}' on menu '{runtimeMenuToChange}'");
            return;
        }

        if (!isVisible)
        {
            // The element is deselected before it is hidden, so that an input box doesn't stay
            // selected while out of sight.
            KickStarter.playerMenus.DeselectInputBox(element);
        }

        element.IsVisible = isVisible;
    }

    private void AddPage()
    {
        if (FindJournal() is not { } journal)
        {
            return;
        }

        if (journalText.Length == 0)
        {
            LogWarning("No journal text to add!");
            return;
        }

        // The page is added before its ID is checked, so a page without an ID still enters the
        // journal and the warning concerns saved games alone. An ID of 0 counts as valid.
        journal.AddPage(new JournalPage { lineID = lineID, text = journalText }, onlyAddNewJournal, journalPageIndex);
        if (lineID < 0)
        {
            LogWarning(
                "The new Journal page has no ID number, and will not be included in save game files - this can be corrected by "
                + "clicking 'Gather text' in the Speech Manager");
        }
    }
}

/// <summary>What is done to a menu.</summary>
public enum MenuChangeType
{
    TurnOnMenu,
    TurnOffMenu,
    HideMenuElement,
    ShowMenuElement,
    LockMenu,
    UnlockMenu,
    AddJournalPage,
    RemoveJournalPage,
}

/// <summary>How much of a journal is removed.</summary>
public enum RemoveJournalPageMethod
{
    RemoveSinglePage,
    RemoveAllPages,
}
