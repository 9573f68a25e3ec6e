/*
 * Plays the arcade scene, where Bix is steered by taps, and checks the game after each action. The
 * stages run in order: skip the opening, walk behind a capacitor and round the pits, then choose
 * arrows, lose the spark once and catch it. TapToWalk, Choose and the two prompt helpers do the
 * work the stages share. The last stage holds the grip until the catch is won and ends back in the
 * Archive, with Zeni carrying the spark.
 */
using OV;
using static Quillon.Playtest.Pilot;

namespace Quillon.Playtest;

/// <summary>Inside the machine: round the pits, a wrong turn and a missed catch, and then the spark.</summary>
internal sealed class ArcadeChapter : Chapter
{
    public override int Order => 50;

    public override string Scene => "scenes/Arcade";

    /// <summary>
    /// Looked up afresh at each use, as a reload between stages starts the game again and an object
    /// kept from before would be stale. Find throws when there is none.
    /// </summary>
    private static Player Bix => Find<Player>("PixelBix");

    private const int CatchTheSpark = 4;
    private const int TakeTheSpark = 6;
    private const int LeadTheWay = 644;
    private const int Cornered = 192;

    private static ArrowPrompt Arrows => Find<ArrowPrompt>("Arrows");

    /// <summary>
    /// Anything missing on the way to the canvas group counts as 0, so a wait for the prompt goes
    /// on instead of failing on null.
    /// </summary>
    private static float PromptAlpha => PlayerMenus.GetMenuWithName("ArcadeCatch")?.RuntimeCanvas?.Get<UiCanvasGroup>()?.Alpha ?? 0;

    /// <summary>
    /// Needed only when the run starts with this chapter. Objective 4 is the same one that Catch
    /// expects to be complete at the end.
    /// </summary>
    public override void CatchUp() => KickStarter.runtimeObjectives.SetObjectiveState(4, 0, selectAfter: true);

    /// <summary>
    /// The list is built before any stage is played, but the bodies are lambdas, so Bix and Arrows
    /// are looked up only when their stage runs.
    /// </summary>
    public override IEnumerable<Stage> Stages(Pilot pilot) =>
    [
        new("into the machine", () =>
        {
            pilot.ArriveIn("Arcade");
            pilot.ShootSpeech("arcade-opening");
            pilot.Tap("Skip", "Skip");
            // The limit of half a second shows that the tap on Skip did it, and not the opening
            // running to its end.
            pilot.WaitFor("the opening to be skipped", () => IsOn("ArcadeWalk"), 0.5f);
            pilot.Settle();
            Expect(KickStarter.player == Bix, "to play as the sprite");
            pilot.Shoot("arcade");
        }),
        new("behind a capacitor", () =>
        {
            float size = Bix.Transform.LocalScale.Y;
            Renderer capacitor = Find<Renderer>("Capacitor0");
            // A missing renderer makes this comparison with null false, so it fails the check here
            // and does not slip through.
            Expect(Bix.GetInChildren<Renderer>()?.SortingOrder > capacitor.SortingOrder, "Bix to start in front");
            TapToWalk(pilot, capacitor.Transform.Position + new Vector3(0.6f, 0.7f, 0));
            Expect(Bix.GetInChildren<Renderer>()?.SortingOrder < capacitor.SortingOrder, "Bix to be drawn behind it");
            Expect(Bix.Transform.LocalScale.Y < size, "Bix to be smaller at the back");
            pilot.Shoot("arcade-sorting");
        }),
        new("round the pits", () =>
        {
            TapToWalk(pilot, new Vector3(-5.6f, -3, 0));
            TapToWalk(pilot, Find<Marker>("Ledge").Transform.Position);
            pilot.Shoot("arcade-pits");
            // Each tap aims 6 units to the right of where Bix now stands, and the loop ends early
            // once the arrows show. If four taps were not enough, WaitForMenu below is left to
            // wait for them.
            for (int tap = 0; tap < 4 && !IsOn("ArcadeArrows"); tap++)
            {
                TapToWalk(pilot, new Vector3(Bix.Transform.Position.X + 6, -3, 0));
            }

            pilot.WaitForMenu("ArcadeArrows");
            pilot.Shoot("arcade-arrows");
        }),
        new("a wrong turn", () =>
        {
            Choose(pilot, Arrows.rightArrow);
            pilot.Settle();
        }),
        new("the spark slips away", () =>
        {
            Choose(pilot, Arrows.upArrow);
            WaitForPrompt(pilot);
            pilot.WaitFor("Bix's line to end", () => KickStarter.dialog.GetLatestSpeech() is null, 10);
            pilot.Pause(1);
            pilot.Shoot("arcade-catch-waits");
            // Bix's line has been over for a second by now and nothing has been pressed, so a
            // catch already running would have started without the player.
            Expect(!KickStarter.playerQTE.QTEIsActive(), "the catch's time to wait for the player's press");
            // A tap lets go at once, unlike the held press in Catch. It starts the catch but must
            // lose it, after which the arrows come back for the next stage.
            pilot.Tap(new Vector2(Display.Width, Display.Height) / 2);
            WaitForCatch(pilot);
            pilot.WaitFor("the arrows again", () => IsOn("ArcadeArrows"), 40);
            pilot.Settle();
            Expect(!Carries(Item.Spark), "the spark to get away from a hand that only tapped");
        }),
        new("the spark is caught", () => Catch(pilot)),
    ];

