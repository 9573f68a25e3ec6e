using OV;

namespace Quillon.Tests;

/// <summary>Plays the shipped machine's room, a 2D floor with pits and capacitors that a walk must go round.</summary>
public sealed class ArcadeWalkingTests : FrameworkTest
{
    // "Click the floor" was read as the orange track, the only line a side view would stand on, though the whole green
    // board takes a click: the banner names the board, and a click on it away from the track walks Bix there.
    [Theory]
    [InlineData(420, 430)]
    [InlineData(150, 620)]
    public void The_banner_names_the_board_that_a_click_walks_on(int x, int fromTop)
    {
        PlayShipped("scenes/Arcade", 1280, 720);
        Run(1);
        Assert.Equal(
            "Click anywhere on the green board to walk. Follow the spark!",
            PlayerMenus.GetElementWithName("ArcadeWalk", "Text")?.GetLabel(0, 0));

        Vector2 click = new(x, 720 - fromTop);
        Vector3 target = KickStarter.CameraMain!.ScreenToWorld(click.WithZ(10));
        ClickAtFrameRate(click, 30);
        Run(3);
        Assert.True(Vector2.Distance(KickStarter.player!.Transform.Position.XY, target.XY) < 0.2f, $"the click on the board at {target} walked nowhere");
    }

    // Bix's line at the ledge comes while the player walks him by clicks, and held the walk up: at a few frames a second
    // the clicks that followed, meant for the board, were spent on the line, which went before it was read.
    [Fact]
    public void Clicks_walk_Bix_on_while_his_line_at_the_ledge_stands_its_reading_time()
    {
        PlayShipped("scenes/Arcade", 1280, 720);
        Run(1);
        Vector3 ledge = Scenes.FindAll<OV_Trigger>().First(found => found.Name == "Ledge").Transform.Position;
        KickStarter.player!.Teleport(ledge + new Vector3(0, -1.9f, 0));
        RunUntil(() => KickStarter.dialog.GetLiveSpeechWithID(188) is not null);
        Speech line = KickStarter.dialog.GetLiveSpeechWithID(188)!;
        float start = Clock.Time;

        Vector3 standing = KickStarter.player.Transform.Position;
        for (int i = 0; i < 3; i++)
        {
            ClickAtFrameRate(new Vector2(300, 720 - 430), 2);
        }

        RunUntil(() => !line.isAlive, seconds: 20);
        Assert.True(Clock.Time - start >= line.ReadingSeconds(), $"the line went after {Clock.Time - start:0.00} s");
        Assert.True(Vector3.Distance(KickStarter.player.Transform.Position, standing) > 1, "the clicks walked nowhere");
    }

    // The ledge's trigger stopped Bix where he entered it, beside the capacitor before it, and the junction's held him at
    // its edge while the spark went up: a click on the spark, or on the board past a capacitor, left him short of it with
    // the banner still asking for a click. One click now takes him where it was made, and the junction's walk goes on.
    [Theory]
    [InlineData(60)]
    [InlineData(3)]
    public void One_click_walks_Bix_to_the_spark_and_one_more_past_a_capacitor_to_the_junction(int fps)
    {
        PlayShipped("scenes/Arcade", 1280, 720);
        Run(1);
        Player bix = KickStarter.player!;
        Camera camera = KickStarter.CameraMain!;
        Vector3 spark = Scenes.FindByName("Spark")!.GetInChildren<SpriteRenderer>()!.Bounds.Center;

        ClickAtFrameRate(camera.WorldToScreen(spark).XY, fps);
        Vector3 clicked = bix.GetPath()!.Destination;
        Assert.True(Vector2.Distance(clicked.XY, spark.XY) < 1, $"the click on the spark at {spark.XY} was read at {clicked.XY}");
        RunAt(fps, seconds: 8);
        Assert.True(Vector2.Distance(bix.Transform.Position.XY, clicked.XY) < 0.2f, $"Bix stopped at {bix.Transform.Position.XY}, short of {clicked.XY}");

        Vector3 junction = Scenes.FindByName("Marks")!.Transform.Find("Junction")!.Position;
        ClickAtFrameRate(camera.WorldToScreen(new Vector3(9.5f, -3, 0)).XY, fps);
        float still = 0, longestStill = 0;
        Vector3 last = bix.Transform.Position;
        for (float time = 0; time < 15 && !PlayerMenus.GetMenuWithName("ArcadeArrows")!.IsOn(); time += 1f / fps)
        {
            Runtime.RunFrame(1f / fps);
            bool atJunction = Vector2.Distance(bix.Transform.Position.XY, junction.XY) < 0.2f;
            still = atJunction || bix.Transform.Position != last ? 0 : still + (1f / fps);
            longestStill = Math.Max(longestStill, still);
            last = bix.Transform.Position;
        }

        Assert.True(PlayerMenus.GetMenuWithName("ArcadeArrows")!.IsOn(), $"no arrows; Bix at {bix.Transform.Position.XY}");
        Assert.True(longestStill < 0.35f, $"Bix stood {longestStill:0.00} s on his way to the junction");
    }

