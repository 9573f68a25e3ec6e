/*
 * Tries the spark on the lift, where it must not be used up, then on the relay, which completes
 * objective 3 and leads into the ending's scene.
 */
using OV;
using static Quillon.Playtest.Pilot;

namespace Quillon.Playtest;

/// <summary>Back in the Archive, the spark starts the relay.</summary>
internal sealed class SparkChapter : Chapter
{
    public override int Order => 60;

    public override string Scene => "scenes/Archive";

    /// <summary>
    /// Stands in for earlier play when the run starts here: without the spark neither stage has
    /// anything to use.
    /// </summary>
    public override void CatchUp()
    {
        GlobalVariables.SetBooleanValue(ArchiveChapter.CogWound, true);
        KickStarter.runtimeInventory.Add((int)Item.Spark);
    }

    public override IEnumerable<Stage> Stages(Pilot pilot) =>
    [
        new("the lift has no use for it", () =>
        {
            pilot.ArriveIn("Archive");
            pilot.Settle();
            pilot.Use(Item.Spark, "Lift");
            Expect(Carries(Item.Spark), "the spark to be kept");
        }),
        new("the relay starts", () =>
        {
            pilot.BeginUse(Item.Spark, "Relay");
            pilot.ShootSpeech("relay");
            Expect(StateOf(3) == ObjectiveStateType.Complete, "the relay to be running");
            pilot.ArriveIn("CutScene01");
        }, CanSaveAfter: false),
    ];
}
