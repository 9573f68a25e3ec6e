using OV;

namespace Quillon.Tests;

/// <summary>A finger on a thing in the street: with nothing in hand, and with an item held.</summary>
public sealed class TapOnThingTests : WalkingTest
{
    // Zeni stands on the hotspot layer, as the shipped characters do, so that her body can hide what is behind her.
    private const string Room = Floor + """
        ,
        { "name": "Zeni", "tag": "Player", "position": [-3, 0, 0], "components": [
          { "type": "CharacterMotor", "radius": 0.3, "height": 1.7, "center": [0, 0.85, 0] },
          { "type": "Player", "hotspotDetector": "./Detector", "animationEngine": "AnimatorGraph", "acceleration": 12 }],
          "children": [{ "name": "Detector", "layer": "Ignore Raycast", "position": [0, 0.9, 0.15], "components": [
            { "type": "CapsuleCollider", "isTrigger": true, "radius": 1.5, "height": 4.4 },
            { "type": "DetectHotspots" }, { "type": "InteractionOnNearest" }] }] },
        { "name": "Crate", "position": [3.5, 0.3, 2.5], "components": [
          { "type": "BoxCollider", "size": [0.6, 0.6, 0.6], "isTrigger": true },
          { "type": "Hotspot", "provideUseInteraction": true, "useButtons": [{ "iconID": 0 }],
            "provideInvInteraction": true, "invButtons": [{ "invID": 0 }] }] }
        """;

    private static Hotspot Crate => Find<Hotspot>("Crate");

    public TapOnThingTests() => Settings.placeDistantHotspotsOnSeparateLayer = false;

    [Fact]
    public void A_tap_on_a_thing_out_of_reach_walks_the_player_over_until_its_icons_show()
    {
        Start(Room);
        Control(MovementMethod.Drag, InputMethod.TouchScreen);
        DetectHotspots detector = Zeni.hotspotDetector!;
        Assert.Null(detector.NearestHotspot);

        Hands.Tap(OnScreen(Crate.Transform.Position));
        Play();
        RunUntil(() => Zeni.activePath is null, 10);
        Run(0.5f);

        Assert.Equal(Crate, detector.NearestHotspot);
        Assert.Equal(Crate, KickStarter.playerInteraction.GetActiveHotspot());
        Assert.Null(KickStarter.playerInteraction.GetHotspotMovingTo());
    }

    [Fact]
    public void A_frame_run_while_the_scene_has_lost_its_input_passes_over_the_tap()
    {
        Start(Room);
        Control(MovementMethod.Drag, InputMethod.TouchScreen);
        // As while a scene is torn down on the way to the title: the player's controller still runs its frame. Here the
        // state handler, which a real teardown has stopped by then, fails too; only the controller is looked at.
        KickStarter.playerInput.Destroy();
        Run(0.2f);

        Assert.DoesNotContain(TakeErrors(), error => error.Contains(nameof(InteractionOnNearest)));
    }

    [Fact]
    public void A_taps_walk_shows_the_things_icons_only_once_the_player_stands_still_so_they_do_not_slide_under_the_pointer()
    {
        List<Menu> menus = KickStarter.menuManager.menus;
        menus.Add(new Menu { ID = menus.Count, title = "ZeniInteraction", appearType = AppearType.OnInteraction });
        Start(Room);
        Control(MovementMethod.Drag, InputMethod.TouchScreen);

        Hands.Tap(OnScreen(Crate.Transform.Position));
        Play();
        Assert.NotNull(Zeni.activePath);
        bool inRangeOnTheWay = false;
        while (Zeni.activePath is not null)
        {
            inRangeOnTheWay |= Zeni.hotspotDetector!.NearestHotspot == Crate;
            Assert.False(KickStarter.playerMenus.IsInteractionMenuOn(), "icons while the player walks would slide");
            Step();
        }

        Run(0.2f);
        Assert.True(inRangeOnTheWay, "the crate should come in range before the walk ends");
        Assert.True(KickStarter.playerMenus.IsInteractionMenuOn());
        Assert.Equal(Crate, KickStarter.playerInteraction.GetActiveHotspot());
    }