    // The board scrolls after Bix as he walks, so at a few frames a second it has moved on between the picture a click is
    // made on and the frame that reads it: the click was read on the moved board, a step or more from where it was made.
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public void A_click_made_while_the_board_scrolls_walks_to_the_place_it_was_made_on(int fps)
    {
        PlayShipped("scenes/Arcade", 1280, 720);
        Run(1);
        Player bix = KickStarter.player!;
        Camera camera = KickStarter.CameraMain!;
        Vector2 click = new(640, 720 - 667);
        ClickAtFrameRate(camera.WorldToScreen(new Vector3(-5.6f, -3, 0)).XY, fps);
        RunUntil(() => camera.Transform.Position.X > -6.5f, seconds: 10);

        int shown = Clock.FrameCount;
        Vector3 madeOn = camera.ScreenToWorld(click.WithZ(10));
        Runtime.RunFrame(1f / fps);
        Vector3 before = bix.GetPath()!.Destination;
        Vector3? read = null;
        Hands.Then(feed => feed.SetFrameOnScreen(shown));
        ClickAtFrameRate(click, fps, () => read ??= bix.GetPath()?.Destination is { } to && to != before ? to : null);
        float scrolled = camera.ScreenToWorld(click.WithZ(10)).X - madeOn.X;

        Assert.True(read is not null, "the click walked nowhere");
        Assert.True(Math.Abs(scrolled) > 0.2f, $"the board scrolled only {scrolled:0.00} under the click");
        Assert.True(Vector2.Distance(read.Value.XY, madeOn.XY) < 0.05f, $"made on {madeOn.XY}, read at {read.Value.XY}");
    }

