using OV;

namespace Quillon.Tests;

/// <summary>Walks Zeni about the shipped Archive by mouse, as a new player does on arriving.</summary>
public sealed class ArchiveWalkingTests : FrameworkTest
{
    public ArchiveWalkingTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    private static Player Zeni => KickStarter.player!;

    // The set has objects of the same names.
    private static Hotspot HotspotNamed(string name) => Array.Find(Scenes.FindAll<Hotspot>(), hotspot => hotspot.Name == name)!;

    [Fact]
    public void A_tap_pressed_as_the_opening_camera_glides_home_walks_Zeni_to_the_cabinet()
    {
        LoadScene("scenes/Archive");
        Vector3 hall = Scenes.FindByName("Hall")!.Transform.Position;
        float FromHall() => Vector3.Distance(KickStarter.CameraMainTransform!.Position, hall);
        RunUntil(() => FromHall() > 1, seconds: 30);
        RunUntil(() => FromHall() < 0.05f, seconds: 90);
        Assert.False(KickStarter.stateHandler.IsInGameplay());

        Hotspot cabinet = HotspotNamed("Cabinet");
        Hands.MoveMouse(KickStarter.CameraMain!.WorldToScreen(cabinet.Get<Collider>()!.Bounds.Center).XY).MouseDown();
        Play();
        RunUntil(() => KickStarter.stateHandler.IsInGameplay());
        Step(2);
        Hands.MouseUp().WaitFrames(3);
        Play();

        Assert.Equal(cabinet, KickStarter.playerInteraction.GetHotspotMovingTo());
        Assert.NotNull(Zeni.activePath);
    }

