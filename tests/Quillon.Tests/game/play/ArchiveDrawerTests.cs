using OV;

namespace Quillon.Tests;

/// <summary>Plays the shipped Archive around its filing cabinet, whose drawer slides out into the hall.</summary>
public sealed class ArchiveDrawerTests : FrameworkTest
{
    private const int Microfilm = 6;

    public ArchiveDrawerTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Fact]
    public void Nobody_can_walk_into_the_way_of_the_drawer()
    {
        LoadScene("scenes/Archive");
        Run(1);
        KickStarter.actionListManager.EndCutscene();
        RunUntil(() => KickStarter.stateHandler.IsInGameplay() && !KickStarter.actionListManager.IsInSkippableCutscene());
        Player zeni = KickStarter.player!;
        Moveable_Drag drawer = Find<Moveable_Drag>("Drawer");
        Find<DragTrack>("Rail").SetPositionAlong(1, drawer);
        Bounds open = drawer.Get<BoxCollider>()!.Bounds;
        float radius = zeni.Get<CharacterMotor>()!.Radius;

        // From the hall, and along the desks from either side.
        foreach ((Vector3 start, Vector2 drag) in new[]
        {
            (new Vector3(-2.4f, 0, 0.6f), new Vector2(0, 200)),
            (new Vector3(-1.2f, 0, 1.9f), new Vector2(-200, 0)),
            (new Vector3(-3.6f, 0, 1.9f), new Vector2(200, 0)),
        })
        {
            zeni.Teleport(start);
            Hands.Drag(new Vector2(400, 300), new Vector2(400, 300) + drag, frames: 10, holdFrames: 120);
            Play();
            Vector3 feet = zeni.Transform.Position;
            Vector3 nearest = Vector3.Clamp(feet with { Y = open.Center.Y }, open.Min, open.Max);
            Assert.True(Vector3.Distance(nearest, feet with { Y = open.Center.Y }) >= radius - 0.01f, $"from {start}: {feet}");
        }
    }

    [Fact]
    public void The_drawer_opens_to_a_drag_while_Zeni_still_says_it_is_stiff()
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
        Assert.True(KickStarter.dialog.IsAnySpeechPlaying(), "the line ended before the drag did");
        Run(1.5f);

        Assert.InRange(drawer.trackValue, 0.95f, 1.001f);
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
        RunUntil(() => KickStarter.runtimeInventory.IsCarryingItem(Microfilm), seconds: 10);
    }

    // In the Archive in play, the cabinet used and Zeni half a second into saying that the drawer is stiff.
    private (Moveable_Drag Drawer, DragTrack Rail, Camera Camera) UseTheCabinet()
    {
        LoadScene("scenes/Archive");
        Run(1);
        KickStarter.actionListManager.EndCutscene();
        RunUntil(() => KickStarter.stateHandler.IsInGameplay() && !KickStarter.actionListManager.IsInSkippableCutscene());
        Moveable_Drag drawer = Find<Moveable_Drag>("Drawer");
        DragTrack rail = Find<DragTrack>("Rail");
        Camera camera = KickStarter.CameraMain!;
        Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == "Cabinet").useButtons[0].interaction!.Interact();
        RunUntil(() => KickStarter.dialog.IsAnySpeechPlaying());
        Run(0.5f);
        return (drawer, rail, camera);
    }
}
