/*
 * Plays the workshop from the opening speech to the locked door's release. Each stage uses what
 * the last one left: Zeni gathers the lantern, Bix gets the battery she cannot, and the two items
 * make the light that works the fuse box. SwitchTo changes who is played in between.
 */
using OV;
using static Quillon.Playtest.Pilot;

namespace Quillon.Playtest;

/// <summary>The workshop: the note, the lantern and its battery, and the way out.</summary>
internal sealed class ShelterChapter : Chapter
{
    public override int Order => 20;

    public override string Scene => "scenes/01_Shelter_snow";

    public override IEnumerable<Stage> Stages(Pilot pilot) =>
    [
        new("the opening", () =>
        {
            pilot.ArriveIn("01_Shelter_snow");
            pilot.ShootSpeech("shelter-opening");
            pilot.Settle();
            Expect(StateOf(0) == ObjectiveStateType.Active, "the first objective");
            pilot.Shoot("shelter");
        }),
        new("the note", () =>
        {
            pilot.Do(Verb.Look, "Note");
            // With no document open the ID is null, which does not equal 0, so the check fails as
            // it should.
            Expect(KickStarter.runtimeDocuments.ActiveDocument?.ID == 0, "the note to open");
            pilot.Shoot("note");
            pilot.Tap("CloseButton");
            pilot.Settle();
        }),
        new("the lantern and the thermos", () =>
        {
            pilot.Approach("Lantern");
            pilot.Shoot("icons");
            pilot.Do(Verb.Take, "Lantern");
            pilot.Do(Verb.Take, "Thermos");
            // Zeni's attempt is meant to fail; the same action succeeds for Bix two stages later.
            pilot.Do(Verb.Take, "Battery");
            Expect(
                Carries(Item.DeadLantern) && Carries(Item.Thermos) && !Carries(Item.Battery), "all but the battery to be taken");
        }),
        new("a word with Bix", () =>
        {
            pilot.Do(Verb.Talk, "Bix");
            pilot.Shoot("bix-conversation");
            pilot.Choose(1);
            pilot.Choose(3);
        }),
        new("Bix fetches the battery", () =>
        {
            SwitchTo(pilot, "Bix");
            pilot.Do(Verb.Take, "Battery");
            Expect(Carries(Item.Battery), "Bix to reach the battery");
        }),
        new("the lantern is lit", () =>
        {
            SwitchTo(pilot, "Zeni");
            pilot.Tap("InventoryButton");
            pilot.Pause(0.5f);
            pilot.Shoot("inventory");
            // Bix took the battery and Zeni the lantern, so this also proves that both items are
            // at hand after the switch.
            pilot.Combine(Item.Battery, Item.DeadLantern);
            Expect(Carries(Item.LitLantern) && !Carries(Item.Battery), "the battery to go into the lantern");
        }),
        new("the door is released", () =>
        {
            // Tried before the fuse box, to show that the door's later opening is due to it.
            pilot.Do(Verb.Go, "Door");
            Expect(Scenes.Active.Name == "01_Shelter_snow", "the door to stay locked");
            pilot.Use(Item.LitLantern, "FuseBox");
            Expect(StateOf(0) == ObjectiveStateType.Complete && StateOf(1) == ObjectiveStateType.Active, "the next objective");
        }),
        new("out into the snow", () => pilot.Begin(Verb.Go, "Door"), CanSaveAfter: false),
    ];

    /// <summary>
    /// The button takes no name but passes play to the other character, so call this only while the
    /// other one is active. Asking for Zeni while playing her would end on Bix and fail the check.
    /// </summary>
    private static void SwitchTo(Pilot pilot, string name)
    {
        pilot.Tap("SwitchButton");
        pilot.Settle();
        Expect(KickStarter.player?.Name == name, $"to play as {name}");
    }
}