    [Theory]
    [InlineData(false, "Ask the records")]
    [InlineData(true, "2057")]
    public void The_hint_gives_the_clearance_once_it_has_been_read_on_the_film(bool read, string said)
    {
        EnterForPlay("scenes/Archive");
        GlobalVariables.SetBooleanValue(350, read);
        Content.Load<ActionListAsset>("lists/archive/hint")?.Interact();
        RunUntil(() => KickStarter.dialog.GetLatestSpeech() is not null);

        Assert.Contains(said, KickStarter.dialog.GetLatestSpeech()!.FullText, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, false, false, "Drag the cabinet's drawer open")]
    [InlineData(true, false, false, "Put the microfilm in the reader")]
    [InlineData(true, true, false, "Look at it again, with the magnifier")]
    [InlineData(true, true, true, "locker code: 413")]
    public void Once_the_cog_is_wound_the_hint_follows_the_film_to_the_locker(bool drawerOpened, bool filmInReader, bool lockerCodeRead, string said)
    {
        EnterForPlay("scenes/Archive");
        GlobalVariables.SetBooleanValue(343, true);
        GlobalVariables.SetBooleanValue(215, true);
        GlobalVariables.SetBooleanValue(344, drawerOpened);
        GlobalVariables.SetBooleanValue(345, filmInReader);
        GlobalVariables.SetBooleanValue(349, lockerCodeRead);
        Content.Load<ActionListAsset>("lists/archive/hint")?.Interact();
        RunUntil(() => KickStarter.dialog.GetLatestSpeech() is not null);

        Assert.Contains(said, KickStarter.dialog.GetLatestSpeech()!.FullText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_tap_low_on_the_cabinet_or_the_relay_walks_Zeni_there()
    {
        EnterForPlay("scenes/Archive");
        Vector3 start = Zeni.Transform.Position;
        foreach ((string name, Vector3 point) in new[]
        {
            ("Cabinet", new Vector3(-2.1f, 0.3f, 2.45f)),
            ("Cabinet", new Vector3(-2.1f, 0.85f, 2.45f)),
            ("Relay", new Vector3(-0.6f, 0.4f, 2.35f)),
        })
        {
            Zeni.Teleport(start);
            Step(2);
            Hands.Click(KickStarter.CameraMain!.WorldToScreen(point).XY);
            Play();
            Assert.True(KickStarter.playerInteraction.GetHotspotMovingTo() == HotspotNamed(name), $"a tap at {point}");
            Zeni.EndPath();
            KickStarter.playerInteraction.StopMovingToHotspot();
        }
    }

    [Fact]
    public void A_drag_to_the_left_a_little_off_square_takes_Zeni_from_the_switch_box_round_the_relay()
    {
        EnterForPlay("scenes/Archive");
        Zeni.Teleport(HotspotNamed("SwitchBox").walkToMarker!.Position with { Y = 0 });
        Run(0.5f);

        // Three degrees down the screen, which is towards the camera and the open end of the relay's side.
        Hands.Drag(new Vector2(640, 400), new Vector2(440, 390), frames: 12, holdFrames: 150);
        Play();

        Assert.True(Zeni.Transform.Position.X < 0.4f, $"Zeni stopped at {Zeni.Transform.Position}");
    }

    // Angles are up the screen from its right; the drags start on the open floor, low on the screen.
    [Theory]
    [InlineData(2.6f, 2.6f, 15, 4.8f, float.PositiveInfinity)] // from the switch box, past the locker's side
    [InlineData(-4.0f, 2.0f, 30, -1.9f, float.PositiveInfinity)] // from the terminals, past the cabinet's drawer
    [InlineData(2.6f, 2.6f, 180, float.NegativeInfinity, 0.4f)] // from the switch box straight left, past the relay
    [InlineData(2.6f, 2.6f, 90, 2.3f, 2.9f)] // square into the switch box, which is no way round
    public void A_drag_walk_steps_round_the_side_of_a_thing_in_its_way(float x, float z, float degrees, float least, float most)
    {
        EnterForPlay("scenes/Archive");
        Zeni.Teleport(new Vector3(x, 0, z));
        Run(0.5f);
        Vector2 from = new(KickStarter.CameraMain!.WorldToScreen(Zeni.Transform.Position).X, Display.Height * 0.2f);
        Vector2 way = new(MathF.Cos(degrees * Maths.DegToRad), MathF.Sin(degrees * Maths.DegToRad));

        // Slowly enough to walk, held for three seconds.
        Hands.Drag(from, from + (way * 300), frames: 20, holdFrames: 180);
        Play();

        float reached = Zeni.Transform.Position.X;
        Assert.True(reached >= least && reached <= most, $"Zeni stopped at {Zeni.Transform.Position}");
    }

    // The front strip of the floor lay below the bottom edge, which cut her off at the shins there.
    [Theory]
    [InlineData(-6f, 1280, 720)]
    [InlineData(0f, 1024, 768)]
    [InlineData(6f, 1920, 1080)]
    public void A_drag_down_the_screen_stops_Zeni_with_her_feet_on_it(float x, int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/Archive");
        Zeni.Teleport(new Vector3(x, 0, 0.6f));
        Run(0.5f);
        Vector2 from = KickStarter.CameraMain!.WorldToScreen(Zeni.Transform.Position).XY with { Y = height * 0.3f };

        Hands.Drag(from, from - new Vector2(0, height * 0.25f), frames: 20, holdFrames: 240);
        Play();

        Assert.InRange(KickStarter.CameraMain!.WorldToScreen(Zeni.Transform.Position).Y, height * 0.02f, height * 0.2f);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_hall_camera_keeps_Zeni_whole_in_view_wherever_she_walks(int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/Archive");
        List<string> faults = [];
        for (float x = -8.6f; x <= 8.61f; x += 0.86f)
        {
            foreach (float z in (float[])[-1.9f, 0.6f, 2.7f])
            {
                Assert.True(Navigation.FindNearest(new Vector3(x, 0, z), 3, out Vector3 ground));
                Zeni.Teleport(ground);
                Run(1.5f);
                Vector3 place = Zeni.Transform.Position;
                Rect seen = IconsOnScreen.ScreenBoxOf(Zeni.Get<CharacterMotor>()!.Bounds);
                float feet = KickStarter.CameraMain!.WorldToScreen(place).Y;
                if (seen.X < 0 || seen.XMax > width || feet < 0 || seen.YMax > height)
                {
                    faults.Add($"at {place} she is drawn at {seen}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_round_the_braked_cog_says_why_it_is_stuck_and_keeps_Zeni_there_until_the_brake_is_off(bool released)
    {
        EnterForPlay("scenes/Archive");
        GlobalVariables.SetBooleanValue(343, released);
        Moveable_Drag cog = Array.Find(Scenes.FindAll<Moveable_Drag>(), drag => drag.Name == "Cog")!;
        if (released)
        {
            cog.TurnOn();
        }

        Zeni.Teleport(HotspotNamed("Relay").walkToMarker!.Position with { Y = 0 });
        Run(0.5f);
        Vector3 stood = Zeni.Transform.Position;
        Vector2 hub = KickStarter.CameraMain!.WorldToScreen(cog.Transform.Position).XY;

        // A slow half turn against the clock, about 40 px round the hub.
        Hands.MoveMouse(hub + new Vector2(40, 0)).MouseDown();
        for (int step = 1; step <= 12; step++)
        {
            float angle = MathF.PI * step / 12;
            Hands.WaitFrames(3).MoveMouse(hub + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 40));
        }

        Hands.WaitFrames(3).MouseUp();
        float turned = 0;
        while (!Hands.IsIdle)
        {
            Step();
            turned = MathF.Max(turned, MathF.Abs(cog.GetPositionAlong()));
        }

        Run(0.5f);
        const string Braked = "The cog's brake is on. The switch box releases it.";
        bool saysBraked = KickStarter.dialog.GetLatestSpeech()?.FullText == Braked;
        Assert.Equal((!released, released), (saysBraked, turned > 0.05f));
        Assert.True(released || Vector3.Distance(stood, Zeni.Transform.Position) < 0.3f, $"Zeni walked to {Zeni.Transform.Position}");
    }

    // Players clicked the freed cog and heard "notch by notch" again and again, never guessing that it is dragged. That line
    // asked for it to go "all the way round", and the cog stops, wound, at three quarters of a turn: it asks for what the
    // drag does, as far as it goes.
    [Fact]
    public void A_click_on_the_freed_cog_puts_up_the_tip_to_drag_it_as_far_as_it_goes()
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/Archive");
        GlobalVariables.SetBooleanValue(343, true);
        Moveable_Drag cog = Array.Find(Scenes.FindAll<Moveable_Drag>(), drag => drag.Name == "Cog")!;
        cog.TurnOn();
        Options.SetLanguage(2);
        Zeni.Teleport(HotspotNamed("Relay").walkToMarker!.Position with { Y = 0 });
        Run(0.5f);

        ClickAtFrameRate(KickStarter.CameraMain!.WorldToScreen(cog.Transform.Position).XY + new Vector2(40, 0), 30);
        string? said = null;
        Menu tip = PlayerMenus.GetMenuWithName("Tip")!;
        RunUntil(() => (said ??= KickStarter.dialog.GetLatestSpeech()?.FullText) is not null && tip.IsOn(), seconds: 10);
        Run(0.5f);

        Assert.Equal("Drag the cog round, against the clock.", GlobalVariables.GetStringValue(290));
        Assert.Equal("Ziehe das Zahnrad gegen den Uhrzeigersinn herum.", PlayerMenus.GetElementWithName("Tip", "Text")!.GetLabel(0, 2));
        Assert.Equal("Gegen den Uhrzeigersinn, Raste für Raste, bis zum Anschlag.", said);

        // Wound, at the end of its track, the cog has no more need of it.
        DragRound(cog, fromTurns: 0, turns: 0.85f);
        Run(1);
        Assert.True(GlobalVariables.GetBooleanValue(215), "the cog was not wound");
        Assert.Equal(1, cog.trackValue);
        Assert.False(PlayerMenus.GetMenuWithName("Tip")!.IsOn() && GlobalVariables.GetStringValue(290).StartsWith("Drag the cog"), "the tip stands");
    }

    // A player clicked the braked cog from across the room: the press on it was taken as a drag, and Zeni said why it was
    // stuck where she stood, with no icons. A click on it walks her to the relay it belongs to.
    [Fact]
    public void A_click_on_the_braked_cog_from_across_the_room_walks_Zeni_to_the_relay()
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/Archive");
        Moveable_Drag cog = Array.Find(Scenes.FindAll<Moveable_Drag>(), drag => drag.Name == "Cog")!;
        Zeni.Teleport(new Vector3(-4, 0, 0.5f));
        Run(2);

        ClickAtFrameRate(KickStarter.CameraMain!.WorldToScreen(cog.Transform.Position).XY + new Vector2(30, 0), 30);
        Run(6);

        Assert.Equal("Relay", KickStarter.playerInteraction.GetActiveHotspot()?.Name);
        Assert.Null(KickStarter.dialog.GetLatestSpeech());
    }

    // With the magnifier up beside the lift, a player dragged the lens about: the lift's name stood over its dial, and under it
    // the prompt for a controller's button, a bare orange ring.
    [Fact]
    public void The_lens_moved_beside_the_lift_leaves_no_button_prompt_on_it()
    {
        Display.SetResolution(1024, 768, false);
        EnterForPlay("scenes/Archive");
        StandAtSpot(HotspotNamed("Lift"), 2);
        Hands.Tap(Scenes.FindByName("MagnifierButton")!.Get<UiRect>()!.ScreenCenter);
        Play();
        Run(1);
        HotspotUIPosition label = InteractionOnNearest.Current!.HotspotUIPosition!;
        bool shown = false;
        DragAtFrameRate(new Vector2(512, 384), new Vector2(300, 400), 300, 10, () => shown |= label.InputButton!.IsActive);

        Assert.False(shown, "the button prompt showed");
    }

    // At 1024x768 and 10 frames a second: the drag that winds it, then the player's second try from where the handle rests.
    [Fact]
    public void Winding_the_cog_says_so_at_once_and_a_drag_on_it_afterwards_keeps_Zeni_there()
    {
        Moveable_Drag cog = UseTheFreedRelay(1024, 768);

        DragRound(cog, fromTurns: 0, turns: 0.85f);
        float sinceRelease = 0;
        while (KickStarter.dialog.GetLatestSpeech()?.FullText != "Wound tight. Now it only needs a spark." && sinceRelease < 5)
        {
            Runtime.RunFrame(0.1f);
            sinceRelease += 0.1f;
        }

        Assert.True(GlobalVariables.GetBooleanValue(215), "the cog was not wound");
        Assert.True(sinceRelease <= 0.3f, $"Zeni said it was wound {sinceRelease:F1} s after the release");

        RunUntil(() => KickStarter.stateHandler.IsInGameplay() && KickStarter.mainCamera!.attachedCamera!.Name == "Hall", 30);
        Run(1);
        Vector3 stood = Zeni.Transform.Position;
        DragRound(cog, fromTurns: 0.75f, turns: 0.5f);
        Run(0.5f);

        Assert.True(Vector3.Distance(stood, Zeni.Transform.Position) < 0.3f, $"Zeni walked to {Zeni.Transform.Position}");
        Assert.Equal("Wound and waiting. It needs a spark.", KickStarter.dialog.GetLatestSpeech()?.FullText);
    }

    // Players wind it in strokes of about a quarter turn, the hand going round with it: each stroke sprang back.
    [Fact]
    public void Quarter_turn_strokes_round_the_cog_add_up_until_it_is_wound()
    {
        Moveable_Drag cog = UseTheFreedRelay(1280, 720);

        float[] rested = new float[3];
        for (int stroke = 0; stroke < 3; stroke++)
        {
            DragRound(cog, fromTurns: stroke * 0.25f, turns: 0.25f);
            Run(1);
            rested[stroke] = cog.GetPositionAlong();
        }

        Assert.True(rested[0] > 0.3f && rested[1] > 0.6f, $"the strokes rested at {string.Join(", ", rested)}");
        Assert.True(GlobalVariables.GetBooleanValue(215), $"the cog was not wound: it rests at {rested[2]}");
    }

    // With the cog wound and the spark in the bag, the relay's Use only said that the spark should wake it, and a player
    // had to find the spark in the bag to do so. Bix, who caught it, now wakes the relay with it; without it he says so.
    [Theory]
    [InlineData(true, "It's running! Outside, Bix. I want to see this.")]
    [InlineData(false, "Wound and waiting. It needs a spark.")]
    public void Using_the_wound_relay_wakes_it_with_the_spark_in_the_bag(bool carried, string line)
    {
        const int Spark = 7;
        PlayShipped("scenes/Archive", 1280, 720);
        KickStarter.saveSystem.MoveInactivePlayerToCurrentScene(1, TeleportPlayerStartMethod.SceneDefault);
        Run(1);
        Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
        Run(2);
        GlobalVariables.SetBooleanValue(343, true);
        GlobalVariables.SetBooleanValue(215, true);
        if (carried)
        {
            KickStarter.runtimeInventory.Add(Spark);
        }

        Hotspot relay = HotspotNamed("Relay");
        relay.TurnOn();
        StandAtSpot(relay, 2);
        Assert.Equal(("Bix", relay), (KickStarter.player!.Name, KickStarter.playerInteraction.GetActiveHotspot()));
        Hands.Tap(Scenes.FindAll<UiRect>().First(found => found.Name == "Use" && found.SceneObject.IsActive).ScreenCenter);
        for (int frames = 0; frames < 300 && KickStarter.dialog.GetLatestSpeech()?.FullText != line; frames++)
        {
            Runtime.RunFrame(0.1f);
        }

        Assert.Equal(line, KickStarter.dialog.GetLatestSpeech()?.FullText);
        Assert.Null(KickStarter.runtimeInventory.GetInstance(Spark));
        Assert.Equal(carried, Find<Renderer>("RelayCore").Enabled);
    }

    // The switches set and the brake off, Zeni at the relay and its close-up up.
    private Moveable_Drag UseTheFreedRelay(int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/Archive");
        GlobalVariables.SetBooleanValue(343, true);
        Moveable_Drag cog = Array.Find(Scenes.FindAll<Moveable_Drag>(), drag => drag.Name == "Cog")!;
        cog.TurnOn();
        Hotspot relay = HotspotNamed("Relay");
        Zeni.Teleport(relay.walkToMarker!.Position with { Y = 0 });
        Run(0.5f);
        relay.useButtons[0].interaction!.Interact();
        RunUntil(() => KickStarter.stateHandler.IsInGameplay() && KickStarter.mainCamera!.attachedCamera!.Name == "Relay", 10);
        return cog;
    }

    // A press on the handle, then round against the clock at about a turn in 3 s, as a person drags it, at 10 frames a second.
    private void DragRound(Moveable_Drag cog, float fromTurns, float turns)
    {
        Vector3 hub = cog.Transform.Position;
        Vector2 centre = KickStarter.CameraMain!.WorldToScreen(hub).XY;
        float radius = Vector2.Distance(centre, KickStarter.CameraMain.WorldToScreen(hub + new Vector3(0.4f, 0, 0)).XY);
        Vector2 At(float turn) => centre + (new Vector2(MathF.Cos(turn * MathF.Tau), MathF.Sin(turn * MathF.Tau)) * radius);
        int steps = (int)MathF.Ceiling(turns * 30);
        Hands.MoveMouse(At(fromTurns)).WaitFrames().MouseDown().WaitFrames();
        for (int step = 1; step <= steps; step++)
        {
            Hands.MoveMouse(At(fromTurns + (turns * step / steps))).WaitFrames();
        }

        Hands.MouseUp();
        while (!Hands.IsIdle)
        {
            Runtime.RunFrame(0.1f);
        }
    }

    // A drag steers by the room's solids, not by the walk floor. The reading table stands on the front edge of the floor,
    // so a push past it goes before it, where the old solid left a gap before the near wall, or behind it, where she slid
    // round the solid's back corners 0.13 m into the floor's hole while its corners were square.
    [Fact]
    public void A_push_along_the_room_past_the_reading_table_keeps_Zeni_on_the_walk_floor()
    {
        EnterForPlay("scenes/Archive");
        Player zeni = KickStarter.player!;
        CharacterMotor motor = zeni.Get<CharacterMotor>()!;
        List<string> faults = [];
        foreach ((float from, float to, float z) in (ReadOnlySpan<(float, float, float)>)[(-6.6f, -2.6f, -1.2f),
            (-2.6f, -6.6f, -1.2f), (-6.6f, -2.6f, 0.3f), (-2.6f, -6.6f, 0.3f)])
        {
            Assert.True(Navigation.FindNearest(new Vector3(from, 0, MathF.Max(z, -1)), 1, out Vector3 start));
            zeni.Teleport(start);
            Run(0.5f);
            float most = 0;
            for (int step = 0; step < 120; step++)
            {
                Vector3 way = (new Vector3(to, 0, z) - zeni.Transform.Position) with { Y = 0 };
                motor.Move((way.Length() > 0.05f ? way.Normalized * 0.05f : way) with { Y = -0.02f });
                Assert.True(Navigation.FindNearest(zeni.Transform.Position, 3, out Vector3 floor));
                most = MathF.Max(most, Vector2.Distance(floor.XZ, zeni.Transform.Position.XZ));
            }

            if (most >= 0.1f)
            {
                faults.Add($"pushed from x {from} to {to} at z {z}, Zeni stood {most:F2} m off the walk floor");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