    // A press is played out as begun, held and ended, a frame each. At a few frames a second a click is mostly let go before
    // the frame that shows it begin, and she stood still until the frame that showed it end: four frames, 1.3 s at 3 frames
    // a second. And a pointer that slipped a few pixels before the release steered her in the frames that played the press
    // out after her walk began, which ended the walk: the click was lost, at a few frames a second as at sixty.
    [Theory]
    [InlineData(5, 0, 0, 2)]
    [InlineData(3, 0, 0, 2)]
    [InlineData(3, 0, 3, 2)]
    [InlineData(3, 1, 3, 3)]
    [InlineData(2, 0, 3, 2)]
    [InlineData(1, 0, 0, 2)]
    [InlineData(1, 1, 3, 3)]
    [InlineData(60, 6, 3, 8)]
    public void A_taps_walk_begins_once_the_release_is_known_and_a_slip_of_the_pointer_does_not_end_it(
        int fps, int heldFrames, int slip, int mostFrames)
    {
        Start(Room);
        Control(MovementMethod.Drag, InputMethod.TouchScreen);
        (Vector3 place, Quaternion facing) = (Zeni.Transform.Position, Zeni.Transform.Rotation);
        Vector2 crate = OnScreen(Crate.Transform.Position);

        // Steps with no frame between them fall in one, as a window at a few frames a second hands them over.
        Hands.MoveMouse(crate).WaitFrames().MouseDown().WaitFrames(heldFrames);
        Hands.MoveMouse(crate + new Vector2(slip, -slip)).MouseUp();
        int frames = 0;
        while (Vector3.Distance(place, Zeni.Transform.Position) < 0.01f && Quaternion.Angle(facing, Zeni.Transform.Rotation) < 1)
        {
            Assert.True(frames < 3 * fps, "Zeni never set off");
            Runtime.RunFrame(1f / fps);
            frames += frames > 0 || Input.Touches.Count > 0 ? 1 : 0;
        }

        Assert.True(frames <= mostFrames, $"she stirred in frame {frames} of those that showed the press");
        RunUntil(() => Zeni.activePath is null && Hands.IsIdle, 10);
        Run(0.5f);
        Assert.Equal(Crate, Zeni.hotspotDetector!.NearestHotspot);
    }

    // Judged in the frame that shows it begin, a drag let go before that frame would be taken for a tap on the thing.
    [Fact]
    public void A_drag_from_a_thing_let_go_within_one_slow_frame_steers_the_player_and_does_not_walk_to_the_thing()
    {
        Start(Room);
        Control(MovementMethod.Drag, InputMethod.TouchScreen);
        Vector2 crate = OnScreen(Crate.Transform.Position);
        float startX = Zeni.Transform.Position.X;

        Hands.MoveMouse(crate).WaitFrames().MouseDown().MoveMouse(crate + new Vector2(-200, 0)).MouseUp().WaitFrames(6);
        while (!Hands.IsIdle)
        {
            Runtime.RunFrame(1f / 3);
            Assert.Null(KickStarter.playerInteraction.GetHotspotMovingTo());
        }

        Assert.True(Zeni.Transform.Position.X < startX - 0.2f, $"Zeni should have walked left, to {Zeni.Transform.Position}");
    }

    [Fact]
    public void A_drag_walks_the_player_away_from_a_thing_whose_icons_show()
    {
        List<Menu> menus = KickStarter.menuManager.menus;
        menus.Add(new Menu { ID = menus.Count, title = "ZeniInteraction", appearType = AppearType.OnInteraction });
        Start(Room);
        Control(MovementMethod.Drag, InputMethod.TouchScreen);
        Vector3 beside = Crate.Transform.Position + new Vector3(-1, 0, 0) with { Y = 0 };
        Zeni.Teleport(beside);
        Run(0.5f);
        Assert.True(KickStarter.playerMenus.IsInteractionMenuOn(), "the crate's icons should show beside it");

        Vector2 start = OnScreen(beside + new Vector3(0, 0, -2));
        Hands.Drag(start, start + new Vector2(-150, 0), frames: 20, holdFrames: 40);
        Play();

        Assert.True(Zeni.Transform.Position.X < beside.X - 1, $"Zeni should have walked left, to {Zeni.Transform.Position}");
    }

    [Fact]
    public void A_drag_that_starts_on_a_thing_steers_the_player_and_does_not_walk_to_the_thing()
    {
        Start(Room);
        Control(MovementMethod.Drag, InputMethod.TouchScreen);
        Vector2 crate = OnScreen(Crate.Transform.Position);
        Hands.Drag(crate, crate + new Vector2(-200, 0), frames: 30, holdFrames: 30);
        Play();
        Run(1);

        Assert.Null(KickStarter.playerInteraction.GetHotspotMovingTo());
        Assert.True(Zeni.Transform.Position.X < -3.5f, $"Zeni should have walked left, to {Zeni.Transform.Position}");
    }

