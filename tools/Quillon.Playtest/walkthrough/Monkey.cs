/*
 * Runs one random session from each distinct starting scene and returns the number that failed as
 * the exit code. A session alternates Act, which rolls one action and plays it out, with Check,
 * which throws through Pilot.Expect when a limit is broken; Survives catches that and reports it.
 * The session's random choices come from one seeded generator, so adding, removing or reordering a
 * roll changes what a given seed plays. Taps, drags and keys first pass a filter that holds back
 * most ways to the title.
 */
using System.CommandLine;
using System.Reflection;
using OV;

namespace Quillon.Playtest;

/// <summary>
/// Plays at random, and fails on an error, a position that is no number, an endless cutscene, or anything that piles up.
/// It stays mostly in the room that it starts from: it goes through that room's exits, but seldom back to the title.
/// </summary>
internal sealed class Monkey(Pilot pilot, Random dice)
{
    private const int Slot = 8;

    // One in this many attempts at a way back to the title is let through.
    private const int TitleOdds = 40;
    /// <summary>
    /// Counted in frames played, 7,200 of them, not in real time.
    /// </summary>
    private const int LongestCutscene = 120 * 60;
    private const int MostObjects = 1500;
    private const int MostListeners = 600;
    private const int MostMegabytes = 120;

    private static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Space, Key.Tab, Key.W, Key.A, Key.S, Key.D, Key.Digit1];
    private static readonly Resolution[] Sizes = [new(1024, 768), new(1280, 720), new(1920, 1080)];

    /// <summary>
    /// Frames played by scene name, kept for the closing report.
    /// </summary>
    private readonly Dictionary<string, int> framesIn = [];
    /// <summary>
    /// The frame count at the latest check that found no cutscene running.
    /// </summary>
    private int lastInControl;

    /// <summary>
    /// An event's delegate sits in a private static field of its class, hence NonPublic; fields
    /// that are null or no delegate add nothing.
    /// </summary>
    private static int Listeners => typeof(EventManager)
        .GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        .Sum(signal => (signal.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);

    /// <summary>
    /// The upper bounds are exclusive, so the point stays inside the display.
    /// </summary>
    private Vector2 Anywhere => new(dice.Next(Display.Width), dice.Next(Display.Height));

    public static Command Command()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same way." };
        var frames = new Option<int>("--frames") { Description = "In all, over every room.", DefaultValueFactory = _ => 20_000 };
        var command = new Command("monkey", "Taps, drags, resizes, saves and loads at random, from each room.") { seed, frames };
        command.SetAction(given =>
        {
            // Chapters come in story order, so the first one set in a scene stands for it.
            Chapter[] rooms = [.. Chapter.All().DistinctBy(chapter => chapter.Scene)];
            // Count goes on after a failure, so the other rooms are still played. Each gets an
            // equal share of the frames, and the same seed.
            return rooms.Count(room => !Survives(room, given.GetValue(seed), given.GetValue(frames) / rooms.Length));
        });
        return command;
    }

    private static bool Survives(Chapter room, int seed, int frames)
    {
        using var pilot = new Pilot(Sizes[1], null);
        try
        {
            pilot.Begin(room);
            var monkey = new Monkey(pilot, new Random(seed));
            // The budget is looked at between turns only, so the last turn may run past it.
            while (pilot.FramesPlayed < frames)
            {
                monkey.Act();
                monkey.Check();
            }

            // Passing true collects garbage first, so that what is measured is what is still held.
            long megabytes = GC.GetTotalMemory(true) >> 20;
            Pilot.Expect(megabytes < MostMegabytes, $"less than {megabytes} MB to be held");
            Console.WriteLine($"From {room.Scene}: {pilot.FramesPlayed} frames, ending in {Scenes.Active.Name} with "
                + $"{Scenes.FindAll<Transform>().Length} objects, {Listeners} listeners and {megabytes} MB.");
            Console.WriteLine($"  frames in each room: {monkey.DescribeRooms()}");
            return true;
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine($"From {room.Scene}, at frame {pilot.FramesPlayed}: {failure.Message}");
            Console.Error.WriteLine(pilot.DescribeState());
            return false;
        }
    }

    /// <summary>The buttons on screen that would end the game and go back to the title.</summary>
    private static IEnumerable<UiButton> WaysToTitle() =>
        (KickStarter.playerMenus.Exists() ? PlayerMenus.GetMenus(true) ?? [] : [])
            .SelectMany(menu => menu.elements.OfType<MenuButton>())
            .Where(button => Reloads(button.actionList))
            .Select(button => button.uiButton)
            .OfType<UiButton>()
            .Where(control => control.IsActiveAndEnabled);

    private static bool Reloads(ActionListAsset? list) => list?.actions.Exists(
        action => action is ActionSendMessage { messageToSend: MessageToSend.Custom, customMessage: "ReloadScene" }) == true;

    // Also where the menu is still fading in, because the touch lands once it has.
    private static bool LeadsToTitle(Vector2 point) => WaysToTitle().Any(control => control.UiRect.ContainsScreenPoint(point));

    private string DescribeRooms() => string.Join(
        ", ", framesIn.OrderByDescending(room => room.Value).Select(room => $"{room.Key} {room.Value}"));

    private void Act()
    {
        // A missing handler or scene changer makes its comparison false, so saving and loading are
        // left out until the game is up.
        bool isPlaying = KickStarter.stateHandler.OrNull()?.gameState == GameState.Normal && KickStarter.player is not null
            && KickStarter.sceneChanger.OrNull()?.IsLoading() == false;
        // A case whose guard fails falls to the next that matches: with no controls about, rolls 0
        // to 34 become taps anywhere. Rolls 97 to 99 do nothing while the game is not in play, nor
        // does 99 before the slot has been saved.
        switch (dice.Next(100))
        {
            case < 35 when Scenes.FindAll<UiSelectable>() is { Length: > 0 } controls:
                TapUnlessToTitle(controls[dice.Next(controls.Length)].UiRect.ScreenCenter);
                break;
            case < 55:
                TapUnlessToTitle(Anywhere);
                break;
            case < 85:
                DragUnlessToTitle(Anywhere, Anywhere, holdFrames: dice.Next(90));
                break;
            case < 93:
                PressUnlessToTitle(Keys[dice.Next(Keys.Length)]);
                break;
            case < 95:
                Resolution size = Sizes[dice.Next(Sizes.Length)];
                Display.SetResolution(size.Width, size.Height, false);
                break;
            case < 97:
                App.SetFocused(false);
                // Focus is lost at once, but its return is queued behind five frames of waiting
                // and comes while Finish below runs the queue.
                pilot.Hands.Then(feed => feed.LoseFocus()).WaitFrames(5).Then(_ => App.SetFocused(true));
                break;
            case < 99 when isPlaying:
                SaveSystem.SaveGame(Slot);
                break;
            case 99 when isPlaying && SaveSystem.DoesSaveExist(Slot):
                SaveSystem.LoadGame(Slot);
                break;
        }

        int played = pilot.FramesPlayed;
        pilot.Finish();
        // Frames played by Finish are all credited to the scene that is active at its end, even if
        // the action changed scenes on the way.
        Count(pilot.FramesPlayed - played);
        for (int frames = 1 + dice.Next(20); frames > 0; frames--)
        {
            pilot.Step();
            Count(1);
        }
    }

    private void Count(int frames) => framesIn[Scenes.Active.Name] = framesIn.GetValueOrDefault(Scenes.Active.Name) + frames;

    private bool MayGoToTitle() => dice.Next(TitleOdds) == 0;

    private void TapUnlessToTitle(Vector2 point)
    {
        // The odds are rolled only when the point leads to the title, so other taps use up no
        // random number.
        if (!LeadsToTitle(point) || MayGoToTitle())
        {
            pilot.Hands.Tap(point);
        }
    }

    private void DragUnlessToTitle(Vector2 from, Vector2 to, int holdFrames)
    {
        // Both ends count, since the touch begins on one and is let go on the other.
        if (!(LeadsToTitle(from) || LeadsToTitle(to)) || MayGoToTitle())
        {
            pilot.Hands.Drag(from, to, holdFrames: holdFrames);
        }
    }

    // A key may press the selected button.
    private void PressUnlessToTitle(Key key)
    {
        if (!WaysToTitle().Any(control => control.IsSelected) || MayGoToTitle())
        {
            pilot.Hands.Press(key);
        }
    }

    private void Check()
    {
        Transform[] all = Scenes.FindAll<Transform>();
        // One NaN or infinite coordinate makes the squared length non-finite, so a single test
        // covers all three.
        Transform? lost = Array.Find(all, place => !float.IsFinite(place.Position.LengthSquared()));
        Pilot.Expect(lost is null, $"'{lost?.Name}' to have a position");
        Pilot.Expect(all.Length < MostObjects, $"fewer than {all.Length} objects");
        Pilot.Expect(Listeners < MostListeners, $"fewer than {Listeners} listeners");
        bool isCutscene = KickStarter.stateHandler.OrNull()?.gameState == GameState.Cutscene;
        // During a cutscene the mark stays put and the gap grows. With the mark at frame 1,000, a
        // check at 8,199 still passes and one at 8,200 fails.
        lastInControl = isCutscene ? lastInControl : pilot.FramesPlayed;
        Pilot.Expect(pilot.FramesPlayed - lastInControl < LongestCutscene, "the cutscene to end");
    }
}
