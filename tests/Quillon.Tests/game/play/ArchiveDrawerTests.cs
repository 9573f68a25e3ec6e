using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>Plays the shipped Archive around its filing cabinet, whose drawer slides out into the hall.</summary>
public sealed class ArchiveDrawerTests : FrameworkTest
{
    private const int Microfilm = 6;
    private const int Stiff = 211;
    private const int Found = 201;
    private const int EmptyDrawer = 961;
    private const int DrawerOpened = 344;

    public ArchiveDrawerTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // The drawer slides out into the hall: the walk floor keeps a notch clear of all it passes through, and a solid stands
    // there, so that it never opens through a character. Walked with the drawer shut, so that its own solid holds nobody off:
    // along the way to a point inside its sweep, as a tap on the floor there walks, and by a drag towards it, from the hall,
    // beside the desks to either side and from the strip between the cabinet and the relay.
    [Fact]
    public void Nobody_can_walk_into_the_way_of_the_drawer()
    {
        EnterForPlay("scenes/Archive");
        Player zeni = KickStarter.player!;
        Moveable_Drag drawer = Find<Moveable_Drag>("Drawer");
        DragTrack rail = Find<DragTrack>("Rail");
        Bounds shut = drawer.Get<BoxCollider>()!.Bounds;
        rail.SetPositionAlong(1, drawer);
        Run(0.1f);
        Bounds open = drawer.Get<BoxCollider>()!.Bounds;
        rail.SetPositionAlong(0, drawer);
        Run(0.1f);
        Bounds sweep = Bounds.FromMinMax(Vector3.Min(shut.Min, open.Min), Vector3.Max(shut.Max, open.Max));
        float radius = zeni.Get<CharacterMotor>()!.Radius;
        Camera camera = KickStarter.CameraMain!;
        List<string> faults = [];

        void Watch(string how, Vector3 start)
        {
            Vector3 feet = zeni.Transform.Position with { Y = sweep.Center.Y };
            if (Vector3.Distance(Vector3.Clamp(feet, sweep.Min, sweep.Max), feet) < radius - 0.01f && faults.Count < 20)
            {
                faults.Add($"{how} from {start}: at {zeni.Transform.Position}");
            }
        }

        foreach (Vector3 near in (ReadOnlySpan<Vector3>)[
            new(-2.1f, 0, 0.6f), new(-3.6f, 0, 0.2f), new(-0.6f, 0, 0.2f), new(-3.3f, 0, 1.9f), new(-1.2f, 0, 1.9f),
            new(-0.9f, 0, 1.2f), new(-4.5f, 0, 1.6f)])
        {
            Assert.True(Navigation.FindNearest(near, 1, out Vector3 start));
            foreach (float share in (ReadOnlySpan<float>)[0.1f, 0.5f])
            {
                zeni.Teleport(start);
                Run(0.5f);
                zeni.MoveToPoint(new Vector3(sweep.Center.X, 0, float.Lerp(sweep.Min.Z, sweep.Max.Z, share)), usePathfinding: true);
                // A walk pressed against the shut drawer never ends: watched for as long as a walk across the hall takes.
                for (int frame = 0; frame < 300 && zeni.activePath is not null; frame++)
                {
                    Step();
                    Watch("a walk", start);
                }
            }

            zeni.Teleport(start);
            Run(0.5f);
            Vector2 towards = (camera.WorldToScreen(sweep.Center with { Y = 0 }).XY - camera.WorldToScreen(start).XY).Normalized;
            Vector2 from = new(400, 300);
            Hands.Drag(from, from + (towards * 200), frames: 10, holdFrames: 120);
            RunUntil(() =>
            {
                Watch("a drag", start);
                return Hands.IsIdle;
            });
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The find waited for the stiff line to end, the drawer already open, so a player who had looked away from the words
    // missed it. Once the drawer is open, its out-of-date line goes and the find is told at once, as long as any line.
    [Fact]
    public void The_drawer_opened_during_its_stiff_line_ends_it_and_the_find_is_told_at_once()
    {
        (Moveable_Drag drawer, DragTrack rail, Camera camera) = UseTheCabinet();
        Assert.True(KickStarter.stateHandler.IsInGameplay(), "the line keeps the game in a cutscene");

        // Where the handle shows shut and open, measured and put back.
        Vector2 shut = camera.WorldToScreen(drawer.Transform.Position).XY;
        rail.SetPositionAlong(1, drawer);
        Vector2 open = camera.WorldToScreen(drawer.Transform.Position).XY;
        rail.SetPositionAlong(0, drawer);
        Run(0.1f);
        Hands.Drag(shut, shut + ((open - shut) * 1.5f), frames: 40, holdFrames: 30);
        Assert.True(KickStarter.dialog.LineIsPlaying(Stiff), "the line ended before the drag did");

        float opened = -1, told = -1, wholeFrames = 0;
        for (float time = 0; time < 20 && (told < 0 || KickStarter.dialog.LineIsPlaying(Found)); time += FrameSeconds)
        {
            Step();
            opened = opened < 0 && GlobalVariables.GetBooleanValue(DrawerOpened) ? time : opened;
            told = told < 0 && KickStarter.dialog.LineIsPlaying(Found) ? time : told;
            wholeFrames += KickStarter.dialog.GetLiveSpeechWithID(Found) is { isAlive: true } line && !line.IsScrolling() ? 1 : 0;
            Assert.False(opened >= 0 && time - opened > 0.05f && KickStarter.dialog.LineIsPlaying(Stiff), $"the stiff line still shows {time - opened:F2} s after the drawer opened");
        }

        Assert.InRange(drawer.trackValue, 0.95f, 1.001f);
        Assert.True(opened >= 0 && told - opened is >= 0 and <= 1, $"the drawer opened at {opened:F2} s and the find was told at {told:F2} s");
        SpeechManager speech = KickStarter.speechManager;
        float asked = Math.Max(speech.minimumDisplayTime, speech.screenTimeFactor * "A microfilm. The label says: locker codes.".Length);
        Assert.True(wholeFrames * FrameSeconds >= asked - (2 * FrameSeconds), $"whole {wholeFrames * FrameSeconds:F2} s of {asked:F2} s");
        RunUntil(() => KickStarter.runtimeInventory.IsCarryingItem(Microfilm), seconds: 20);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void In_the_cabinets_close_up_the_line_lies_where_lines_are_read_off_the_buttons_the_labels_and_her_face(int width, int height)
    {
        Display.SetResolution(width, height, false);
        UseTheCabinet();
        Rect line = PlayerMenus.GetMenuWithName("ZeniSubtitlesInventory")!.GetRect();
        OV.Char zeni = KickStarter.player!;

        // The relay stands behind her there, out of sight: nothing but the drawer is offered.
        Assert.Null(KickStarter.playerInteraction.GetActiveHotspot()?.Name);
        Assert.DoesNotContain(Scenes.FindAll<KeepOnScreen>(), part => part.Name == "Plate");
        Assert.True(FacesOnScreen.Of(zeni) is { } face && face.YMax > 0, "her face is in the close-up");
        foreach (Rect part in new[] { FacesOnScreen.Of(zeni)!.Value, FacesOnScreen.GuiRect(Find<UiRect>("Bar")) })
        {
            Assert.False(FacesOnScreen.Overlap(line, part), $"{line} covers {part}");
        }

        // Just over the speaker's head, or in the bar at the bottom.
        Rect head = FacesOnScreen.Of(zeni)!.Value;
        bool overHead = line.YMax <= head.YMin + 1 && head.YMin - line.YMax < height * 0.1f;
        Assert.True(overHead || line.YMax >= height * 0.75f, $"{line} against her face {head}");

        // Clear of the window's edges, as the buttons are: 16 px at 1280x720.
        float margin = (16 * Math.Min(width / 1280f, height / 720f)) - 0.5f;
        Assert.True(
            line.X >= margin && line.Y >= margin && line.XMax <= width - margin && line.YMax <= height - margin,
            $"{line} is within {margin} px of the edge of a {width}x{height} window");
    }

    // A tug of 210 px at 1920x1080 in half a second, the pointer pressed for a tenth of a second first, at 60 and at 12 frames a second.
    [Theory]
    [InlineData(30)]
    [InlineData(6)]
    public void A_short_quick_mouse_tug_on_the_handle_moves_the_drawer_from_its_first_frames_and_gives_the_microfilm(int moves)
    {
        (Moveable_Drag drawer, DragTrack rail, Camera camera) = UseTheCabinet();
        Vector2 shut = camera.WorldToScreen(drawer.Transform.Position).XY;
        rail.SetPositionAlong(1, drawer);
        Vector2 way = (camera.WorldToScreen(drawer.Transform.Position).XY - shut).Normalized;
        rail.SetPositionAlong(0, drawer);
        Run(0.1f);

        float tug = 210f * Display.Height / 1080;
        Hands.MoveMouse(shut).WaitFrames(moves / 5).MouseDown().WaitFrames(moves / 5);
        for (int i = 1; i <= moves; i++)
        {
            Hands.MoveMouse(shut + (way * (tug * i / moves))).WaitFrames();
        }

        Hands.MouseUp();
        List<float> along = [];
        while (!Hands.IsIdle)
        {
            Runtime.RunFrame(0.5f / moves);
            along.Add(drawer.trackValue);
        }

        Assert.True(KickStarter.dialog.IsAnySpeechPlaying(), "the line ended before the tug did");
        Assert.True(along[(2 * (moves / 5)) + 2] > 0, $"still shut after two moves: {string.Join(" ", along)}");
        RunUntil(() => KickStarter.runtimeInventory.IsCarryingItem(Microfilm), seconds: 20);
    }

    // The close-up looks down on the cabinet's front, so the drawer comes toward the viewer down the screen.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void A_mouse_drag_down_the_screen_from_the_handle_pulls_the_drawer_out(int width, int height)
    {
        Display.SetResolution(width, height, false);
        (Moveable_Drag drawer, _, Camera camera) = UseTheCabinet();
        Vector2 handle = camera.WorldToScreen(drawer.Transform.Position).XY;

        MouseDrag(handle, handle - new Vector2(0, height * 0.3f), moves: 40);
        Play();

        Assert.InRange(drawer.trackValue, 0.95f, 1.001f);
        RunUntil(() => KickStarter.runtimeInventory.IsCarryingItem(Microfilm), seconds: 20);
    }

    // At 1280x720, a hand's drag straight down from the handle in steps of 4 px every 20 ms: pressed while the close-up's
    // camera is still on its way, as it arrives, and while the line shows.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(1.5f)]
    public void A_straight_drag_down_from_the_handle_opens_the_drawer_whenever_the_handle_is_shown(float pressedAfter)
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/Archive");
        Moveable_Drag drawer = Find<Moveable_Drag>("Drawer");
        Hotspot cabinet = Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == "Cabinet");
        KickStarter.player!.Teleport(cabinet.walkToMarker!.Transform.Position);
        cabinet.useButtons[0].interaction!.Interact();
        Run(pressedAfter);

        Vector2 handle = KickStarter.CameraMain!.WorldToScreen(drawer.Get<BoxCollider>()!.Bounds.Center).XY;
        Hands.MoveMouse(handle).MouseDown().WaitFrames();
        for (int i = 1; i <= 60; i++)
        {
            Hands.MoveMouse(handle - new Vector2(0, 4 * i)).WaitFrames();
        }

        Hands.MouseUp();
        while (!Hands.IsIdle)
        {
            Runtime.RunFrame(0.02f);
        }

        Run(0.5f);
        Assert.InRange(drawer.trackValue, 0.95f, 1.001f);
        RunUntil(() => KickStarter.runtimeInventory.IsCarryingItem(Microfilm), seconds: 20);
    }

    // On a loaded machine, at 5 frames a second: the handle pressed where it is drawn while the close-up's camera comes in,
    // then a hand's drag straight down over a second.
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.4f)]
    public void At_a_few_frames_a_second_a_drag_begun_on_the_handle_as_the_camera_comes_in_opens_the_drawer(float pressedAfter)
    {
        const float Frame = 0.2f;
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/Archive");
        Moveable_Drag drawer = Find<Moveable_Drag>("Drawer");
        Hotspot cabinet = Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == "Cabinet");
        KickStarter.player!.Teleport(cabinet.walkToMarker!.Transform.Position);
        cabinet.useButtons[0].interaction!.Interact();
        for (float waited = 0; waited < pressedAfter; waited += Frame)
        {
            Runtime.RunFrame(Frame);
        }

        Vector2 handle = KickStarter.CameraMain!.WorldToScreen(drawer.Get<BoxCollider>()!.Bounds.Center).XY;
        Hands.MoveMouse(handle).MouseDown().WaitFrames();
        for (int i = 1; i <= 5; i++)
        {
            Hands.MoveMouse(handle - new Vector2(0, 50 * i)).WaitFrames();
        }

        Hands.MouseUp();
        while (!Hands.IsIdle)
        {
            Runtime.RunFrame(Frame);
        }

        Run(0.5f);
        Assert.InRange(drawer.trackValue, 0.95f, 1.001f);
    }

    // A person's quick drags, once the close-up's camera has arrived and while the line shows: 200-300 px at 270-600 px a
    // second, straight down or slanted to the left, at 60, 10, 5 and 2 frames a second. At a few frames a second the pointer
    // has left the handle before the press's first held frame, and at two all of the drag lies between the press and that
    // frame, in which the hold is taken.
    [Theory]
    [InlineData(1280, 720, 60, 210, 400, 0f)]
    [InlineData(1920, 1080, 60, 290, 270, 0.3f)]
    [InlineData(1280, 720, 10, 200, 600, 0.3f)]
    [InlineData(1280, 720, 5, 210, 400, 0f)]
    [InlineData(1920, 1080, 5, 290, 300, 0.3f)]
    [InlineData(1024, 768, 5, 200, 600, 0f)]
    [InlineData(1024, 768, 5, 250, 600, 0.3f)]
    [InlineData(1024, 768, 2, 250, 600, 0f)]
    [InlineData(1280, 720, 2, 200, 400, 0.3f)]
    public void A_quick_drag_down_from_the_handle_opens_the_drawer(int width, int height, int fps, float pixels, float speed, float left)
    {
        Display.SetResolution(width, height, false);
        (Moveable_Drag drawer, _, Camera camera) = UseTheCabinet();
        Bounds box = drawer.Get<BoxCollider>()!.Bounds;
        Vector2 handle = camera.WorldToScreen(box.Center with { Z = box.Min.Z }).XY;

        List<float> along = [];
        DragAtFrameRate(handle, handle + (new Vector2(-left, -1).Normalized * pixels), speed, fps, () => along.Add(drawer.trackValue));

        // The stiff line is ended only by the drawer's opening, a moment before the find is told.
        Assert.True(
            KickStarter.dialog.IsAnySpeechPlaying() || GlobalVariables.GetBooleanValue(DrawerOpened), "the line ended before the drag did");
        Assert.True(drawer.trackValue >= 0.95f, $"at {drawer.trackValue}: {string.Join(" ", along)}");
    }

    // The close-up's camera is still moving in when she walks away: what was to be said in the close-up is not said.
    [Fact]
    public void Leaving_the_cabinet_as_its_close_up_comes_in_ends_it_without_its_line()
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/Archive");
        Hotspot cabinet = Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == "Cabinet");
        KickStarter.player!.Teleport(cabinet.walkToMarker!.Transform.Position);
        cabinet.useButtons[0].interaction!.Interact();
        Run(0.1f);
        Assert.True(KickStarter.mainCamera!.IsInTransition(), "the close-up's camera has already arrived");
        KickStarter.player.Teleport(cabinet.walkToMarker.Transform.Position + new Vector3(3, 0, -1));
        Run(4);
        Assert.False(KickStarter.dialog.IsAnySpeechPlaying(), "the close-up's line was said out in the hall");
        Assert.Equal("Hall", Find<MainCamera>("MainCamera").attachedCamera?.Name);
    }

    // Left, away from the way out, and up into the cabinet: neither can open it.
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    public void A_mouse_drag_that_cannot_open_the_drawer_still_stirs_it_at_once_and_never_walks_Zeni(int right, int up)
    {
        Display.SetResolution(1920, 1080, false);
        (Moveable_Drag drawer, _, Camera camera) = UseTheCabinet();
        Vector2 handle = camera.WorldToScreen(drawer.Transform.Position).XY;
        Vector3 feet = KickStarter.player!.Transform.Position;
        _Camera closeUp = KickStarter.mainCamera!.attachedCamera!;

        List<float> along = MouseDrag(handle, handle + (new Vector2(right, up) * 300), moves: 30);
        Play();
        Run(1);

        // Pressed at the sixth frame; a quarter of a second later it has given.
        Assert.True(along.Take(21).Max() >= 0.05f, $"no stir in the first frames: {string.Join(" ", along)}");
        Assert.Equal(0, drawer.trackValue, 0.01f);
        Assert.Same(closeUp, KickStarter.mainCamera!.attachedCamera);
        Assert.True(Vector3.Distance(feet, KickStarter.player!.Transform.Position) < 0.05f, $"walked to {KickStarter.player!.Transform.Position}");
    }

    // At 1024x768, as a player found it: her first line long gone, the drawer pulled past its end and held.
    [Fact]
    public void The_find_is_said_whole_a_drag_held_past_the_close_up_never_walks_Zeni_and_the_emptied_cabinet_still_answers_a_look()
    {
        Display.SetResolution(1024, 768, false);
        (Moveable_Drag drawer, DragTrack rail, Camera camera) = UseTheCabinet();
        Vector2 shut = camera.WorldToScreen(drawer.Transform.Position).XY;
        rail.SetPositionAlong(1, drawer);
        Vector2 open = camera.WorldToScreen(drawer.Transform.Position).XY;
        rail.SetPositionAlong(0, drawer);
        Run(8);
        Vector3 feet = KickStarter.player!.Transform.Position;
        _Camera closeUp = KickStarter.mainCamera!.attachedCamera!;

        Hands.MoveMouse(shut).WaitFrames(6).MouseDown().WaitFrames(6);
        for (int i = 1; i <= 40; i++)
        {
            Hands.MoveMouse(shut + ((open - shut) * (1.4f * i / 40))).WaitFrames();
        }

        Play();
        Run(3);
        Assert.Same(closeUp, KickStarter.mainCamera!.attachedCamera);
        Assert.False(KickStarter.runtimeInventory.IsCarryingItem(Microfilm), "the drawer was emptied under the hold");

        // Whatever lets go of the drawer while the button is still down, the rest of that press is no walk.
        drawer.LetGo();
        Vector2 away = new(Display.Width * 0.2f, Display.Height * 0.8f);
        for (int i = 1; i <= 600; i++)
        {
            Hands.MoveMouse(Maths.Lerp(shut + (open - shut), away, i / 600f)).WaitFrames();
        }

        int wholeFrames = 0;
        while (!Hands.IsIdle)
        {
            Step();
            wholeFrames += KickStarter.dialog.GetLiveSpeechWithID(Found) is { isAlive: true } line && !line.IsScrolling() ? 1 : 0;
        }

        Hands.MouseUp().WaitFrames(2);
        Play();
        Assert.NotSame(closeUp, KickStarter.mainCamera!.attachedCamera);
        Assert.True(KickStarter.runtimeInventory.IsCarryingItem(Microfilm));
        Assert.True(wholeFrames * FrameSeconds >= 2, $"the find showed whole {wholeFrames * FrameSeconds:F2} s");
        Assert.True(Vector3.Distance(feet, KickStarter.player!.Transform.Position) < 0.05f, $"walked to {KickStarter.player!.Transform.Position}");

        Hotspot cabinet = Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == "Cabinet");
        Assert.True(cabinet.IsOn(), "the cabinet no longer answers");
        Assert.True(cabinet.useButtons[0].isDisabled, "the empty drawer can still be used");
        cabinet.useButtons[1].interaction!.Interact();
        RunUntil(() => KickStarter.dialog.IsAnySpeechPlaying());
        Assert.Equal(EmptyDrawer, KickStarter.dialog.GetLatestSpeech()!.LineID);

        // The film's label is the clue to the locker, and the empty drawer tells it again.
        Assert.Contains("locker codes", KickStarter.dialog.GetLatestSpeech()!.FullText, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_close_up_line_beside_the_screen_edge_leaves_Zeni_s_head_clear(int width, int height)
    {
        Display.SetResolution(width, height, false);
        UseTheCabinet();
        Rect line = PlayerMenus.GetMenuWithName("ZeniSubtitlesInventory")!.GetRect();

        // The top of her drawn head, goggles and all, in pixels from the screen's top.
        Player zeni = KickStarter.player!;
        Bounds body = zeni.GetAllInChildren<SkinnedMeshRenderer>().First(mesh => mesh.Name == "Body").Bounds;
        Vector3 crown = KickStarter.CameraMain!.WorldToScreen(body.Center with { Y = body.Max.Y });
        float top = OVScreen.height - crown.Y;

        Assert.Contains("stiff", KickStarter.dialog.GetLatestSpeech()!.FullText, StringComparison.Ordinal);
        Assert.True(line.XMax < crown.X || line.X > crown.X || line.YMax <= top, $"the line at {line} reaches below the head's top at {top}");
    }

    // A person's drag by mouse: pressed a tenth of a second, then moved over half a second, then let go; the drawer's place each frame.
    private List<float> MouseDrag(Vector2 from, Vector2 to, int moves)
    {
        Moveable_Drag drawer = Find<Moveable_Drag>("Drawer");
        Hands.MoveMouse(from).WaitFrames(6).MouseDown().WaitFrames(6);
        for (int i = 1; i <= moves; i++)
        {
            Hands.MoveMouse(Maths.Lerp(from, to, (float)i / moves)).WaitFrames();
        }

        Hands.MouseUp();
        List<float> along = [];
        while (!Hands.IsIdle)
        {
            Step();
            along.Add(drawer.trackValue);
        }

        return along;
    }

    // In the Archive in play, the cabinet used and Zeni half a second into saying that the drawer is stiff.
    private (Moveable_Drag Drawer, DragTrack Rail, Camera Camera) UseTheCabinet()
    {
        EnterForPlay("scenes/Archive");
        Moveable_Drag drawer = Find<Moveable_Drag>("Drawer");
        DragTrack rail = Find<DragTrack>("Rail");
        Camera camera = KickStarter.CameraMain!;
        Hotspot cabinet = Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == "Cabinet");
        KickStarter.player!.Teleport(cabinet.walkToMarker!.Transform.Position);
        cabinet.useButtons[0].interaction!.Interact();
        RunUntil(() => KickStarter.dialog.IsAnySpeechPlaying());
        Run(0.5f);
        return (drawer, rail, camera);
    }
}
