using static OV.InputContext;

namespace OV;

// Subtitle menus for single lines, and crossfades.
public partial class PlayerMenus
{
    private Menu? crossFadeFrom;
    private Menu? crossFadeTo;

    /// <summary>Gives a line its own copy of every subtitle menu that wants one for each line.</summary>
    public void AssignSpeechToMenu(Speech speech)
    {
        foreach (Menu model in menus.FindAll(menu => menu.GetsDuplicated() && speech.MenuCanShow(menu) && ShowsSubtitles(menu)))
        {
            var copy = new Menu();
            dupSpeechMenus.Add(copy);
            copy.DuplicateInGame(model);
            copy.SetSpeech(speech);
            if (copy.IsEngineUI())
            {
                copy.LoadEngineUI(true);
            }

            copy.Recalculate();
            copy.Initalise();
            copy.TurnOn();
        }
    }

    public void RemoveSpeechFromMenu(Speech speech) =>
        dupSpeechMenus.FindAll(menu => menu.speech == speech).ForEach(menu => menu.speech = null);

    public Menu[] GetMenusAssignedToSpeech(Speech? speech) =>
        speech is null ? [] : [.. menus.Concat(dupSpeechMenus).Where(menu => menu.speech == speech)];

    public void ForceOffSubtitles(SpeechMenuLimit limit = SpeechMenuLimit.All)
    {
        foreach (Menu menu in AllMenus)
        {
            if (menu.appearType == AppearType.WhenSpeechPlays && menu.IsEnabled()
                && (limit != SpeechMenuLimit.BackgroundOnly || menu.speech is null))
            {
                menu.ForceOff(true);
            }
        }
    }

    /// <summary>Turns the other menus off, and this one on when they have faded.</summary>
    public void CrossFade(Menu menuTo)
    {
        if (menuTo.isLocked)
        {
            OVDebug.Log("Cannot crossfade to menu " + menuTo.title + " as it is locked.");
            return;
        }

        if (menuTo.IsEnabled())
        {
            return;
        }

        crossFadeFrom = null;
        Array.ForEach([.. menus], MakeWay);
        crossFadeTo = crossFadeFrom is null ? null : menuTo;
        if (crossFadeTo is null)
        {
            menuTo.TurnOn();
        }
    }

    /// <summary>For a menu whose fade out has ended.</summary>
    public void CheckCrossfade(Menu menu)
    {
        if (menu == crossFadeFrom && crossFadeTo is { } next)
        {
            crossFadeTo = null;
            menu.ForceOff(false);
            next.TurnOn();
        }
    }

    private void MakeWay(Menu menu)
    {
        if (IsUnderPause(menu))
        {
            return;
        }

        if (!menu.IsVisible() || menu.appearType == AppearType.OnHotspot || !menu.HasTransition())
        {
            menu.ForceOff(false);
        }
        else if (menu.appearType == AppearType.DuringConversation && Controls.IsInConversation())
        {
            OVDebug.LogWarning("Cannot turn off Menu '" + menu.title + "' as a Conversation is currently active.");
        }
        else if (menu.TurnOff())
        {
            crossFadeFrom = menu;
        }
    }

    // The game's own menus that show under the pause menu (a banner, a prompt, the bag) stay while it crossfades to saving,
    // loading or the options: nothing in play would turn them on again, and a save made then would record them off.
    private static bool IsUnderPause(Menu menu) =>
        IsPaused && menu.appearType == AppearType.Manual && !menu.pauseWhenEnabled && menu.IsEnabled();
}
