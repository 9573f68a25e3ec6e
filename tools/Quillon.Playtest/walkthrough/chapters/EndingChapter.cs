/*
 * Plays the final cutscene to its end and back to the title. Watch photographs each listed shot as
 * the director's clock reaches it, then LeaveCredits waits for the credits in the same running
 * scene, so the two stages only work in this order.
 */
using OV;
using static Quillon.Playtest.Pilot;

namespace Quillon.Playtest;

/// <summary>The lights come on, Dad rings, and the credits lead back to the title.</summary>
internal sealed class EndingChapter : Chapter
{
    private const int Completion = 59;

    /// <summary>
    /// Watch waits for these in turn, so the times must ascend: a 20 placed after 24 would pass at
    /// once and be shot at 24 seconds.
    /// </summary>
    private static readonly (float Seconds, string Name)[] Moments =
        [(2.6f, "porch"), (9, "street"), (13, "city"), (17, "film"), (24, "phone"), (56, "sky")];

    public override int Order => 70;

    public override string Scene => "scenes/CutScene01";

    public override IEnumerable<Stage> Stages(Pilot pilot) =>
    [
        new("the lights come on", () => Watch(pilot), CanSaveAfter: false),
        new("the credits", () => LeaveCredits(pilot), CanSaveAfter: false),
    ];

    private static void Watch(Pilot pilot)
    {
        pilot.ArriveIn("CutScene01");
        TimelineDirector director = Find<TimelineDirector>("Director");
        Expect(Scenes.FindByName("CityLights") is null, "the city to be dark");
        foreach ((float seconds, string name) in Moments)
        {
            pilot.WaitFor($"the ending's {name} shot", () => director.Time >= seconds);
            pilot.Shoot("ending-" + name);
        }
    }

    private static void LeaveCredits(Pilot pilot)
    {
        pilot.WaitForMenu("Credits");
        Expect(Scenes.FindByName("CityLights") is not null, "the lights to stay on");
        Expect(GlobalVariables.GetIntegerValue(Completion) == 100, "the game to be complete");
        pilot.Pause(8);
        // Checked after the pause, so that an icon which turns up some way into the credits is
        // caught too.
        Expect(!IsOn("Hotspot") && !IsOn("ZeniInteraction") && !IsOn("BixInteraction"), "no icons to show through the credits");
        pilot.Shoot("credits");
        pilot.Tap("Credits", "CloseCredits");
        pilot.ArriveIn("00_MainMenu");
        pilot.WaitForMenu("Title");
    }
}
