/*
 * Covers the first start, up to the arrival in the workshop. It needs an empty data folder, since
 * the title is expected to offer nothing to continue. The options are changed, read back after a
 * restart and partly changed again before the new game begins.
 */
using OV;
using static Quillon.Playtest.Pilot;

namespace Quillon.Playtest;

/// <summary>From the first start on an empty data folder, through the intro and the title's menus, to a new game.</summary>
internal sealed class StartChapter : Chapter
{
    public override int Order => 10;

    public override string Scene => Runtime.Settings.FirstScene;

    public override IEnumerable<Stage> Stages(Pilot pilot) =>
    [
        new("the download and the intro", CanSaveAfter: false, Play: () =>
        {
            pilot.AwaitBoot();
            pilot.Pause(4.5f);
            Expect(Find<VideoPlayer>("Intro").IsPlaying, "the intro to play");
            pilot.Shoot("intro");
            pilot.WaitForTitle();
            // The pattern fails on null as well, so a missing button is reported just like a
            // visible one.
            Expect(PlayerMenus.GetElementWithName("Title", "Continue") is { IsVisible: false }, "nothing to continue");
            pilot.Shoot("title");
        }),
        new("the options outlast a restart", CanSaveAfter: false, Play: () =>
        {
            pilot.Tap("Title", "Options");
            pilot.Tap("Options", "Quality");
            pilot.Tap("Options", "Music");
            pilot.Shoot("options");
            pilot.Tap("Options", "Back");
            pilot.RestartToTitle();
            Expect(Quality.Level == 0, "the lowest quality");
            Expect(Math.Abs(Options.GetMusicVolume() - 0.5f) < 0.02f, "the music at half its volume");
            pilot.Tap("Title", "Options");
            // Two more taps move the quality on from the lowest level; the music is left at half.
            pilot.Tap("Options", "Quality");
            pilot.Tap("Options", "Quality");
            pilot.Tap("Options", "Back");
        }),
        new("a new game", CanSaveAfter: false, Play: () =>
        {
            pilot.Tap("Title", "NewGame");
            // This scene is only passed through, so it has to be caught and shot before waiting
            // for the workshop.
            pilot.WaitFor("the loading scene", () => Scenes.Active.Name == "Loading");
            pilot.Pause(0.3f);
            pilot.Shoot("loading");
            pilot.ArriveIn("01_Shelter_snow");
        }),
    ];
}