    /// <summary>
    /// Taps a place in the world and follows Bix until the path is done. The tap counts as obeyed
    /// if Bix is on a path or has already moved more than 0.1, and Settle then waits out any
    /// cutscene the walk set off.
    /// </summary>
    private static void TapToWalk(Pilot pilot, Vector3 place)
    {
        PolygonCollider2D ground = Find<PolygonCollider2D>("Ground");
        Vector3 before = Bix.Transform.Position;
        pilot.Tap(ScreenPoint(place));

        // A walk onto the ledge meets its trigger within a tenth of a second, whose cutscene stops it before this is judged.
        Expect(
            Bix.IsPathfinding() || Vector3.Distance(Bix.Transform.Position, before) > 0.1f,
            $"a tap to send Bix to {place}");
        // The condition is tested before each frame, so the distance to the ground is checked all
        // along the way and not just on arrival. A path that cuts across a pit fails at once.
        pilot.WaitFor("Bix to arrive", () =>
        {
            Vector2 at = Bix.Transform.Position.XY;
            Expect(Vector2.Distance(ground.ClosestPoint(at), at) < 0.2f, $"Bix to keep out of the pits, not to be at {at}");
            return !Bix.IsPathfinding();
        });
        pilot.Settle();
    }

    private static void Choose(Pilot pilot, Arrow arrow)
    {
        pilot.WaitForMenu("ArcadeArrows");
        pilot.Pause(0.6f);
        // The arrow's rectangle counts Y from the opposite edge of the screen to the tap, so Y is
        // flipped: on a screen 720 high, a centre at 100 is tapped at 620.
        pilot.Tap(arrow.rect.Center with { Y = Display.Height - arrow.rect.Center.Y });
        Expect(KickStarter.playerInput.activeArrows is null, "the arrow to be chosen");
    }

    /// <summary>Waits for Bix to say to grip the spark, and checks that the catch's prompt is up while its time stands.</summary>
    private static void WaitForPrompt(Pilot pilot)
    {
        pilot.WaitFor("Bix to say to grip the spark", () => KickStarter.dialog.LineIsPlaying(Cornered), 20);
        pilot.WaitFor("the catch's prompt to come up with the line", () => PromptAlpha > 0.99f, 1);
        Expect(!KickStarter.playerQTE.QTEIsActive(), "the catch's time to stand while Bix speaks");
    }

    /// <summary>Waits for the catch to begin, and checks that its prompt can be read from its first moment.</summary>
    private static void WaitForCatch(Pilot pilot)
    {
        pilot.WaitFor("the catch to begin", KickStarter.playerQTE.QTEIsActive);
        // WaitFor returns without playing another frame once its condition holds, so this reads
        // the prompt in the same frame in which the catch was first seen to be active.
        float shown = PromptAlpha;
        Expect(shown > 0.99f, $"the catch's prompt to show whole as its time begins, not at {shown:0.00}");
        ExpectLineOver();
    }

    private static void ExpectLineOver() =>
        Expect(KickStarter.dialog.GetLatestSpeech() is null, "the line before the catch to be over as its time begins");

    /// <summary>Grips as a player who reads the prompt does: pressing while Bix still speaks, and holding on.</summary>
    private static void Catch(Pilot pilot)
    {
        Choose(pilot, Arrows.upArrow);
        WaitForPrompt(pilot);
        pilot.Shoot("arcade-catch-shown");
        // The press comes before the catch begins and is released only after the win, so one
        // unbroken hold must carry over from the line into the catch.
        pilot.Hand.Press(new Vector2(Display.Width, Display.Height) / 2);
        pilot.WaitFor("the catch to begin under the hand", KickStarter.playerQTE.QTEIsActive, 5);
        ExpectLineOver();
        pilot.Pause(1);
        pilot.Shoot("arcade-catch");
        pilot.WaitFor("the grip to hold", () => KickStarter.playerQTE.GetState() == QTEState.Win, 2);
        pilot.Hand.Release();

        // Leading the way is said only at a door that Bix was steering through.
        pilot.WaitFor("the Archive again", () =>
        {
            // Tested again on each frame of the wait, so the line is noticed even if it is over
            // before the scene changes.
            Expect(KickStarter.dialog.GetLiveSpeechWithID(LeadTheWay) is null, "Zeni to say nothing of leading on the way out");
            return Scenes.Active.Name == "Archive";
        });
        pilot.ArriveIn("Archive");
        pilot.Settle();
        Expect(KickStarter.player?.Name == "Zeni" && Carries(Item.Spark), "Zeni to have the spark");
        Expect(
            StateOf(CatchTheSpark) == ObjectiveStateType.Complete && KickStarter.runtimeObjectives.SelectedObjective?.Objective?.ID == TakeTheSpark,
            "the objective shown to move on from catching the spark to taking it to the relay");
        // The arcade is walked by taps, but WalkTo steers by dragging, so later walks depend on
        // this being set back.
        Expect(KickStarter.settingsManager.movementMethod == MovementMethod.Drag, "dragging to steer again");
    }
}
