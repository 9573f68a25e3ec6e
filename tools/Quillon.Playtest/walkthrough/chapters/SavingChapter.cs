/*
 * Saves a new game and checks that loading and continuing both bring it back. The first stage
 * notes Zeni's place and the time played in two fields, and the later stages compare the restored
 * world with them through ExpectSavedWorld. The stages therefore depend on one another and must
 * run in order on the same chapter object.
 */
using OV;
using static Quillon.Playtest.Pilot;

namespace Quillon.Playtest;

/// <summary>A second game after the credits, which is saved through the menus, left, and taken up again in both ways.</summary>
internal sealed class SavingChapter : Chapter
{
    private const string Room = "01_Shelter_snow";
    private const string Slot = "Slot2";

    private Vector3 savedPlace;
    private float savedSeconds;

    public override int Order => 80;

    public override string Scene => "scenes/00_MainMenu";

    private static float SecondsPlayed => Find<TimePlayed>("PersistentEngine").getTimePlayedThisSave();

    /// <summary>
    /// Reads as the origin while there is no player, instead of throwing.
    /// </summary>
    private static Vector3 Place => KickStarter.player?.Transform.Position ?? default;

    public override IEnumerable<Stage> Stages(Pilot pilot) =>
    [
        new("a game is saved", CanSaveAfter: false, Play: () =>
        {
            // Straight after the credits the title scene is already active, so the restart is
            // needed only when coming from elsewhere.
            if (Scenes.Active.Name != "00_MainMenu")
            {
                pilot.RestartToTitle();
            }

            pilot.WaitForTitle();
            pilot.Tap("Title", "NewGame");
            pilot.ArriveIn(Room);
            pilot.Settle();
            Expect(KickStarter.runtimeInventory.GetNumberOfItemsCarried() == 0, "a new game to begin with empty hands");
            pilot.Do(Verb.Take, "Lantern");
            Choose(pilot, "Save");
            // Place and time are read once the menu is up and before the slot is tapped, as near
            // to the save as the stage can get.
            pilot.WaitForMenu("Save");
            (savedPlace, savedSeconds) = (Place, SecondsPlayed);
            pilot.Shoot("save");

            // The slot's picture is taken from a drawn frame.
            pilot.Run.Offscreen?.Window.IsVisible = true;
            pilot.Tap("Save", Slot);
            Expect(Scenes.FindByName("Saved") is not null, "the notice that the game was saved");
            pilot.Shoot("saved");
        }),
        new("it is loaded from the title", CanSaveAfter: false, Play: () =>
        {
            // Taken after the save on purpose: loading has to undo it, which ExpectSavedWorld
            // checks.
            pilot.Do(Verb.Take, "Thermos");
            Choose(pilot, "MainMenu");
            pilot.WaitForMenu("LeaveGame");
            pilot.Tap("LeaveGame", "Leave");
            pilot.WaitForTitle();
            pilot.Tap("Title", "Load");
            pilot.WaitForMenu("Load");
            string played = TimePlayed.formatDuration(savedSeconds);
            // The slot must hold a text equal to the whole formatted time, not merely containing
            // it.
            bool isShown = Find<UiButton>(Slot).GetAllInChildren<UiText>().Any(text => text.Text == played);
            Expect(isShown, $"the slot to show {played}");
            pilot.Shoot("load");
            pilot.Tap("Load", Slot);
            ExpectSavedWorld(pilot);
        }),
        new("it is continued after a restart", CanSaveAfter: false, Play: () =>
        {
            pilot.RestartToTitle();
            pilot.Tap("Title", "Continue");
            ExpectSavedWorld(pilot);
        }),
    ];

    private static void Choose(Pilot pilot, string pauseMenuButton)
    {
        pilot.Tap("PauseButton");
        pilot.Tap("PauseMenu", pauseMenuButton);
    }

    private void ExpectSavedWorld(Pilot pilot)
    {
        pilot.ArriveIn(Room);
        pilot.Settle();
        Expect(Carries(Item.DeadLantern) && !Carries(Item.Thermos), "the lantern but not the thermos");
        Expect(Vector3.Distance(Place, savedPlace) < 0.1f, "Zeni to stand where she was saved");
        // The pattern tests the difference: with 40 seconds saved, 42.5 passes, while 39.9 (time
        // lost) and 43 (too much added) fail.
        Expect(SecondsPlayed - savedSeconds is >= 0 and < 3, "the time played to go on from the save");
        Expect(IsOn("MainUI") && !IsOn("Title"), "the game's interface in place of the title");
    }
}
