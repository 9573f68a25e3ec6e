using OV;

namespace Quillon.Tests;

/// <summary>Mouse clicks on a thing across the room while another thing's icons are up, at a smooth and a stalling frame rate.</summary>
public sealed class FarTapTests : FrameworkTest
{
    [Theory]
    [InlineData("03_StreetLevel_snow", "Velka", "PayPhone", 2, true)]
    [InlineData("03_StreetLevel_snow", "Map", "Keypad", 60, false)]
    [InlineData("Archive", "Clearing", "Cabinet", 2, false)]
    [InlineData("Archive", "Relay", "Locker", 60, true)]
    public void A_click_on_a_far_thing_while_anothers_icons_are_up_walks_the_player_there_and_shows_its_icons(
        string room, string from, string thing, int fps, bool afterLine)
    {
        PlayShipped("scenes/" + room, 1920, 1080);
        StandAtSpot(Named(from), 2);
        Assert.True(KickStarter.playerMenus.IsInteractionMenuOn(), $"the {from}'s icons should be up");
        if (afterLine)
        {
            // The icons come back by themselves once the line has gone, and the player clicks on at once.
            ClickAtFrameRate(Scenes.FindAll<UiRect>().First(icon => icon.Name == "Look" && icon.SceneObject.IsActive).ScreenCenter, 60);
            RunUntil(() => KickStarter.dialog.IsAnySpeechPlaying(), 5);
            RunUntil(() => !KickStarter.dialog.IsAnySpeechPlaying() && KickStarter.playerMenus.IsInteractionMenuOn(), 30);
        }

        ClickAtFrameRate(OnScreen(Named(thing)), fps);

        AssertArrivesAt(Named(thing), fps);
    }

    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 2)]
    public void A_click_on_Velka_while_the_view_pans_with_a_walk_to_the_pay_phone_turns_the_walk_to_her(bool asBix, int fps)
    {
        PlayShipped("scenes/03_StreetLevel_snow", 1920, 1080);
        if (asBix)
        {
            ClickAtFrameRate(Find<UiRect>("SwitchButton").ScreenCenter, 60);
            Run(3);
        }

        StandAtSpot(Named("Map"), 2);
        ClickAtFrameRate(OnScreen(Named("PayPhone")), fps);
        Player walker = KickStarter.player!;
        Runtime.RunFrame(1f / fps);
        while (walker.Transform.Position.X > 1.5f)
        {
            Assert.NotNull(walker.activePath);
            Runtime.RunFrame(1f / fps);
        }

        ClickAtFrameRate(OnScreen(Named("Velka")), fps);

        AssertArrivesAt(Named("Velka"), fps);
    }

    [Theory]
    [InlineData("Battery", 5)]
    [InlineData("Lantern", 3)]
    public void As_Bix_a_click_on_a_thing_Zeni_stands_by_brings_him_there_and_shows_its_icons(string thing, int fps)
    {
        PlayShipped("scenes/01_Shelter_snow", 1280, 720);
        StandAtSpot(Named(thing), 2);
        ClickAtFrameRate(Find<UiRect>("SwitchButton").ScreenCenter, 60);
        Run(3);

        ClickAtFrameRate(OnScreen(Named(thing)), fps);

        AssertArrivesAt(Named(thing), fps);
    }

    [Fact]
    public void A_click_made_while_the_frame_before_the_newest_showed_is_aimed_at_what_that_frame_drew()
    {
        const int Fps = 5;
        PlayShipped("scenes/03_StreetLevel_snow", 1920, 1080);
        StandAtSpot(Named("Map"), 2);
        ClickAtFrameRate(OnScreen(Named("PayPhone")), Fps);
        Player walker = KickStarter.player!;
        while (walker.Transform.Position.X > 1.5f)
        {
            Runtime.RunFrame(1f / Fps);
        }

        // Points across Velka as this frame shows her; then the view pans on with the walk in the next frame.
        int shown = Clock.FrameCount;
        Vector2 middle = OnScreen(Named("Velka"));
        List<Vector2> onHer = [];
        for (float dx = -150; dx <= 150; dx += 5)
        {
            if (HitsVelka(middle + new Vector2(dx, 0)))
            {
                onHer.Add(middle + new Vector2(dx, 0));
            }
        }

        Runtime.RunFrame(1f / Fps);
        Vector2 aimed = onHer.Find(point => !HitsVelka(point));
        Assert.True(onHer.Contains(aimed), "the view should have panned off some point of Velka's");

        Hands.Then(feed => feed.SetFrameOnScreen(shown)).MoveMouse(aimed).MouseDown().MouseUp();
        while (!Hands.IsIdle || Input.Touches is not [{ Phase: TouchPhase.Ended }, ..])
        {
            Runtime.RunFrame(1f / Fps);
        }

        AssertArrivesAt(Named("Velka"), Fps);
    }

    // At a few frames a second the cabinet's icons, closed by the press, came back for a second before the walk began, and
    // nothing named the switch box: the click seemed only to have closed them.
    [Theory]
    [InlineData(3)]
    [InlineData(60)]
    public void From_the_press_on_a_far_thing_its_label_shows_and_no_other_things_icons_until_the_player_arrives(int fps)
    {
        PlayShipped("scenes/Archive", 1024, 768);
        StandAtSpot(Named("Cabinet"), 2);
        Assert.True(KickStarter.playerMenus.IsInteractionMenuOn(), "the cabinet's icons should be up");
        Hotspot box = Named("SwitchBox");
        Hands.MoveMouse(OnScreen(box)).WaitFrames(Math.Max(1, fps / 10));
        if (fps > 10)
        {
            Hands.MouseDown().WaitFrames(fps / 10);
        }

        Hands.MouseDown().MouseUp();
        bool pressed = false;
        bool walked = false;
        Player walker = KickStarter.player!;

        // Until a second after the walk ends, when she has settled at the spot.
        for (int frames = 0, settled = 0; settled < fps; frames++)
        {
            Assert.True(frames < 30 * fps, "still on the way to the switch box");
            Runtime.RunFrame(1f / fps);
            pressed |= KickStarter.playerInput.GetMouseState() is MouseState.SingleClick or MouseState.HeldDown;
            walked |= walker.activePath is not null;
            settled += walked && walker.activePath is null ? 1 : 0;
            if (!pressed)
            {
                continue;
            }

            Hotspot? offered = KickStarter.playerInteraction.GetActiveHotspot();
            bool iconsShow = Scenes.FindAll<UiButton>().Any(icon => icon.Transform.Parent?.Name == "Icons" && icon.SceneObject.IsActive);
            Assert.False(iconsShow && offered != box, $"the {offered?.Name}'s icons show {frames} frames after the click");
            UiText? name = Scenes.FindAll<UiText>().FirstOrDefault(text => text.Name == "Name" && text.Transform.Parent?.Name == "Plate");
            Assert.True(
                name is { IsActiveAndEnabled: true } && name.Text == box.GetName(0),
                $"'{name?.Text}' is named {frames} frames after the click, not the switch box");
        }

        Assert.Equal(box, KickStarter.playerInteraction.GetActiveHotspot());
        Assert.True(KickStarter.playerMenus.IsInteractionMenuOn(), $"no icons for the switch box at {walker.Transform.Position}");
    }

    // Freed and not yet wound, the cog is turned where it stands in the hall, and it took the press of a player across the
    // room as the drawer did: a drag begun on the relay to walk there turned it a third of the way round from the reader, and
    // at two frames a second a click held it and the relay offered nothing once she got there.
    // It answers only to a player standing by the relay.
    [Theory]
    [InlineData(60, false)]
    [InlineData(2, false)]
    [InlineData(60, true)]
    [InlineData(2, true)]
    public void From_across_the_hall_a_press_on_the_freed_cog_leaves_it_alone_and_a_click_walks_the_player_to_the_relay(int fps, bool drag)
    {
        PlayShipped("scenes/Archive", 1280, 720);
        GlobalVariables.SetBooleanValue(343, true);
        var cog = (Moveable_Drag)Scenes.FindAll<DragBase>().First(found => found.Name == "Cog");
        cog.TurnOn();
        KickStarter.player!.Teleport(new Vector3(-4, 0, 0.5f));
        Run(2);
        Vector2 point = KickStarter.CameraMain!.WorldToScreen(cog.Transform.Position).XY + new Vector2(30, 0);
        Assert.True(
            PointerRay.FindDraggable(KickStarter.CameraMain, point, KickStarter.playerInteraction.HotspotLayerMask, out _) == cog,
            "the cog should lie under the press");
        (bool held, float most) = (false, 0);
        void Watch() => (held, most) = (held || cog.IsHeld, MathF.Max(most, MathF.Abs(cog.GetPositionAlong())));

        if (drag)
        {
            DragAtFrameRate(point, point + new Vector2(-100, 175), 400, fps, Watch);
        }
        else
        {
            ClickAtFrameRate(point, fps, Watch);
            AssertArrivesAt(Named("Relay"), fps);
        }

        Assert.False(held, "the press took hold of the cog");
        Assert.Equal(0, most);
    }

    // The cabinet's drawer took the press on the cabinet in its first held frame, and at a few frames a second the walk begun
    // before the press had played out moved the camera under the still pointer: the drawer followed the pointer open, and its
    // cutscene stopped her short. At sixty it gave a little under every click on the cabinet. It answers only in its close-up.
    [Theory]
    [InlineData(60)]
    [InlineData(2)]
    public void A_click_on_the_cabinet_from_across_the_hall_walks_the_player_there_and_leaves_the_drawer_shut(int fps)
    {
        PlayShipped("scenes/Archive", 1920, 1080);
        var drawer = (Moveable_Drag)Scenes.FindAll<DragBase>().First(found => found.Name == "Drawer");
        StandAtSpot(Named("Clearing"), 2);
        Vector2 point = OnScreen(Named("Cabinet"));
        LayerMask evenOff = KickStarter.playerInteraction.HotspotLayerMask | LayerMask.Of(Settings.deactivatedLayer);
        Assert.True(
            Physics.Raycast(KickStarter.CameraMain!.PointerToRay(point), out RayHit hit, 100, evenOff) && hit.Collider.Get<DragBase>() == drawer,
            "the drawer should lie under the click");
        (bool held, float most) = (false, 0);

        ClickAtFrameRate(point, fps, () => (held, most) = (held || drawer.IsHeld, MathF.Max(most, drawer.trackValue)));

        AssertArrivesAt(Named("Cabinet"), fps);
        Assert.False(held, "the click took hold of the drawer");
        Assert.Equal(0, most);
        Assert.Equal(0, drawer.trackValue);
    }

    // The save keeps her way but not the thing at its end, and under drag movement only a walk to a thing goes on by itself:
    // loaded a few frames into her walk to the reader, she stood at her start with the way for as long as anyone watched.
    [Fact]
    public void A_game_saved_as_she_walks_to_a_thing_once_loaded_walks_her_on_there_and_shows_its_icons()
    {
        PlayShipped("scenes/Archive", 1920, 1080);
        Player zeni = KickStarter.player!;
        Hotspot reader = Named("Reader");
        Assert.True(Navigation.FindNearest(reader.walkToMarker!.Position, 3, out Vector3 spot));
        // From behind: the spot is at the end of the table, on the front edge of the floor, and from along that edge the
        // camera following her leaves the reader off the screen.
        Assert.True(Navigation.FindNearest(spot + new Vector3(0.8f, 0, 1.9f), 3, out Vector3 start));
        zeni.Teleport(start);
        Run(1.5f);
        ClickAtFrameRate(OnScreen(reader), 60);
        Runtime.RunFrame(1f / 60);
        Runtime.RunFrame(1f / 60);
        Assert.True(zeni.activePath is not null, "the click on the reader should walk her");
        SaveSystem.SaveGame(1);
        RunUntil(() => zeni.activePath is null, 20);
        Run(1);

        SaveSystem.LoadGame(1);
        RunUntil(() => KickStarter.player?.activePath is not null, 5);

        Assert.True(Vector3.Distance(KickStarter.player!.Transform.Position, start) < 0.5f, "the load should put her back by her start");
        AssertArrivesAt(Named("Reader"), 60);
    }

    // Through the view as it stands, since the pointer has not been reported in this frame.
    private static bool HitsVelka(Vector2 point) =>
        PointerRay.FindHotspotBehind(KickStarter.CameraMain!, point, KickStarter.playerInteraction.HotspotLayerMask, 100) ==
        Named("Velka");

    private static Hotspot Named(string name) => Scenes.FindAll<Hotspot>().First(found => found.Name == name);

    // Where a person would click: the middle of the thing as drawn, which must lie in the window.
    private static Vector2 OnScreen(Hotspot thing)
    {
        Vector2 point = KickStarter.CameraMain!.WorldToScreen(thing.Get<Collider>()!.Bounds.Center).XY;
        Assert.True(
            point.X > 0 && point.X < Display.Width && point.Y > 0 && point.Y < Display.Height &&
            PointerRay.FindHotspotBehind(KickStarter.CameraMain, point, KickStarter.playerInteraction.HotspotLayerMask, 100) == thing,
            $"the {thing.Name} should show at {point}");
        return point;
    }

    private static void AssertArrivesAt(Hotspot thing, int fps)
    {
        Player walker = KickStarter.player!;
        Runtime.RunFrame(1f / fps);
        Assert.True(walker.activePath is not null, $"the click on the {thing.Name} should walk the player");
        for (int frames = 0; walker.activePath is not null; frames++)
        {
            Assert.True(frames < 20 * fps, $"still walking to the {thing.Name}");
            Runtime.RunFrame(1f / fps);
        }

        for (int frame = 0; frame < fps; frame++)
        {
            Runtime.RunFrame(1f / fps);
        }

        Assert.Equal(thing, KickStarter.playerInteraction.GetActiveHotspot());
        Assert.True(KickStarter.playerMenus.IsInteractionMenuOn(), $"no icons for the {thing.Name} at {walker.Transform.Position}");
    }
}
