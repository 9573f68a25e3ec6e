using OV;

namespace Quillon.Tests;

/// <summary>
/// Plays the shipped Archive's crate, which a player may pick up and drop, and its cog, which a player winds, at the frame
/// rates of fast and slow machines.
/// </summary>
public sealed class ArchiveCrateTests : FrameworkTest
{
    public ArchiveCrateTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // Two clicks on the crate from beside the switch box, with the mouse pressed a tenth of a second, as a player did.
    [Theory]
    [InlineData(60)]
    [InlineData(10)]
    [InlineData(4)]
    [InlineData(2)]
    public void Clicks_on_the_crate_leave_it_in_the_picture_where_it_stood_at_any_frame_rate(int framesASecond)
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/Archive");
        KickStarter.player!.Teleport(Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == "SwitchBox").walkToMarker!.Transform.Position);
        Run(2);
        Moveable_PickUp crate = Find<Moveable_PickUp>("Crate");
        MeshRenderer drawn = crate.Get<MeshRenderer>()!;
        Vector3 rest = crate.Transform.Position;
        Vector2 onIt = KickStarter.CameraMain!.WorldToScreen(rest + new Vector3(0, 0.2f, 0)).XY;
        int pressed = Math.Max(1, framesASecond / 10);

        (float highest, int unseen, bool grabbed) = (rest.Y, 0, false);
        Hands.MoveMouse(onIt).WaitFrames(1).MouseDown().WaitFrames(pressed).MouseUp().WaitFrames(pressed)
            .MouseDown().WaitFrames(pressed).MouseUp();
        for (int frame = 0; frame < framesASecond * 6; frame++)
        {
            Runtime.RunFrame(1f / framesASecond);
            grabbed |= crate.IsHeld;
            highest = MathF.Max(highest, crate.Transform.Position.Y);
            unseen += drawn.IsInView ? 0 : 1;
        }

        Assert.True(grabbed, "the clicks never took hold of the crate");
        Assert.True(unseen == 0 && highest < rest.Y + 1.5f, $"the crate flew {highest - rest.Y:F1} m up and was out of the picture for {unseen} frames");
        Assert.InRange(Vector3.Distance(rest, crate.Transform.Position), 0, 0.2f);
    }

    // The paper under the crate is found by dragging the crate aside. A click on the crate from across the room did nothing:
    // the click walks Zeni over, offers the paper, and taking it says to drag the crate.
    [Theory]
    [InlineData(60)]
    [InlineData(10)]
    public void A_click_on_the_crate_from_across_the_room_walks_Zeni_over_and_says_the_paper_is_caught_under_it(int framesASecond)
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/Archive");
        KickStarter.player!.Teleport(Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == "Records").walkToMarker!.Transform.Position);
        Run(2);
        KickStarter.player.Teleport(Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == "SwitchBox").walkToMarker!.Transform.Position);
        Run(2);
        Moveable_PickUp crate = Find<Moveable_PickUp>("Crate");
        Vector3 rest = crate.Transform.Position;

        ClickAtFrameRate(KickStarter.CameraMain!.WorldToScreen(crate.Get<Collider>()!.Bounds.Center).XY, framesASecond);
        Run(0.5f);
        RunUntil(() => KickStarter.player.activePath is null);
        Run(1);
        Hotspot? offered = KickStarter.playerInteraction.GetActiveHotspot();
        Assert.True(offered?.hotspotName == "Paper", $"Zeni at {KickStarter.player.Transform.Position} is offered {offered?.Name}");

        offered!.RunUseInteraction(3);
        RunUntil(() => KickStarter.dialog.GetLatestSpeech() is not null, seconds: 10);
        Assert.Equal("It is caught under the crate. I could drag that aside.", KickStarter.dialog.GetLatestSpeech()!.FullText);
        Assert.InRange(Vector3.Distance(rest, crate.Transform.Position), 0, 0.2f);
    }

    // Her line about the crate lay in the bar at the foot, over the lower half of the crate it says to drag.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Zenis_line_about_the_crate_leaves_the_crate_and_every_face_clear(int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/Archive");
        Hotspot paper = Scenes.FindAll<Hotspot>().First(hotspot => hotspot.hotspotName == "Paper");
        StandAtSpot(paper, 2);
        paper.RunUseInteraction(3);
        RunUntil(() => KickStarter.dialog.GetLatestSpeech() is not null, seconds: 10);
        Run(0.5f);

        UiRect bar = PlayerMenus.GetMenuWithName("ZeniSubtitles")!.rectTransform!;
        Rect line = FacesOnScreen.GuiRect(bar), crate = IconsOnScreen.ScreenBoxOf(Find<Moveable_PickUp>("Crate").SceneObject);
        crate = crate with { Y = height - crate.YMax };
        List<Rect> faces = [];
        FacesOnScreen.Collect(faces);
        Assert.StartsWith("It is caught under the crate.", KickStarter.dialog.GetLatestSpeech()!.FullText);
        Assert.False(FacesOnScreen.Overlap(line, crate), $"the line {line} lies on the crate {crate}");
        Assert.All(faces, face => Assert.False(FacesOnScreen.Overlap(line, face), $"the line {line} lies on the face {face}"));
        Assert.True(line.Y >= 0 && line.YMax <= height, $"the line {line} leaves the screen");
    }

    // Zeni's line on how to wind the cog came as a cutscene began, with the crate under the bar at the foot, so it went to the
    // top: below the cutscene's skip button, the first part it met there, at mid-height over the relay's coils and bulb,
    // though under the buttons along the top it was clear.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Zenis_line_on_winding_the_cog_stands_at_the_top_clear_of_the_relay_and_the_crate(int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/Archive");
        StandAtSpot(Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == "SwitchBox"), 1.5f);
        Scenes.FindByName("CogBack")!.Get<Cutscene>()!.Interact();
        RunUntil(() => KickStarter.dialog.GetLatestSpeech()?.FullText.StartsWith("Against the clock") == true, seconds: 10);
        Run(0.5f);

        Rect line = FacesOnScreen.GuiRect(PlayerMenus.GetMenuWithName("ZeniSubtitles")!.rectTransform!);
        List<Rect> covered = [];
        FacesOnScreen.Collect(covered);
        SceneObject relay = Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == "Relay").SceneObject;
        foreach (SceneObject thing in (SceneObject[])[Find<Moveable_PickUp>("Crate").SceneObject, relay])
        {
            Rect box = IconsOnScreen.ScreenBoxOf(thing);
            covered.Add(box with { Y = height - box.YMax });
        }

        Assert.All(covered, part => Assert.False(FacesOnScreen.Overlap(line, part), $"the line {line} lies on {part}"));
        Assert.True(line.Y >= 0 && line.YMax <= height, $"the line {line} leaves the screen");
    }

    // A crate dragged onto the paper's spot left Zeni pressing against it without end: the walk now takes the paper's other
    // side. From the switch box and from the locker, with the crate on the spot and a little either side of it.
    [Theory]
    [InlineData("SwitchBox", 0, 0)]
    [InlineData("SwitchBox", 0, -0.2f)]
    [InlineData("Locker", 0, 0)]
    [InlineData("Locker", 0.05f, 0.2f)]
    public void Zeni_reaches_the_paper_with_the_crate_dropped_on_her_spot(string from, float across, float along)
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/Archive");
        Hotspot paper = Scenes.FindAll<Hotspot>().First(hotspot => hotspot.hotspotName == "Paper");
        Vector3 spot = paper.walkToMarker!.Position;
        Moveable_PickUp crate = Find<Moveable_PickUp>("Crate");
        crate.Transform.Position = new Vector3(spot.X + across, 0.25f, spot.Z + along);
        StandAtSpot(Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == from), 1);

        KickStarter.playerInteraction.ClickInteractionIcon(new Menu { forHotspot = paper }, 3);
        for (float waited = 0; paper.IsOn(); waited += 0.1f)
        {
            Assert.True(waited < 8, $"Zeni shuffles at {KickStarter.player!.Transform.Position} by the crate at {crate.Transform.Position}");
            Run(0.1f);
        }
    }

    // A quick drag of 200 px begun on the thing, up and to the left (against the clock, round the cog): at a few frames a second the pointer is off it by the press's first held frame, and at two it has come to the drag's end there.
    [Theory]
    [InlineData("Crate", 60)]
    [InlineData("Crate", 5)]
    [InlineData("Cog", 5)]
    [InlineData("Crate", 2)]
    [InlineData("Cog", 2)]
    public void A_quick_drag_begun_on_the_crate_or_the_cog_takes_hold_of_it(string thing, int fps)
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/Archive");
        GlobalVariables.SetBooleanValue(343, true);
        DragBase held = Array.Find(Scenes.FindAll<DragBase>(), drag => drag.Name == thing)!;
        held.TurnOn();
        string spot = thing == "Cog" ? "Relay" : "SwitchBox";
        KickStarter.player!.Teleport(Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == spot).walkToMarker!.Transform.Position);
        Run(2);
        Vector3 rest = held.Transform.Position;
        Vector2 onIt = KickStarter.CameraMain!.WorldToScreen(thing == "Cog" ? rest : held.Get<Collider>()!.Bounds.Center).XY +
            new Vector2(thing == "Cog" ? 40 : 0, 0);

        (bool grabbed, float moved) = (false, 0);
        DragAtFrameRate(onIt, onIt + new Vector2(-100, 175), 400, fps, () =>
        {
            grabbed |= held.IsHeld;
            moved = MathF.Max(moved, held is Moveable_Drag cog ? MathF.Abs(cog.GetPositionAlong()) : Vector3.Distance(rest, held.Transform.Position));
        });

        Assert.True(grabbed, $"the drag never took hold of the {thing}");
        Assert.True(moved > 0.05f, $"the {thing} moved {moved}");
    }

    // A walking drag left from beside the arcade that passes over the crate on its way: only a press begun on the crate takes
    // it, so the crate stays where it stood and Zeni walks. At two frames a second the pointer was over the crate by the
    // press's first held frame, and the crate went along under it while Zeni stood.
    [Theory]
    [InlineData(60)]
    [InlineData(2)]
    public void A_walking_drag_that_passes_over_the_crate_walks_and_leaves_the_crate(int fps)
    {
        Display.SetResolution(1024, 768, false);
        EnterForPlay("scenes/Archive");
        StandAtSpot(Scenes.FindAll<Hotspot>().First(hotspot => hotspot.Name == "ArcadeMachine"), 2);
        Camera camera = KickStarter.CameraMain!;
        Ray under = camera.ScreenToRay(new Vector2(390, 768 - 690));
        Moveable_PickUp crate = Find<Moveable_PickUp>("Crate");
        crate.Transform.Position = under.PointAt(-under.Origin.Y / under.Direction.Y) with { Y = 0.25f };
        Run(1);
        Vector3 rest = crate.Transform.Position;
        Vector3 start = KickStarter.player!.Transform.Position;

        bool grabbed = false;
        DragAtFrameRate(new Vector2(600, 768 - 650), new Vector2(150, 768 - 650), 560, fps, () => grabbed |= crate.IsHeld);

        Assert.False(grabbed, "the walking drag took hold of the crate");
        Assert.InRange(Vector3.Distance(rest, crate.Transform.Position), 0, 0.1f);
        Vector3 end = KickStarter.player.Transform.Position;
        Assert.True(start.X > end.X && Vector3.Distance(start, end) > 0.5f, $"Zeni went from {start} to {end}");
    }
}