    [Fact]
    public void A_path_between_any_two_places_on_the_floor_stays_on_it_and_ends_at_the_target()
    {
        PlayShipped("scenes/Arcade");

        NavigationEngine engine = KickStarter.navigationManager.navigationEngine!;
        LayerMask floor = LayerMask.Of(KickStarter.settingsManager.navMeshLayer);
        bool IsOnFloor(Vector2 point, float reach) => Physics2D.OverlapCircle(point, reach, floor) is not null;
        List<Vector2> places = [];
        for (float x = -16.5f; x < 16.6f; x += 0.75f)
        {
            for (float y = -5.1f; y < -0.6f; y += 0.3f)
            {
                if (IsOnFloor(new Vector2(x, y), 0))
                {
                    places.Add(new Vector2(x, y));
                }
            }
        }

        var random = new System.Random(3);
        List<string> faults = [];
        for (int walk = 0; walk < 400; walk++)
        {
            Vector2 start = places[random.Next(places.Count)], target = places[random.Next(places.Count)];
            Vector3[] path = engine.GetPointsArray(start.WithZ(0), target.WithZ(0), KickStarter.player);
            string shown = $"{start} to {target} by {string.Join(" ", path.Select(corner => corner.XY))}";
            Vector2 from = start;
            foreach (Vector3 corner in path)
            {
                // A path may run along an edge, so a point counts as on the floor within a hair of it.
                if (Enumerable.Range(0, 101).Any(step => !IsOnFloor(Maths.Lerp(from, corner.XY, step / 100f), 0.05f)))
                {
                    faults.Add($"leaves the floor: {shown}");
                    break;
                }

                from = corner.XY;
            }

            if (Vector2.Distance(path[^1].XY, target) > 0.1f)
            {
                faults.Add($"ends short: {shown}");
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join("\n", faults.Take(10))}");
    }

    // The capacitors stand on the board, and where the floor reached behind one it could hide Bix all but whole, with no
    // outline to show where he was: a player's first click walked him behind one, and he stopped there unseen. Bix is a round
    // head on two feet, and a capacitor that hid half of his frame could hide most of his head: anywhere on the floor that a
    // capacitor is drawn over him, most of his head still shows.
    [Fact]
    public void Bix_is_never_mostly_hidden_behind_a_capacitor_anywhere_on_the_floor()
    {
        PlayShipped("scenes/Arcade", 1280, 720);
        Run(1);
        Player bix = KickStarter.player!;
        SpriteRenderer figure = bix.GetAllInChildren<SpriteRenderer>().First();
        SpriteRenderer[] capacitors = Array.FindAll(
            Scenes.FindAll<SpriteRenderer>(), sprite => sprite.SceneObject.Name.StartsWith("Capacitor", StringComparison.Ordinal));
        LayerMask floor = LayerMask.Of(KickStarter.settingsManager.navMeshLayer);
        List<string> hidden = [];
        for (float x = -16.5f; x < 16.6f; x += 0.25f)
        {
            for (float y = -5.1f; y < -0.6f; y += 0.25f)
            {
                if (Physics2D.OverlapCircle(new Vector2(x, y), 0, floor) is null)
                {
                    continue;
                }

                bix.Teleport(new Vector3(x, y, 0));
                Step();
                Bounds head = HeadOf(figure.Bounds);
                foreach (SpriteRenderer capacitor in capacitors)
                {
                    float share = Covered(head, capacitor.Bounds);
                    if (capacitor.SortingOrder > figure.SortingOrder && share > 0.4f)
                    {
                        hidden.Add($"{share:P0} of his head behind {capacitor.SceneObject.Name} at ({x}, {y})");
                    }
                }
            }
        }

        Assert.True(hidden.Count == 0, $"{hidden.Count} places:\n{string.Join("\n", hidden.Take(20))}");
    }

    private static void RunAt(int fps, float seconds)
    {
        for (int frame = 0; frame < seconds * fps; frame++)
        {
            Runtime.RunFrame(1f / fps);
        }
    }

    // His head fills rows 6 to 24 and columns 4 to 27 of each 32-pixel frame; his antenna stands above it, his feet below.
    private static Bounds HeadOf(Bounds frame) => Bounds.FromMinMax(
        frame.Min + (frame.Size * new Vector3(4 / 32f, 7 / 32f, 0)),
        frame.Min + (frame.Size * new Vector3(28 / 32f, 26 / 32f, 1)));

    /// <summary>The share of one box, seen from the front, that another covers.</summary>
    private static float Covered(Bounds seen, Bounds over)
    {
        float width = Math.Max(0, Math.Min(seen.Max.X, over.Max.X) - Math.Max(seen.Min.X, over.Min.X));
        float height = Math.Max(0, Math.Min(seen.Max.Y, over.Max.Y) - Math.Max(seen.Min.Y, over.Min.Y));
        return width * height / ((seen.Max.X - seen.Min.X) * (seen.Max.Y - seen.Min.Y));
    }
}
