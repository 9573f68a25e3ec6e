using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>Plays the shipped street and Archive, where things and characters stand close, and checks that the icons and
/// label hang by the thing they name.</summary>
public sealed class PlacementTests : FrameworkTest
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void In_the_archive_each_thing_keeps_its_icons_over_itself_and_off_its_neighbours(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        List<string> faults = [];
        // The film reader stands before both terminals' desks, with Zeni behind it: its icons must still leave them clear.
        foreach ((string thing, bool roomy) in (ReadOnlySpan<(string, bool)>)[("Records", true), ("Clearing", true),
            ("Reader", true), ("SwitchBox", true), ("Locker", true), ("Cabinet", true)])
        {
            Hotspot hotspot = Thing(thing);
            Vector3 marker = hotspot.walkToMarker!.Transform.Position;
            foreach (float aside in (float[])[0, -0.3f, 0.3f])
            {
                StandAt(KickStarter.player!, marker + (Vector3.Right * aside));
                Check(hotspot, roomy, faults, $"{thing} with Zeni {aside} m aside at {width}x{height}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A player dragged the crate off the paper and put it down before the lift: under Zeni's feet, the lift's talk icon lay
    // on the crate, where a press on the crate would open the talk.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_lifts_icons_keep_off_the_crate_put_down_before_it(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        Hotspot lift = Thing("Lift");
        Moveable_PickUp crate = Find<Moveable_PickUp>("Crate");
        List<string> faults = [];
        foreach (Vector3 put in (ReadOnlySpan<Vector3>)[new(5.6f, 0.25f, 0), new(5.9f, 0.25f, 0.5f), new(5.6f, 0.25f, 1.5f)])
        {
            crate.Transform.Position = put;
            StandAtSpot(lift, 1.5f);
            Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), box = ScreenBoxOf(crate.SceneObject), own = ScreenBoxOf(lift.SceneObject);
            if (Meet(icons, box) || Meet(label, box) || icons.XMax < own.X || own.XMax < icons.X)
            {
                faults.Add($"crate at {put} at {width}x{height}: the icons {icons} or label {label} lie on the crate {box} or beside the lift {own}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Zeni stood behind the film reader's desk, her head and shoulders over the reader, and its label lay on her chin. She
    // now stands at the table's end, beside the reader: the label still lies by the reader and off her.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void With_Zeni_by_the_film_reader_its_label_lies_by_the_reader_and_off_her(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        Hotspot reader = Thing("Reader");
        Vector3 marker = reader.walkToMarker!.Transform.Position;
        List<string> faults = [];
        foreach (Vector3 spot in (ReadOnlySpan<Vector3>)[marker, marker + new Vector3(0.3f, 0, 0.3f)])
        {
            StandAt(KickStarter.player!, spot);
            if (KickStarter.playerInteraction.GetActiveHotspot() != reader)
            {
                faults.Add($"at {spot}: {KickStarter.playerInteraction.GetActiveHotspot()?.Name} is offered");
                continue;
            }

            Rect label = ScreenRectOf(LabelPlate()), own = ScreenBoxOf(reader.SceneObject), her = ScreenBoxOf(KickStarter.player!.SceneObject);
            if (Meet(label, her))
            {
                faults.Add($"at {spot} at {width}x{height}: the label {label} lies on Zeni {her}");
            }

            if (label.Center.X < own.X || label.Center.X > own.XMax || label.YMax < own.Y - (height / 10f))
            {
                faults.Add($"at {spot} at {width}x{height}: the label {label} hangs away from the reader {own}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The reader stands on its table beside a lamp, with Zeni or Bix at the table's end: the row lay on the lamp and the
    // reader's lit screen when the table stood too near for room under the reader at the screen's foot.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void With_either_character_by_the_film_reader_its_icons_and_label_leave_its_lamp_screen_and_faces_clear(
        int width, int height)
    {
        PlayArchiveWithBix(width, height);
        Hotspot reader = Thing("Reader");
        Vector3 table = Drawn("ReadingTable").Transform.Position;
        (string Name, Bounds Box)[] parts =
        [
            // The lamp's stem and shade, from the table's top.
            ("the lamp", new Bounds(table + new Vector3(-0.6f, 1.015f, 0.1f), new Vector3(0.4f, 0.47f, 0.4f))),
            ("the screen", Scenes.FindByName("Props")!.Transform.Find("Reader/Lamp")!.SceneObject.Get<Renderer>()!.Bounds),
        ];
        List<string> faults = [];
        foreach (string who in (string[])["Zeni", "Bix"])
        {
            if (who == "Bix")
            {
                Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
                Run(2);
                Assert.Equal("Bix", KickStarter.player!.Name);
            }

            // At her spot by the table's end, out from it, and nearer and further from the camera.
            foreach ((float outward, float back) in (ReadOnlySpan<(float, float)>)[(0, 0), (0.3f, 0), (0, -0.2f), (0.3f, -0.2f),
                (0, 0.3f), (0.3f, 0.3f)])
            {
                StandAt(KickStarter.player!, reader.walkToMarker!.Transform.Position + new Vector3(outward, 0, back));
                string where = $"{who} {outward} m out, {back} m back at {width}x{height}";
                Check(reader, roomy: true, faults, where);
                if (KickStarter.playerInteraction.GetActiveHotspot() != reader)
                {
                    continue;
                }

                Rect label = ScreenRectOf(LabelPlate());
                List<Rect> faces = [];
                FacesOnScreen.Collect(faces);
                IEnumerable<(string, Rect)> covered = parts.Select(part => (part.Name, ScreenBoxOf(part.Box)))
                    .Concat(faces.Select(face => ("a face", face with { Y = height - face.YMax })));
                foreach ((string name, Rect drawn) in covered)
                {
                    foreach (Rect part in ShownIconRects().Append(label).Where(part => Meet(part, drawn)))
                    {
                        faults.Add($"{where}: the icon or label {part} lies on {name} {drawn}");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // On a slow machine one frame is long enough to read the label over the icons of the next thing.
    [Theory]
    [InlineData("Locker", "Lift", 60)]
    [InlineData("Locker", "Lift", 5)]
    [InlineData("Lift", "Locker", 10)]
    public void While_Zeni_walks_from_one_thing_to_the_next_the_label_always_names_the_thing_whose_icons_show(
        string from, string to, int fps)
    {
        PlayShipped("scenes/Archive", 1920, 1080);
        StandAtSpot(Thing(from), 1.5f);
        Hotspot next = Thing(to);
        ClickAtFrameRate(ScreenBoxOf(next.SceneObject).Center, fps);
        UiText name = Scenes.FindAll<UiText>().First(text => text.Name == "Name" && text.Transform.Parent?.Name == "Plate");
        List<string> faults = [];
        for (int frame = 0; frame < fps * 6; frame++)
        {
            Runtime.RunFrame(1f / fps);
            Hotspot? active = KickStarter.playerInteraction.GetActiveHotspot();
            bool iconsShow = Scenes.FindAll<UiButton>().Any(icon => icon.Transform.Parent?.Name == "Icons" && icon.SceneObject.IsActive);
            if (iconsShow && active is not null && name.IsActiveAndEnabled && name.Text != active.GetName(0))
            {
                faults.Add($"frame {frame}: '{name.Text}' over the icons of the {active.Name}");
            }
        }

        Assert.Equal(next, KickStarter.playerInteraction.GetActiveHotspot());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The label's plate is fitted to a new name only when the menus lay it out, after the icons are placed: placed by the
    // last name's width, the radio's row went to another side of it and moved once the label came, so a press on it missed.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Icons_newly_offered_show_where_they_stay_when_the_label_comes(int width, int height)
    {
        PlayShipped("scenes/01_Shelter_snow", width, height);
        StandAtSpot(Thing("Lantern"), 1.5f);
        Hotspot radio = Thing("Radio");
        // A slow machine's frames, so that the frame before the label comes is long enough for a press.
        ClickAtFrameRate(ScreenBoxOf(radio.SceneObject).Center, 5);
        for (int frame = 0; KickStarter.playerInteraction.GetActiveHotspot() != radio || !Scenes.FindAll<UiButton>().Any(
            icon => icon.Transform.Parent?.Name == "Icons" && icon.SceneObject.IsActive); frame++)
        {
            Assert.True(frame < 50, "the radio's icons never came");
            Runtime.RunFrame(0.2f);
        }

        Vector2 first = ShownIcons().Center - ScreenBoxOf(radio.SceneObject).Center;
        Run(1);

        Vector2 settled = ShownIcons().Center - ScreenBoxOf(radio.SceneObject).Center;
        Assert.True(Vector2.Distance(first, settled) < width / 80f, $"the icons went from {first} to {settled} off the radio");
    }

    // The battery lies on the floor under the stove, where Zeni stands before it: over her head or beside her at its
    // height its icons would lie on the stove and read as the stove's.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void In_the_shelter_the_batterys_icons_hang_by_it_and_off_the_stove_over_it(int width, int height)
    {
        PlayShipped("scenes/01_Shelter_snow", width, height);
        Hotspot battery = Thing("Battery");
        StandAt(KickStarter.player!, battery.walkToMarker!.Transform.Position);

        List<string> faults = [];
        CheckNear(battery, faults, $"the battery at {width}x{height}");
        Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), own = ScreenBoxOf(battery.SceneObject);
        // The stove's solid reaches from the floor past its top and up its pipe.
        Rect stove = ScreenBoxOf(Scenes.FindAll<BoxCollider>().First(found => found.SceneObject.Name == "Stove").SceneObject);
        if (icons.XMax < own.X || own.XMax < icons.X || Meet(icons, stove) || Meet(label, stove))
        {
            faults.Add($"the icons {icons} or label {label} lie beside the battery {own} or on the stove {stove}");
        }

        // Under Zeni's feet they hung a hand's breadth lower than the battery, which the label no longer seemed to name.
        float below = own.Y - label.YMax;
        if (below > height / 20f)
        {
            faults.Add($"the label {label} hangs {below} px under the battery {own}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The thermos stands on the stove by Zeni's shoulder, its top a little under her crown: over her head its icons hung so
    // far above it that they read as the window's.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void In_the_shelter_the_thermoss_icons_hang_just_over_it_and_leave_Zenis_face_clear(int width, int height)
    {
        PlayShipped("scenes/01_Shelter_snow", width, height);
        Hotspot thermos = Thing("Thermos");
        StandAt(KickStarter.player!, thermos.walkToMarker!.Transform.Position);

        List<string> faults = [];
        Check(thermos, roomy: true, faults, $"the thermos at {width}x{height}");
        Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), own = ScreenBoxOf(thermos.SceneObject);
        if (icons.Y - own.YMax > height / 40f)
        {
            faults.Add($"the icons {icons} hang {icons.Y - own.YMax} px over the thermos {own}");
        }

        // Only her hair may lie under the end of the row.
        Rect her = FigureOf(KickStarter.player!);
        Rect face = her with { Height = her.Height * 0.9f };
        if (Meet(icons, face) || Meet(label, her))
        {
            faults.Add($"the icons {icons} or label {label} lie on Zeni {her}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Along the back wall the door, the two terminals, the cabinet and the relay stand side by side, and a row of two icons is
    // about twice as wide as a monitor, so its rings stand out beyond the thing on both sides. They read as its own only while
    // each ring keeps off its neighbours and, between the two monitors, which look alike, on its own half of the gap: the
    // relay terminal's row stood between both monitors, its left ring over the gap past its middle.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Along_the_back_wall_each_things_icons_stand_by_it_and_off_its_neighbours(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        string[] wall = ["Exit", "Records", "Clearing", "Cabinet", "Relay"];
        List<string> faults = [];
        foreach (string thing in wall[..^1])
        {
            Hotspot hotspot = Thing(thing);
            foreach (float aside in (float[])[0, -0.3f, 0.3f])
            {
                StandAt(KickStarter.player!, hotspot.walkToMarker!.Transform.Position + (Vector3.Right * aside));
                string where = $"{thing} with Zeni {aside} m aside at {width}x{height}";
                if (KickStarter.playerInteraction.GetActiveHotspot() != hotspot)
                {
                    faults.Add($"{where}: {KickStarter.playerInteraction.GetActiveHotspot()?.Name} is offered instead");
                    continue;
                }

                // The gap the placer keeps between icons and what they keep clear of, 8 canvas units.
                float gap = 8 * Scenes.FindAll<HotspotUIPosition>()[0].Get<UiCanvas>()!.ScaleFactor;
                Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), own = ScreenBoxOf(hotspot.SceneObject);
                if (icons.Center.X < own.X || icons.Center.X > own.XMax)
                {
                    faults.Add($"{where}: the icons {icons} are not centred over the thing {own}");
                }

                foreach (string other in wall.Where(other => other != thing))
                {
                    Rect box = ScreenBoxOf(Thing(other).SceneObject);
                    if (icons.X < box.XMax + gap && box.X - gap < icons.XMax || label.X < box.XMax && box.X < label.XMax)
                    {
                        faults.Add($"{where}: the icons {icons} or label {label} stand over the {other} {box}");
                    }
                }

                Rect records = ScreenBoxOf(Thing("Records").SceneObject), clearing = ScreenBoxOf(Thing("Clearing").SceneObject);
                float middle = (records.XMax + clearing.X) / 2;
                if ((thing == "Records" && icons.XMax > middle - gap) || (thing == "Clearing" && icons.X < middle + gap))
                {
                    faults.Add($"{where}: the icons {icons} reach past the middle {middle} of the gap between the monitors");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The relay's bulb sits on its top between two coils, 0.9 m either side of its middle, with its knobs and cog on its face
    // below. Its row hung from the room kept under the buttons at the top, which left it on the bulb and a coil: nothing on
    // the top now reaches that high, so the row and label hang clear over it, for either character.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_relays_icons_and_label_leave_its_bulb_coils_knobs_and_cog_clear(int width, int height)
    {
        PlayArchiveWithBix(width, height);
        Hotspot relay = Thing("Relay");
        relay.TurnOn();
        Vector3 piece = Drawn("Relay").Transform.Position;
        (string Name, Bounds Box)[] parts =
        [
            ("the lit bulb", Find<Renderer>("RelayCore").Bounds),
            ("the cog", Drawn("Cog").Bounds),
            // Three hoops of 0.25 m from 2.06 m to 2.42 m, and knobs of 0.15 m.
            ("the left coil", new Bounds(piece + new Vector3(-0.9f, 2.24f, -0.1f), new Vector3(0.5f, 0.36f, 0.5f))),
            ("the right coil", new Bounds(piece + new Vector3(0.9f, 2.24f, -0.1f), new Vector3(0.5f, 0.36f, 0.5f))),
            ("the left knob", new Bounds(piece + new Vector3(-0.9f, 1.6f, -0.45f), new Vector3(0.3f, 0.3f, 0.1f))),
            ("the right knob", new Bounds(piece + new Vector3(0.9f, 1.6f, -0.45f), new Vector3(0.3f, 0.3f, 0.1f))),
        ];
        List<string> faults = [];
        foreach (string who in (string[])["Zeni", "Bix"])
        {
            if (who == "Bix")
            {
                Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
                Run(2);
                Assert.Equal("Bix", KickStarter.player!.Name);
            }

            foreach (float aside in (float[])[0, -0.3f, 0.3f])
            {
                StandAt(KickStarter.player!, relay.walkToMarker!.Transform.Position + (Vector3.Right * aside));
                string where = $"{who} {aside} m aside at {width}x{height}";
                Check(relay, roomy: true, faults, where);
                Rect own = ScreenBoxOf(relay.SceneObject), label = ScreenRectOf(LabelPlate());
                foreach ((string name, Bounds box) in parts)
                {
                    Rect drawn = ScreenBoxOf(box);
                    foreach (Rect part in ShownIconRects().Append(label).Where(part => Meet(part, drawn)))
                    {
                        faults.Add($"{where}: the icon or label {part} lies on {name} {drawn}");
                    }
                }

                if (ShownIcons().Center.X > own.XMax || label.X < 0 || label.XMax > width || label.YMax > height)
                {
                    faults.Add($"{where}: the icons {ShownIcons()} or label {label} lie off the relay {own} or the screen");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The lift's dial stands on the wall over its doors, above the box that names the lift: its icons hung either side of it,
    // and the arcade token's label over the arcade machine beside it lay across it.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_lifts_dial_is_left_clear_by_its_icons_and_by_the_token_held_over_the_arcade_machine(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        Hotspot lift = Thing("Lift");
        List<string> faults = [];
        foreach (float aside in (float[])[0, -0.3f, 0.3f])
        {
            StandAt(KickStarter.player!, lift.walkToMarker!.Transform.Position + (Vector3.Right * aside));
            string where = $"Zeni {aside} m aside at {width}x{height}";
            Check(lift, roomy: true, faults, where);
            // The whole row, the gap between its icons too: icons either side of the dial read as naming it.
            CheckOffDial([ShownIcons(), ScreenRectOf(LabelPlate())], where);
        }

        const int Token = 5;
        KickStarter.runtimeInventory.Add(Token);
        foreach (string at in (string[])["Lift", "ArcadeMachine"])
        {
            StandAt(KickStarter.player!, Thing(at).walkToMarker!.Transform.Position);
            KickStarter.runtimeInventory.SelectItemByID(Token);
            Hands.MoveMouse(ScreenBoxOf(Thing("ArcadeMachine").SceneObject).Center).WaitFrames(12);
            Play();
            Run(0.5f);
            CheckOffDial([ScreenRectOf(LabelPlate())], $"the token held by the {at} at {width}x{height}");
            KickStarter.runtimeInventory.SetNull();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        void CheckOffDial(IEnumerable<Rect> parts, string where)
        {
            // A disc 0.48 m across at the top of the lift's drawn frame.
            Bounds frame = Drawn("Lift").Bounds;
            var middle = new Vector3(frame.Center.X, frame.Max.Y - 0.24f, frame.Min.Z);
            Rect dial = ScreenBoxOf(new Bounds(middle, new Vector3(0.48f, 0.48f, 0.05f)));
            foreach (Rect part in parts.Where(part => Meet(part, dial)))
            {
                faults.Add($"{where}: {part} lies on the dial {dial}");
            }
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_paper_on_the_floor_keeps_its_icons_by_it_and_off_the_crate_on_it_wherever_Zeni_stands_at_it(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        Hotspot paper = Thing("Drawing");
        Vector3 marker = paper.walkToMarker!.Transform.Position;
        List<string> faults = [];
        // At its marker, and over it from in front and from behind, where her head rises among the locker and the lift.
        foreach (Vector3 aside in (ReadOnlySpan<Vector3>)[Vector3.Zero, new(0.8f, 0, -0.3f), new(0.8f, 0, 0.5f)])
        {
            StandAt(KickStarter.player!, marker + aside);
            CheckNear(paper, faults, $"the paper with Zeni {aside} from its marker at {width}x{height}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void In_the_street_the_talk_icon_of_the_character_beside_the_player_hangs_over_him(int width, int height)
    {
        PlayShipped("scenes/03_StreetLevel_snow", width, height);
        Hotspot home = Thing("HomeDoor");
        Hotspot bix = Bix();
        Vector3 door = home.walkToMarker!.Transform.Position;
        StandAt(bix.Get<NPC>()!, door + (Vector3.Right * 0.8f));
        StandAt(KickStarter.player!, door + (Vector3.Right * 1.6f));

        List<string> faults = [];
        // Bix stands before the shelter's door, which his icons may cover so long as they stay over him.
        Check(bix, roomy: false, faults, $"Bix at {width}x{height}");
        Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), figure = FigureOf(bix.Get<NPC>()!);
        if (Meet(icons, figure) || Meet(label, figure))
        {
            faults.Add($"the icons {icons} or label {label} lie on Bix {figure} at {width}x{height}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Bix stands before Zeni, nearer the camera, or beside her: his talk icon and label lay on his face and antenna.
    [Theory]
    [InlineData("scenes/Archive", "Cabinet", 1024, 768)]
    [InlineData("scenes/Archive", "Cabinet", 1280, 720)]
    [InlineData("scenes/Archive", "Cabinet", 1920, 1080)]
    [InlineData("scenes/Archive", "Clearing", 1280, 720)]
    public void Bixs_talk_icon_and_label_keep_off_his_figure_wherever_he_stands_by_Zeni(
        string scene, string thing, int width, int height)
    {
        PlayShipped(scene, width, height);
        // The street has him already; elsewhere he comes after her.
        if (!Scenes.FindAll<Hotspot>().Any(IsBix))
        {
            KickStarter.saveSystem.MoveInactivePlayerToCurrentScene(1, TeleportPlayerStartMethod.SceneDefault);
            Run(1);
        }

        NPC bix = Bix().Get<NPC>()!;
        Vector3 marker = Thing(thing).walkToMarker!.Transform.Position;
        List<string> faults = [];
        int offered = 0;
        // Across the hall and towards the camera, which looks along +Z.
        foreach (Vector3 aside in (ReadOnlySpan<Vector3>)[new(0.5f, 0, -1.2f), new(0.5f, 0, -1.8f), new(0, 0, -1.1f),
            new(-0.4f, 0, -1.1f), new(0.6f, 0, -0.6f), new(-0.5f, 0, -1.2f), new(0.8f, 0, 0)])
        {
            StandAt(KickStarter.player!, marker);
            StandAt(bix, marker + aside);
            KickStarter.player!.SetLookDirection(bix.Transform.Position - KickStarter.player.Transform.Position, true);
            Run(1);
            if (KickStarter.playerInteraction.GetActiveHotspot()?.Get<NPC>() != bix)
            {
                continue;
            }

            offered++;
            Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), figure = FigureOf(bix);
            if (Meet(icons, figure) || Meet(label, figure))
            {
                faults.Add($"Bix {aside} from Zeni at {width}x{height}: the icons {icons} or label {label} lie on him {figure}");
            }
        }

        Assert.True(offered >= 2, $"Bix was offered at {offered} places only");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Bix is short, and stands nearer the camera than the cabinet: over his head, or beside it at its height, his row lay on
    // the cabinet and its drawer, which the player is to click and drag. Standing before Zeni's middle or her left.
    [Theory]
    [InlineData(1024, 768, 0)]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, -0.4f)]
    [InlineData(1920, 1080, 0)]
    public void Bixs_row_before_the_cabinet_keeps_off_it_and_its_drawer(int width, int height, float aside)
    {
        Hotspot bix = BixByZeniAtTheCabinet(width, height, new Vector3(aside, 0, -1.1f));
        // Turned to him, as a player who means to talk to him: turned to the cabinet, it is the cabinet she is offered.
        KickStarter.player!.SetLookDirection(bix.Transform.Position - KickStarter.player.Transform.Position, true);
        Run(1);

        List<string> faults = [];
        Check(bix, roomy: true, faults, $"Bix {aside} m aside at {width}x{height}");
        Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate());
        foreach (OV.Char figure in (ReadOnlySpan<OV.Char>)[bix.Get<NPC>()!, KickStarter.player!])
        {
            if (Meet(icons, FigureOf(figure)) || Meet(label, FigureOf(figure)))
            {
                faults.Add($"the icons {icons} or label {label} lie on {figure.Name} {FigureOf(figure)}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Bix beside Zeni at the cabinet, a little nearer the camera: over his head his row lay on the cabinet and its drawer,
    // and moved off them it hung under both their feet, at the foot of the screen where lines are read. It rises over the
    // cabinet instead, no higher above his head than he is tall.
    [Theory]
    [InlineData(1024, 768, -0.7f, -0.4f)]
    [InlineData(1280, 720, -0.7f, -0.4f)]
    [InlineData(1280, 720, -0.9f, -0.2f)]
    [InlineData(1920, 1080, -0.7f, -0.4f)]
    public void Bixs_row_beside_Zeni_at_the_cabinet_rises_over_it(int width, int height, float aside, float nearer)
    {
        Hotspot bix = BixByZeniAtTheCabinet(width, height, new Vector3(aside, 0, nearer));

        List<string> faults = [];
        string where = $"Bix at {aside}, {nearer} m at {width}x{height}";
        Check(bix, roomy: true, faults, where);
        Rect icons = ShownIcons(), figure = FigureOf(bix.Get<NPC>()!);
        if (icons.Y < figure.YMax || icons.Y - figure.YMax > figure.Height || Meet(ScreenRectOf(LabelPlate()), FigureOf(KickStarter.player!)))
        {
            faults.Add($"{where}: the icons {icons} do not hang over his head {figure}, or the label lies on Zeni");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A trigger with no hotspot, put in the room where it overlaps her detector, changed the order in which the physics
    // reported the things around her, and the cabinet was offered in place of Bix beside her.
    [Fact]
    public void Beside_Zeni_at_the_cabinet_Bix_is_offered_wherever_a_trigger_with_no_hotspot_stands()
    {
        Hotspot bix = BixByZeniAtTheCabinet(1280, 720, new Vector3(-0.7f, 0, -0.4f));
        BoxCollider stranger = new SceneObject("Stranger").Add<BoxCollider>(
            box => (box.IsTrigger, box.Size) = (true, new(4.4f, 3, 2.4f)));
        stranger.SceneObject.Layer = Layers.IndexOf("Ignore Raycast");
        List<string> faults = [];
        Vector3[] places = [new(-1.5f, 1, 0.5f), new(0.5f, 1, 0.5f), new(-0.55f, 1, 0.9f), new(-2.5f, 1, 0)];
        foreach (Vector3 at in places)
        {
            stranger.Transform.Position = at;
            Run(0.5f);
            if (KickStarter.playerInteraction.GetActiveHotspot() != bix)
            {
                faults.Add($"a trigger at {at}: {KickStarter.playerInteraction.GetActiveHotspot()?.Name} is offered");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // As Bix, who is short, round the end of the reader's table: the row hung straight over the reader and lay on the
    // terminals' desks and the cabinet behind it, and its label went under the reader, far below the row.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void As_Bix_the_film_readers_icons_and_label_hang_together_by_it_and_off_the_desks_behind(int width, int height)
    {
        PlayArchiveWithBix(width, height);
        Content.Load<ActionListAsset>("lists/hud/switch_character")!.Interact();
        Run(2);
        Assert.Equal("Bix", KickStarter.player!.Name);
        Hotspot reader = Thing("Reader");
        List<string> faults = [];
        int offered = 0;
        Vector3 marker = reader.walkToMarker!.Transform.Position;
        foreach (Vector3 place in (ReadOnlySpan<Vector3>)[new(0, 0, -0.2f), new(0.3f, 0, -0.2f), new(0, 0, 0.1f),
            new(0.3f, 0, 0.1f), new(0, 0, 0.4f), new(0.3f, 0, 0.4f)])
        {
            Vector3 at = marker + place;
            StandAt(KickStarter.player!, at);
            if (KickStarter.playerInteraction.GetActiveHotspot() != reader)
            {
                continue;
            }

            offered++;
            string where = $"Bix at {at} at {width}x{height}";
            Check(reader, roomy: true, faults, where);
            Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate());
            float apart = MathF.Max(label.Y - icons.YMax, icons.Y - label.YMax);
            if (apart > height / 10f)
            {
                faults.Add($"{where}: the label {label} hangs {apart} px from the icons {icons}");
            }
        }

        Assert.True(offered >= 4, $"the reader was offered at {offered} places only");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Once the film is in, its prints show on the reader's face, with Zeni behind it: its row lay on the cards ("CALVOST
    // POWER 2057"), and moved off them it rose onto the terminals behind. After the close-up, at her spot and either side.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void With_the_film_in_the_readers_icons_and_label_leave_its_prints_and_the_desks_behind_clear(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        Hotspot reader = Thing("Reader");
        StandAtSpot(reader, 1.5f);
        KickStarter.runtimeInventory.Add(6);
        reader.Transform.Find("Item6")!.SceneObject.Get<Interaction>()!.Interact();
        RunUntil(() => KickStarter.mainCamera?.attachedCamera?.Name == "Reader" && KickStarter.stateHandler.IsInGameplay(), seconds: 30);
        Scenes.FindByName("LeaveReader")!.Get<Cutscene>()!.Interact();
        RunUntil(() => KickStarter.mainCamera?.attachedCamera?.Name == "Hall" && !KickStarter.mainCamera.IsInTransition(), seconds: 30);

        Transform film = Scenes.FindByName("Props")!.Transform.Find("Reader/Film")!;
        List<string> faults = [];
        foreach (float aside in (float[])[0, -0.3f, 0.3f])
        {
            StandAt(KickStarter.player!, reader.walkToMarker!.Transform.Position + (Vector3.Right * aside));
            string where = $"Zeni {aside} m aside at {width}x{height}";
            Check(reader, roomy: true, faults, where);
            Rect label = ScreenRectOf(LabelPlate());
            foreach (string card in (string[])["Frame0", "Frame1", "Frame2"])
            {
                Rect print = ScreenBoxOf(film.Find(card)!.SceneObject.Get<Renderer>()!.Bounds);
                if (ShownIconRects().Append(label).Any(part => Meet(part, print)))
                {
                    faults.Add($"{where}: the icons {ShownIcons()} or label {label} lie on the print {card} {print}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Zeni comes from either side, and Bix follows her or stands where he was.
    [Theory]
    [InlineData(1024, 768, "Keypad", 10f, 12.5f)]
    [InlineData(1024, 768, "Keypad", 14.2f, 12.5f)]
    [InlineData(1280, 720, "Keypad", 14.2f, 12.5f)]
    [InlineData(1920, 1080, "Keypad", 10f, 12.5f)]
    [InlineData(1280, 720, "Keypad", 10f, 11.2f)]
    [InlineData(1024, 768, "PayPhone", -6.5f, -7.5f)]
    [InlineData(1280, 720, "PayPhone", -6.5f, -7.5f)]
    [InlineData(1920, 1080, "PayPhone", 2f, 3f)]
    public void A_tap_on_a_thing_under_a_sign_offers_its_icons_by_it_though_Bix_stands_close(
        int width, int height, string thing, float from, float bixFrom)
    {
        PlayShipped("scenes/03_StreetLevel_snow", width, height);
        Hotspot hotspot = Thing(thing);
        NPC bix = Scenes.FindAll<NPC>().First(found => found.Get<Hotspot>()?.hotspotName == "Bix");
        StandAt(KickStarter.player!, new Vector3(from, 0, 3.6f));
        StandAt(bix, new Vector3(bixFrom, 0, 3.7f));

        Vector2 spot = KickStarter.CameraMain!.WorldToScreen(hotspot.Get<Collider>()!.Bounds.Center).XY;
        Hands.MoveMouse(spot).WaitFrames(2).Click(spot).WaitFrames(6);
        Play();
        Run(8);

        // Under a narrow thing stand the things beside it: the icons may touch them while they hang over it, but not Zeni or Bix.
        List<string> faults = [];
        Check(hotspot, roomy: false, faults, $"{thing} from {from} at {width}x{height}");
        Rect icons = ShownIcons(), own = ScreenBoxOf(hotspot.SceneObject);
        if (icons.Center.X < own.X || icons.Center.X > own.XMax)
        {
            faults.Add($"{icons} beside {own}");
        }

        // Zeni's whole figure, and Bix's head: the label may touch his feet, below the icons.
        Rect label = ScreenRectOf(LabelPlate()), zeni = ScreenBoxOf(KickStarter.player!.SceneObject), robot = ScreenBoxOf(bix.SceneObject);
        Rect head = new(robot.X, robot.Center.Y, robot.Width, robot.Height / 2);
        foreach ((string name, Rect figure) in (ReadOnlySpan<(string, Rect)>)[("Zeni", zeni), ("Bix's head", head)])
        {
            if (Meet(icons, figure) || Meet(label, figure))
            {
                faults.Add($"the icons {icons} or label {label} lie across {name} {figure}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A player saves by a thing and goes on to click its icons: the notice makes way for them, as icons moved down for it
    // landed on their own thing, and moved again under the pointer when it went.
    [Theory]
    [InlineData("scenes/03_StreetLevel_snow", "ArchiveDoor", 1024, 768)]
    [InlineData("scenes/03_StreetLevel_snow", "ArchiveDoor", 1280, 720)]
    [InlineData("scenes/03_StreetLevel_snow", "ArchiveDoor", 1920, 1080)]
    [InlineData("scenes/01_Shelter_snow", "FuseBox", 1280, 720)]
    [InlineData("scenes/01_Shelter_snow", "FuseBox", 1920, 1080)]
    [InlineData("scenes/Archive", "Locker", 1280, 720)]
    public void The_game_saved_notice_keeps_off_the_icons_and_label_of_the_thing_beside_the_player_and_they_stay_put(
        string scene, string thing, int width, int height)
    {
        PlayShipped(scene, width, height);
        Hotspot hotspot = Thing(thing);
        StandAt(KickStarter.player!, hotspot.walkToMarker!.Transform.Position);
        Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate());

        SaveSystem.SaveGame(1);
        Run(0.5f);

        UiRect notice = (UiRect)Scenes.FindAll<SaveNotices>().Single().saved!.Transform;
        Rect shown = ScreenRectOf(notice);
        Assert.True(notice.SceneObject.IsActive, "the notice shows");
        Assert.False(Meet(label, shown) || Meet(icons, shown), $"the notice {shown} lies on the label {label} or icons {icons}");
        Assert.True(shown.X >= 0 && shown.Y >= 0 && shown.XMax <= width && shown.YMax <= height, $"the notice {shown} is off the screen");
        StayedPut("as the notice came");

        RunUntil(() => !notice.SceneObject.IsActive, seconds: 10);
        Run(0.5f);
        StayedPut("as the notice went");

        void StayedPut(string when)
        {
            Rect nowIcons = ShownIcons(), nowLabel = ScreenRectOf(LabelPlate());
            Assert.True(
                Vector2.Distance(nowIcons.Center, icons.Center) < 2 && Vector2.Distance(nowLabel.Center, label.Center) < 2,
                $"{when} the icons went from {icons} to {nowIcons} and the label from {label} to {nowLabel}");
        }
    }

    // Saved just after taking a thing: "Game saved" came up on "Now in your bag: …" and hid it.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_game_saved_notice_keeps_off_the_notice_of_what_was_just_taken(int width, int height)
    {
        PlayShipped("scenes/01_Shelter_snow", width, height);
        Thing("Thermos").Transform.Find("Take")!.SceneObject.Get<Interaction>()!.Interact();
        Menu tip = PlayerMenus.GetMenuWithName("Tip")!;
        RunUntil(() => tip.IsOn() && KickStarter.stateHandler.IsInGameplay(), seconds: 20);
        Run(0.5f);

        SaveSystem.SaveGame(1);
        Run(0.5f);

        UiRect notice = (UiRect)Scenes.FindAll<SaveNotices>().Single().saved!.Transform;
        Rect shown = ScreenRectOf(notice), taken = ScreenRectOf(Scenes.FindByName("TipUI")!.Transform.Find("Plate")!.SceneObject.Get<UiRect>()!);
        Assert.True(notice.SceneObject.IsActive && tip.IsOn(), "both notices show");
        Assert.False(Near(shown, taken, 4), $"the notice {shown} lies on the notice {taken}");
        Assert.True(shown.Y >= 0 && shown.YMax <= height, $"the notice {shown} is off the screen");
    }

    [Fact]
    public void With_an_item_held_the_game_saved_notice_at_the_foot_lies_above_the_held_items_bar()
    {
        PlayShipped("scenes/03_StreetLevel_snow", 1280, 720);
        Hotspot door = Thing("ArchiveDoor");
        StandAt(KickStarter.player!, door.walkToMarker!.Transform.Position);
        KickStarter.runtimeInventory.Add(4);
        KickStarter.runtimeInventory.SelectItemByID(4);
        Run(1);
        Menu held = PlayerMenus.GetMenuWithName("HeldItem")!;
        Assert.True(held.IsOn(), "the held item's bar shows");

        SaveSystem.SaveGame(1);
        Run(0.5f);

        Rect shown = ScreenRectOf((UiRect)Scenes.FindAll<SaveNotices>().Single().saved!.Transform);
        Rect bar = ScreenRectOf(held.rectTransform!), label = ScreenRectOf(LabelPlate());
        Assert.True(LabelPlate().IsActiveAndEnabled, "the label of the thing the item is for shows");
        Assert.False(Meet(shown, bar), $"the notice {shown} lies on the held item's bar {bar}");
        Assert.False(Meet(label, shown), $"the notice {shown} lies on the label {label}");
    }

    // Taking a thing brings up the tip that names it, high on the screen, where the icons of a tall neighbour also hang. It
    // comes up clear of them, and keeps its place while it shows: at 1920x1080 it jumped as the next thing's icons came up.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_tip_that_names_a_thing_taken_keeps_off_the_icons_and_label_of_every_thing_beside_it(int width, int height)
    {
        PlayShipped("scenes/01_Shelter_snow", width, height);
        Hotspot[] things = Scenes.FindAll<Hotspot>();
        Array.Find(things, found => found.Name == "Thermos")!.Transform.Find("Take")!.SceneObject.Get<Interaction>()!.Interact();
        Menu tip = PlayerMenus.GetMenuWithName("Tip")!;
        RunUntil(tip.IsOn);
        List<string> faults = [];
        int compared = 0, atFoot = 0;
        Rect? before = null;
        foreach (Hotspot hotspot in things.Where(found => found.IsOn() && found.walkToMarker.Exists()))
        {
            StandAt(KickStarter.player!, hotspot.walkToMarker!.Transform.Position);

            // While it shows, it stays where it came up, though this thing's icons came up since.
            if (before is { } kept && tip.IsOn() && Vector2.Distance(ShownTip().Position, kept.Position) > 1)
            {
                faults.Add($"at {hotspot.Name}: the tip went from {kept} to {ShownTip()} while it showed");
            }

            // Shown again here, it comes up clear of what shows.
            tip.TurnOff(false);
            Run(0.1f);
            tip.TurnOn(false);
            Run(0.3f);
            before = ShownTip();
            if (!PlayerMenus.GetMenuWithName("ZeniInteraction")!.IsOn())
            {
                continue;
            }

            // Closer than a few pixels, it reads as touching the label under it.
            Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), shown = ShownTip();
            float gap = 6 * Scenes.FindAll<HotspotUIPosition>()[0].Get<UiCanvas>()!.ScaleFactor;
            compared++;
            atFoot += shown.Y > height / 2 ? 1 : 0;
            if (Near(icons, shown, gap) || Near(label, shown, gap))
            {
                faults.Add($"at {hotspot.Name}: the tip {shown} comes within {gap} px of the icons {icons} or label {label}");
            }
        }

        Assert.True(compared >= 3, $"the icons came up at {compared} things only");
        Assert.True(atFoot > 0, "the tip never had to leave its place");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Back from the arcade the spark goes into the bag with Zeni by the machine, whose label takes the notice's place at the
    // top, and Bix's face lies where it went instead, at the foot.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_bags_notice_for_the_spark_keeps_off_Bixs_face_and_the_arcades_label(int width, int height)
    {
        PlayArchiveWithBix(width, height);
        StandAt(KickStarter.player!, Scenes.FindByName("FromArcade")!.Transform.Position);
        StandAt(Bix().Get<NPC>()!, Scenes.FindByName("BixAtArcade")!.Transform.Position);
        GlobalVariables.SetStringValue(290, "Now in your bag: Spark.");
        Content.Load<ActionListAsset>("lists/hud/show_tip")!.Interact();
        Run(1);

        Rect shown = FacesOnScreen.GuiRect(Scenes.FindByName("TipUI")!.Transform.Find("Plate")!.SceneObject.Get<UiRect>()!);
        List<Rect> covered = [];
        FacesOnScreen.Collect(covered);
        covered.AddRange(Scenes.FindAll<KeepOnScreen>().Where(part => part.IsActiveAndEnabled && part.Name is "Icons" or "Plate")
            .Select(part => FacesOnScreen.GuiRect((UiRect)part.Transform)));
        Assert.True(covered.Count >= 3, "Bix, Zeni and the machine's row show");
        Assert.All(covered, part => Assert.False(FacesOnScreen.Overlap(shown, part), $"the notice {shown} lies on {part}"));
        Assert.True(shown.X >= 0 && shown.XMax <= width && shown.YMax <= height, $"the notice {shown} leaves the screen");
    }

    // As the relay lights, Zeni's line came in the relay's close view with Bix's face at the foot, so it went to the top,
    // over the bulb that had just lit.
    [Theory]
    [InlineData(1024, 768, -0.6f)]
    [InlineData(1280, 720, -0.6f)]
    [InlineData(1280, 720, 0.6f)]
    [InlineData(1920, 1080, -0.6f)]
    public void Zenis_line_as_the_relay_lights_leaves_the_bulb_and_every_face_clear(int width, int height, float aside)
    {
        PlayArchiveWithBix(width, height);
        Hotspot relay = Thing("Relay");
        Vector3 spot = relay.walkToMarker!.Transform.Position;
        StandAt(KickStarter.player!, spot);
        StandAt(Bix().Get<NPC>()!, spot + new Vector3(aside, 0, -0.3f));
        relay.Transform.Find("Item7")!.SceneObject.Get<Interaction>()!.Interact();
        RunUntil(() => KickStarter.dialog.GetLatestSpeech()?.FullText.Contains("running") == true, seconds: 20);
        Run(0.5f);

        Rect line = FacesOnScreen.GuiRect(PlayerMenus.GetMenuWithName("ZeniSubtitles")!.rectTransform!);
        Rect bulb = ScreenBoxOf(Find<Renderer>("RelayCore").Bounds);
        bulb = bulb with { Y = height - bulb.YMax };
        List<Rect> faces = [];
        FacesOnScreen.Collect(faces);
        Assert.False(FacesOnScreen.Overlap(line, bulb), $"the line {line} lies on the lit bulb {bulb}");
        Assert.All(faces, face => Assert.False(FacesOnScreen.Overlap(line, face), $"the line {line} lies on the face {face}"));
    }

    // Once the cog is wound, Dad's line from the lift came with the crate at the foot, so it went to the top, onto the
    // switch box's label beside Zeni: a label's frame lies round the point it hangs from, and was measured in its place.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Dads_line_once_the_cog_is_wound_leaves_the_label_and_icons_beside_Zeni_clear(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        StandAtSpot(Thing("SwitchBox"), 1.5f);
        Scenes.FindByName("CogWound")!.Get<Cutscene>()!.Interact();
        RunUntil(() => KickStarter.dialog.GetLatestSpeech()?.FullText.Contains("in my locker") == true, seconds: 20);
        Run(1);

        Assert.Equal(Thing("SwitchBox"), KickStarter.playerInteraction.GetActiveHotspot());
        UiRect bar = PlayerMenus.GetMenuWithName("NPCSubtitles")!.rectTransform!;
        Rect line = ScreenRectOf(bar);
        Assert.All(ShownIconRects().Append(ScreenRectOf(LabelPlate())), part => Assert.False(Meet(line, part), $"the line {line} lies on {part}"));
        List<Rect> faces = [];
        FacesOnScreen.Collect(faces);
        Assert.All(faces, face => Assert.False(FacesOnScreen.Overlap(FacesOnScreen.GuiRect(bar), face), $"the line {line} lies on the face {face}"));
    }

    // The token's notice came up as it left the locker, and the locker's label came up after it, touching its foot.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_things_label_that_comes_up_under_the_bags_notice_keeps_clear_of_it(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        StandAt(KickStarter.player!, new Vector3(1.5f, 0, -0.8f));
        Assert.Null(KickStarter.playerInteraction.GetActiveHotspot());
        GlobalVariables.SetStringValue(290, "Now in your bag: Arcade token.");
        Content.Load<ActionListAsset>("lists/hud/show_tip")!.Interact();
        Run(0.5f);
        Rect notice = ShownTip();

        Hotspot locker = Thing("Locker");
        StandAt(KickStarter.player!, locker.walkToMarker!.Transform.Position);
        Assert.Equal(locker, KickStarter.playerInteraction.GetActiveHotspot());
        Assert.Equal(notice, ShownTip());
        float gap = 6 * Scenes.FindAll<HotspotUIPosition>()[0].Get<UiCanvas>()!.ScaleFactor;
        Rect label = ScreenRectOf(LabelPlate()), icons = ShownIcons();
        Assert.False(Near(label, notice, gap) || Near(icons, notice, gap), $"the label {label} or icons {icons} come within {gap} px of the notice {notice}");
        List<string> faults = [];
        Check(locker, roomy: true, faults, $"at {width}x{height}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(-1.65f, 2.3f)]
    [InlineData(-0.75f, 2.4f)]
    [InlineData(-1.2f, 1.4f)]
    [InlineData(-1.5f, 0.3f)]
    public void A_point_anywhere_on_the_pay_phones_booth_names_the_phone(float x, float y)
    {
        PlayShipped("scenes/03_StreetLevel_snow", 1280, 720);
        Camera camera = KickStarter.CameraMain!;
        Vector2 point = camera.WorldToScreen(new Vector3(x, y, 3.75f)).XY;

        Hotspot? found = PointerRay.FindHotspotBehind(camera, point, KickStarter.playerInteraction.HotspotLayerMask, 100);

        Assert.Equal("Pay phone", found?.hotspotName);
    }

    [Theory]
    [InlineData("scenes/01_Shelter_snow", 1024, 768)]
    [InlineData("scenes/01_Shelter_snow", 1920, 1080)]
    [InlineData("scenes/03_StreetLevel_snow", 1024, 768)]
    [InlineData("scenes/03_StreetLevel_snow", 1280, 720)]
    [InlineData("scenes/Archive", 1024, 768)]
    [InlineData("scenes/Archive", 1280, 720)]
    [InlineData("scenes/Archive", 1920, 1080)]
    public void Zeni_at_a_things_marker_stands_beside_it_and_leaves_it_in_view(string scene, int width, int height)
    {
        PlayShipped(scene, width, height);
        List<string> faults = [];
        OV.Char zeni = KickStarter.player!;
        string[] things = ["Lantern", "Thermos", "PayPhone", "Keypad", "Records", "Clearing", "Locker"];
        foreach (Hotspot hotspot in Scenes.FindAll<Hotspot>().Where(found => things.Contains(found.Name)))
        {
            StandAt(zeni, hotspot.walkToMarker!.Transform.Position);
            // The facing moves the detector, and so decides which thing is nearest.
            zeni.SetRotation(hotspot.walkToMarker.Transform.Rotation);
            Run(0.5f);
            Bounds box = hotspot.Get<Collider>()!.Bounds;
            Vector3 eye = KickStarter.CameraMainTransform!.Position;
            Rect thing = ScreenBoxOf(box);
            Rect her = ScreenBoxOf(zeni.Get<CharacterMotor>()!.Bounds);
            float covered = Math.Max(0, Math.Min(thing.XMax, her.XMax) - Math.Max(thing.X, her.X))
                * Math.Max(0, Math.Min(thing.YMax, her.YMax) - Math.Max(thing.Y, her.Y)) / (thing.Width * thing.Height);
            bool isBefore = Vector3.Distance(eye, zeni.Transform.Position) < Vector3.Distance(eye, box.Center);
            if (isBefore && covered > 0.1f)
            {
                faults.Add($"{hotspot.Name}: Zeni at {zeni.Transform.Position} covers {covered:P0} of it at {width}x{height}");
            }

            if (KickStarter.playerInteraction.GetActiveHotspot() != hotspot)
            {
                faults.Add($"{hotspot.Name}: {KickStarter.playerInteraction.GetActiveHotspot()?.Name} is offered instead");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Zeni stands aside of what she uses, so a walk from a neighbour must still end with the thing nearest.
    [Theory]
    [InlineData("scenes/01_Shelter_snow", "FuseBox", "Door")]
    [InlineData("scenes/01_Shelter_snow", "FuseBox", "Lantern")]
    [InlineData("scenes/Archive", "SwitchBox", "Locker")]
    [InlineData("scenes/Archive", "Locker", "SwitchBox")]
    [InlineData("scenes/Archive", "Records", "Clearing")]
    [InlineData("scenes/Archive", "Clearing", "Records")]
    public void A_tap_on_a_thing_from_beside_its_neighbour_brings_Zeni_to_it_and_offers_it(
        string scene, string thing, string from)
    {
        PlayShipped(scene, 1280, 720);
        Player zeni = KickStarter.player!;
        StandAt(zeni, Thing(from).walkToMarker!.Transform.Position);
        Hotspot hotspot = Thing(thing);

        Hands.Tap(ScreenBoxOf(hotspot.SceneObject).Center);
        Run(0.5f);
        RunUntil(() => zeni.activePath is null);
        Run(1);

        Hotspot? offered = KickStarter.playerInteraction.GetActiveHotspot();
        Assert.True(offered == hotspot, $"Zeni at {zeni.Transform.Position} is offered {offered?.Name}");
    }

    // The battery lies under the stove, so she must leave both in view; the thermos on the stove is the nearest thing at most
    // places beside them. The bed stands between the camera and the battery's spot, and must leave the player in view there.
    [Theory]
    [InlineData(false, "Battery", "Stove", "Bed", 1280, 720)]
    [InlineData(true, "Battery", "Stove", "Bed", 1920, 1080)]
    public void In_the_shelter_a_tap_brings_the_player_beside_the_thing_which_stays_in_view_and_nearest(
        bool asBix, string thing, string beside, string before, int width, int height)
    {
        PlayShipped("scenes/01_Shelter_snow", width, height);
        Player zeni = KickStarter.player!;
        Hotspot hotspot = Thing(thing);
        if (asBix)
        {
            // Bix takes over where Zeni has tried first.
            Hands.Tap(ScreenBoxOf(hotspot.SceneObject).Center);
            Run(0.5f);
            RunUntil(() => zeni.activePath is null);
            hotspot.RunUseInteraction(3);
            Run(0.5f);
            RunUntil(() => KickStarter.stateHandler.IsInGameplay() && Scenes.FindAll<UiRect>().Any(part => part.Name == "SwitchButton"));
            Hands.Tap(Find<UiRect>("SwitchButton").ScreenCenter);
            Run(2);
        }

        Player player = KickStarter.player!;
        Hands.Tap(ScreenBoxOf(hotspot.SceneObject).Center);
        Run(0.5f);
        RunUntil(() => player.activePath is null);
        Run(1);

        Assert.True(
            (asBix ? "Bix" : "Zeni", hotspot) == (player.Name, KickStarter.playerInteraction.GetActiveHotspot()),
            $"{player.Name} at {player.Transform.Position} is offered {KickStarter.playerInteraction.GetActiveHotspot()?.Name}");
        Rect her = ScreenBoxOf(player.Get<CharacterMotor>()!.Bounds);
        // What is both drawn and clickable: the battery's box is larger than the battery.
        Bounds box = hotspot.Get<Collider>()!.Bounds, model = Drawn(thing).Bounds;
        Rect own = ScreenBoxOf(Bounds.FromMinMax(Vector3.Max(box.Min, model.Min), Vector3.Min(box.Max, model.Max)));
        Rect behind = ScreenBoxOf(Drawn(beside).Bounds);
        float covered = Math.Max(0, Math.Min(own.XMax, her.XMax) - Math.Max(own.X, her.X))
            * Math.Max(0, Math.Min(own.YMax, her.YMax) - Math.Max(own.Y, her.Y)) / (own.Width * own.Height);
        Assert.True(covered <= 0.1f, $"{player.Name} covers {covered:P0} of the {thing} at {player.Transform.Position}");
        Assert.False(
            her.X < behind.Center.X && behind.Center.X < her.XMax,
            $"{player.Name} at {player.Transform.Position} stands before the middle of the {beside}");
        Rect hiding = ScreenBoxOf(Drawn(before).Bounds);
        float hidden = Math.Max(0, Math.Min(her.XMax, hiding.XMax) - Math.Max(her.X, hiding.X))
            * Math.Max(0, Math.Min(her.YMax, hiding.YMax) - Math.Max(her.Y, hiding.Y)) / (her.Width * her.Height);
        Assert.True(hidden <= 0.2f, $"the {before} hides {hidden:P0} of {player.Name} at {player.Transform.Position}");
        Rect other = ScreenBoxOf(zeni.Get<CharacterMotor>()!.Bounds);
        float behindZeni = Math.Max(0, Math.Min(her.XMax, other.XMax) - Math.Max(her.X, other.X))
            * Math.Max(0, Math.Min(her.YMax, other.YMax) - Math.Max(her.Y, other.Y)) / (her.Width * her.Height);
        Assert.True(
            player == zeni || behindZeni <= 0.2f,
            $"Zeni at {zeni.Transform.Position} hides {behindZeni:P0} of {player.Name} at {player.Transform.Position}");
    }

    private static Hotspot Thing(string name) => Scenes.FindAll<Hotspot>().First(found => found.Name == name);

    private static bool IsBix(Hotspot hotspot) => hotspot.Get<NPC>() is not null && hotspot.hotspotName == "Bix";

    private static Hotspot Bix() => Scenes.FindAll<Hotspot>().First(IsBix);

    // Bix comes into the Archive after Zeni, so a test that needs him there brings him in.
    private void PlayArchiveWithBix(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        KickStarter.saveSystem.MoveInactivePlayerToCurrentScene(1, TeleportPlayerStartMethod.SceneDefault);
        Run(1);
    }

    // Zeni at the cabinet's spot, and Bix that far from it.
    private Hotspot BixByZeniAtTheCabinet(int width, int height, Vector3 offset)
    {
        PlayArchiveWithBix(width, height);
        Hotspot bix = Bix();
        Vector3 marker = Thing("Cabinet").walkToMarker!.Transform.Position;
        StandAt(KickStarter.player!, marker);
        StandAt(bix.Get<NPC>()!, marker + offset);
        return bix;
    }

    private static Renderer Drawn(string name) =>
        Scenes.FindAll<Renderer>().First(found => found.Name == name && found.Get<Hotspot>() is null);

    private static Rect ShownTip() => ScreenRectOf(Scenes.FindByName("TipUI")!.Transform.Find("Plate")!.SceneObject.Get<UiRect>()!);

    private void StandAt(OV.Char character, Vector3 spot)
    {
        Assert.True(Navigation.FindNearest(spot, 3, out Vector3 place));
        character.Teleport(place);
        Run(1.5f);
    }

    // Where a thing is small and low, the icons may go beside the player, but no further from it than a fifth of the
    // screen's height, and on neither her nor another thing.
    private static void CheckNear(Hotspot hotspot, List<string> faults, string where)
    {
        if (KickStarter.playerInteraction.GetActiveHotspot() != hotspot)
        {
            faults.Add($"{where}: {KickStarter.playerInteraction.GetActiveHotspot()?.Name} is offered instead");
            return;
        }

        Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), own = ScreenBoxOf(hotspot.SceneObject);
        Rect figure = ScreenBoxOf(KickStarter.player!.SceneObject);
        Vector2 gap = Vector2.Max(Vector2.Zero, Vector2.Max(icons.Min - own.Max, own.Min - icons.Max));
        if (gap.Length() > Display.Height / 5f)
        {
            faults.Add($"{where}: the icons {icons} hang {gap} from the thing {own}");
        }

        if (Meet(icons, figure) || Meet(label, figure))
        {
            faults.Add($"{where}: the icons {icons} or label {label} cover Zeni {figure}");
        }

        foreach (SceneObject other in OthersThan(hotspot))
        {
            if (Meet(icons, ScreenBoxOf(other)) || Meet(label, ScreenBoxOf(other)))
            {
                faults.Add($"{where}: the icons {icons} or label {label} cover {other.Name}");
            }
        }
    }

    // The other hotspots that are on, and the things that can be dragged, such as the crate on the paper.
    private static IEnumerable<SceneObject> OthersThan(Hotspot hotspot) =>
        Scenes.FindAll<Hotspot>()
            .Where(other => other != hotspot && other.IsOn() && other.Get<Collider>() is { Enabled: true })
            .Select(other => other.SceneObject)
            .Concat(Scenes.FindAll<DragBase>().Where(drag => drag.CanGrab()).Select(drag => drag.SceneObject));

    // The icons must reach over the thing's own width, and where there is room, neither they nor the label lie on another.
    private static void Check(Hotspot hotspot, bool roomy, List<string> faults, string where)
    {
        if (KickStarter.playerInteraction.GetActiveHotspot() != hotspot)
        {
            faults.Add($"{where}: {KickStarter.playerInteraction.GetActiveHotspot()?.Name} is offered instead");
            return;
        }

        Rect icons = ShownIcons(), label = ScreenRectOf(LabelPlate()), own = ScreenBoxOf(hotspot.SceneObject);
        if (icons.XMax < own.X || own.XMax < icons.X)
        {
            faults.Add($"{where}: the icons {icons} lie beside the thing {own}");
        }

        foreach (SceneObject other in roomy ? OthersThan(hotspot) : [])
        {
            if (Meet(icons, ScreenBoxOf(other)) || Meet(label, ScreenBoxOf(other)))
            {
                faults.Add($"{where}: the icons {icons} or label {label} cover {other.Name}");
            }
        }
    }
}