    // The bench's spot lies past the crate, so the walk to use the bench brings the crate nearer than the bench.
    [Theory]
    [InlineData(60)]
    [InlineData(5)]
    public void After_a_things_icon_is_clicked_no_icons_show_until_its_use_not_even_those_of_a_thing_passed_on_the_way(int fps)
    {
        List<Menu> menus = KickStarter.menuManager.menus;
        menus.Add(new Menu { ID = menus.Count, title = "ZeniInteraction", appearType = AppearType.OnInteraction });
        Start(Room + """
            ,
            { "name": "Bench", "position": [-2.5, 0.3, 1], "components": [
              { "type": "BoxCollider", "size": [0.6, 0.6, 0.6], "isTrigger": true },
              { "type": "Hotspot", "provideUseInteraction": true, "walkToMarker": "./Spot",
                "useButtons": [{ "iconID": 0, "playerAction": "WalkToMarker" }] }],
              "children": [{ "name": "Spot", "position": [5.5, -0.3, 0.5], "components": [{ "type": "Marker" }] }] }
            """);
        Find<Hotspot>("Crate").Transform.Position = new Vector3(1.8f, 0.3f, 2);
        Control(MovementMethod.Drag, InputMethod.TouchScreen);
        Hotspot bench = Find<Hotspot>("Bench");
        RunUntil(() => KickStarter.playerInteraction.GetActiveHotspot() == bench && KickStarter.playerMenus.IsInteractionMenuOn(), 2);

        // As the bench's icon does when clicked.
        KickStarter.playerInteraction.ClickInteractionIcon(new Menu { forHotspot = bench }, 0);
        bool passedTheCrate = false;
        Runtime.RunFrame(1f / fps);
        while (KickStarter.playerInteraction.GetHotspotMovingTo() == bench)
        {
            passedTheCrate |= Zeni.hotspotDetector!.NearestHotspot == Crate;
            Assert.False(
                KickStarter.playerMenus.IsInteractionMenuOn(),
                $"the icons of the {KickStarter.playerInteraction.GetActiveHotspot()?.Name} show on the way to the bench");
            Runtime.RunFrame(1f / fps);
        }

        Assert.True(passedTheCrate, "the walk should pass the crate");
        Assert.True(Zeni.Transform.Position.X > 2, $"Zeni should have walked to the bench's spot, to {Zeni.Transform.Position}");

        // Once the bench has been used, the thing beside her is offered again.
        Run(0.5f);
        Assert.Equal(Crate, KickStarter.playerInteraction.GetActiveHotspot());
        Assert.True(KickStarter.playerMenus.IsInteractionMenuOn());
    }

    [Fact]
    public void An_item_taken_in_hand_beside_a_thing_closes_the_icons_that_would_drop_it()
    {
        KickStarter.inventoryManager.items.Add(new InvItem { id = 0, label = "Rope" });
        List<Menu> menus = KickStarter.menuManager.menus;
        menus.Add(new Menu { ID = menus.Count, title = "ZeniInteraction", appearType = AppearType.OnInteraction });
        Start(Room);
        Control(MovementMethod.Drag, InputMethod.TouchScreen);
        Zeni.Teleport(Crate.Transform.Position with { X = 2.5f, Y = 0 });
        Run(0.5f);
        Assert.True(KickStarter.playerMenus.IsInteractionMenuOn(), "the crate's icons should show beside it");

        // As a script or a combination may put one in hand while the icons are open.
        KickStarter.runtimeInventory.Add(0);
        KickStarter.runtimeInventory.SelectItemByID(0);
        Run(0.2f);

        Assert.False(KickStarter.playerMenus.IsInteractionMenuOn());
        Assert.Equal(0, KickStarter.runtimeInventory.SelectedItem?.id);
    }

    [Fact]
    public void With_an_item_in_hand_a_tap_reaches_a_thing_behind_the_player_and_closes_its_icons()
    {
        KickStarter.inventoryManager.items.Add(new InvItem { id = 0, label = "Rope" });
        List<Menu> menus = KickStarter.menuManager.menus;
        menus.Add(new Menu { ID = menus.Count, title = "ZeniInteraction", appearType = AppearType.OnInteraction });
        Start(Room);
        Control(MovementMethod.Drag, InputMethod.TouchScreen);
        Vector3 crate = Crate.Transform.Position;
        Zeni.Teleport(Maths.Lerp(Find<Camera>("MainCamera").Transform.Position, crate, 0.93f) with { Y = 0 });
        Run(0.5f);
        Assert.True(KickStarter.playerMenus.IsInteractionMenuOn(), "the crate's icons should show beside it");

        // As the bag does, which is opened to take the rope.
        KickStarter.playerInteraction.DeselectHotspot(true);
        KickStarter.runtimeInventory.Add(0);
        KickStarter.runtimeInventory.SelectItemByID(0);
        Run(0.2f);
        Assert.False(KickStarter.playerMenus.IsInteractionMenuOn(), "the icons would use the crate and drop the rope");

        Hands.Tap(OnScreen(crate));
        Play();
        Assert.Equal(Crate, KickStarter.playerInteraction.GetActiveHotspot());
        Assert.Equal(0, KickStarter.runtimeInventory.SelectedItem?.id);
    }
}
