/*
 * Plays one theory over paired rows, one per character for each thing, and checks who spoke as
 * well as the words. Each case enters the scene, hands control to Bix if the row asks, sets two
 * global variables, then lets TryThing set the thing off by name. The character switch has to be
 * finished before that, because the expected line depends on who is the player.
 */
using OV;

namespace Quillon.Tests;

/// <summary>The shipped Archive's things, looked at and tried by either character: only Zeni calls her father Dad and the
/// papers hers.</summary>
public sealed class ArchiveOwnLineTests : FrameworkTest
{
    /// <summary>
    /// Global variable ids, which must match those in the shipped content.
    /// </summary>
    private const int DiagramPrinted = 342;
    private const int FilmInReader = 345;

    public ArchiveOwnLineTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    /// <summary>
    /// The name also selects the route in TryThing: one without a case there must belong to a
    /// hotspot with a "Look" child.
    /// </summary>
    public static TheoryData<string, bool, string> Lines => new()
    {
        { "Lift", false, "Stuck between floors, with Dad inside." },
        { "Lift", true, "Stuck between floors, with your father inside." },
        { "Locker", false, "Dad's laboratory locker. It wants three digits." },
        { "Locker", true, "Your father's laboratory locker. It wants three digits." },
        { "SwitchBox", false, "Dad's settings for these are in my papers. The relay's terminal printed them." },
        { "SwitchBox", true, "Your father's settings for these are in your papers. The relay's terminal printed them." },
        { "Lever", false, "Nothing. Dad's settings are in my papers, printed by the relay's terminal." },
        { "Lever", true, "Nothing. Your father's settings are in your papers, printed by the relay's terminal." },
        { "FilmClearance", false, "CALVOST POWER, 2057. That is Dad's clearance!" },
        { "FilmClearance", true, "CALVOST POWER, 2057. That is your father's clearance!" },
        { "FilmLocker", false, "Locker 413. I'll keep that with my papers." },
        { "FilmLocker", true, "Locker 413. I have put it with your papers." },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_character_says_their_own_line(string thing, bool asBix, string said)
    {
        EnterForPlay("scenes/Archive");
        if (asBix)
        {
            // Bix comes in after Zeni; the player may then take him over, as after the arcade.
            KickStarter.saveSystem.MoveInactivePlayerToCurrentScene(1, TeleportPlayerStartMethod.SceneDefault);
            Run(1);
            Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
            // Interact returns before the switch is complete, so wait for both Bix and gameplay.
            RunUntil(() => KickStarter.player?.Name == "Bix" && KickStarter.stateHandler.IsInGameplay(), seconds: 10);
        }

        // Set for every row, needed or not, so that one setup serves all the things.
        GlobalVariables.SetBooleanValue(DiagramPrinted, true);
        GlobalVariables.SetBooleanValue(FilmInReader, true);
        TryThing(thing);
        RunUntil(() => KickStarter.dialog.IsAnySpeechPlaying(), seconds: 10);

        Speech line = KickStarter.dialog.GetLatestSpeech()!;
        // Comparing pairs catches right words from the wrong mouth: "Lift" with true needs ("Bix",
        // "Stuck between floors, with your father inside.").
        Assert.Equal((asBix ? "Bix" : "Zeni", said), (line.GetSpeakingCharacter()?.Name, line.FullText));
    }

    // A look, the lever pulled with the switches wrong, or the lens come over one of the film's prints.
    private static void TryThing(string thing)
    {
        switch (thing)
        {
            case "Lever":
                Content.Load<ActionListAsset>("lists/archive/throw_lever")!.Interact();
                break;
            case "FilmClearance" or "FilmLocker":
                // Fires the trigger directly, so no lens has to be dragged over the print.
                Scenes.FindByName(thing)!.Get<OV_Trigger>()!.Interact();
                break;
            default:
                // Searches hotspots only, since other scene objects share these names.
                Hotspot hotspot = Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == thing)!;
                hotspot.Transform.Find("Look")!.SceneObject.Get<Interaction>()!.Interact();
                break;
        }
    }
}
