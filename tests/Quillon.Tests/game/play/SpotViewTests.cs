using OV;

namespace Quillon.Tests;

/// <summary>
/// Taps a thing in a shipped room from either side, as a player does, and checks that Zeni, where her walk ends, leaves in
/// view the part of it that the player must look at.
/// </summary>
public sealed class SpotViewTests : FrameworkTest
{
    private const int Across = 16;

    // In metres: her hair stands above the capsule she walks in.
    private const float HairRoom = 0.1f;

    // Of her height, where her shoulders are; of her capsule's radius, her head's.
    private const float ShoulderShare = 0.8f;
    private const float HeadShare = 0.55f;

    // A walk ends a little short of the spot, on the side it comes from, so each thing is tried from both sides. The faces
    // are what the sets draw: a terminal's monitor, the map's sheet, the fuse box's front, the radio's and the lantern's
    // fronts, the arcade machine's screen and the samovar. The radio and the lantern stand on the workbench, the machine by
    // the end shelving and the samovar on the tea stall's counter, where the ground before them lies on the camera's line to
    // them, so their spots stand beside them.
    [Theory]
    [InlineData("scenes/Archive", "Clearing", -7.8f, 1.4f, -3.8f, 1.2f, 2.675f, 0.85f, 0.68f)]
    [InlineData("scenes/Archive", "Clearing", -1.5f, 1.5f, -3.8f, 1.2f, 2.675f, 0.85f, 0.68f)]
    [InlineData("scenes/Archive", "Clearing", -4, -1.8f, -3.8f, 1.2f, 2.675f, 0.85f, 0.68f)]
    [InlineData("scenes/Archive", "Records", -7.8f, 1.4f, -6.1f, 1.2f, 2.675f, 0.85f, 0.68f)]
    [InlineData("scenes/Archive", "Records", -4, 1.8f, -6.1f, 1.2f, 2.675f, 0.85f, 0.68f)]
    [InlineData("scenes/03_StreetLevel_snow", "Map", 2, 3.3f, 5.95f, 1.45f, 4.565f, 0.88f, 1.03f)]
    [InlineData("scenes/03_StreetLevel_snow", "Map", 11, 3.3f, 5.95f, 1.45f, 4.565f, 0.88f, 1.03f)]
    [InlineData("scenes/01_Shelter_snow", "FuseBox", 0.25f, 1.8f, 1.95f, 1.35f, 2.78f, 0.5f, 0.65f)]
    [InlineData("scenes/01_Shelter_snow", "FuseBox", 3.25f, 2.3f, 1.95f, 1.35f, 2.78f, 0.5f, 0.65f)]
    [InlineData("scenes/01_Shelter_snow", "FuseBox", 0, 0, 1.95f, 1.35f, 2.78f, 0.5f, 0.65f)]
    [InlineData("scenes/01_Shelter_snow", "Radio", 3, 1.5f, 0.7f, 1.09f, 2.42f, 0.55f, 0.34f)]
    [InlineData("scenes/01_Shelter_snow", "Radio", -2.2f, 1.2f, 0.7f, 1.09f, 2.42f, 0.55f, 0.34f)]
    [InlineData("scenes/01_Shelter_snow", "Radio", 0, -1.5f, 0.7f, 1.09f, 2.42f, 0.55f, 0.34f)]
    [InlineData("scenes/01_Shelter_snow", "Lantern", 3, 1.5f, -0.7f, 1.1f, 2.4f, 0.27f, 0.38f)]
    [InlineData("scenes/01_Shelter_snow", "Lantern", -2.2f, 1.2f, -0.7f, 1.1f, 2.4f, 0.27f, 0.38f)]
    [InlineData("scenes/Archive", "ArcadeMachine", 5, 1, 8, 1.45f, 2.795f, 0.72f, 0.6f)]
    [InlineData("scenes/Archive", "ArcadeMachine", 7.5f, -0.8f, 8, 1.45f, 2.795f, 0.72f, 0.6f)]
    [InlineData("scenes/03_StreetLevel_snow", "Samovar", -11, 2.6f, -7.6f, 1.31f, 3.9f, 0.48f, 0.7f)]
    [InlineData("scenes/03_StreetLevel_snow", "Samovar", -5.8f, 2.4f, -7.6f, 1.31f, 3.9f, 0.48f, 0.7f)]
    public void A_tap_on_a_thing_brings_Zeni_beside_it_where_she_leaves_its_face_in_view_and_it_offered(
        string scene, string thing, float fromX, float fromZ, float x, float y, float z, float width, float height)
    {
        PlayShipped(scene, 1920, 1080);
        Player zeni = KickStarter.player!;
        Assert.True(Navigation.FindNearest(new Vector3(fromX, 0, fromZ), 3, out Vector3 start));
        zeni.Teleport(start);
        Run(1.5f);
        var face = new Vector3(x, y, z);

        ClickAtFrameRate(KickStarter.CameraMain!.WorldToScreen(face).XY, 60);
        Run(0.5f);
        RunUntil(() => zeni.activePath is null);
        Run(1.5f);

        Hotspot? offered = KickStarter.playerInteraction.GetActiveHotspot();
        float hidden = HiddenShare(face, new Vector2(width, height), zeni);
        Assert.True(
            offered?.Name == thing && hidden <= 0.05f,
            $"Zeni at {zeni.Transform.Position} hides {hidden:P0} of the {thing}'s face and is offered {offered?.Name}");
    }

    // The relay's floor hole ends just before the switch box, so a walk there ends up to 0.3 m either side of its spot, by
    // where she comes from. Mounted at chest height, the box stood behind her head from every side, its first knob and button
    // with it, so it hangs higher, clear of her wherever the walk ends.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_walk_to_the_switch_box_from_any_side_ends_with_its_knobs_and_buttons_in_view(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        Player zeni = KickStarter.player!;
        Hotspot box = Scenes.FindAll<Hotspot>().First(found => found.Name == "SwitchBox");
        Renderer drawn = Scenes.FindAll<Renderer>().First(found => found.Name == "SwitchBox" && found.Get<Hotspot>() is null);
        List<string> faults = [];

        // From the hall, from before the relay and from the locker's side.
        foreach (Vector3 from in (Vector3[])[new(-2, 0, 0), new(0.2f, 0, 1.2f), new(4.2f, 0, 1.5f)])
        {
            Vector3 start = WalkOnTap(zeni, box, from);

            // The box's front, without the conduit that runs from it to the relay.
            var face = new Vector3(box.Transform.Position.X, box.Transform.Position.Y, drawn.Bounds.Min.Z);
            float hidden = HiddenShare(face, new Vector2(0.95f, 0.8f), zeni);
            Hotspot? offered = KickStarter.playerInteraction.GetActiveHotspot();
            if (offered != box || hidden > 0.05f)
            {
                faults.Add($"from {start}: Zeni at {zeni.Transform.Position} hides {hidden:P0} of the box and is offered {offered?.Name}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The door keypad is small, and a walk to it ends 0.2 m short of its spot on the side it comes from. From the right Zeni
    // stopped with her hair 3 px from it, and a player saw it partly behind her head; Bix, left against the wall beneath it,
    // reached over its foot. Her spot stands farther left and the keypad a little higher.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_street_keypad_stands_clear_of_Zeni_come_from_either_side_and_of_Bix_beneath_it(int width, int height)
    {
        PlayShipped("scenes/03_StreetLevel_snow", width, height);
        Player zeni = KickStarter.player!;
        NPC bix = Scenes.FindAll<NPC>().First(found => found.Get<Hotspot>()?.hotspotName == "Bix");
        Hotspot keypad = Scenes.FindAll<Hotspot>().First(found => found.Name == "Keypad");
        Vector3 middle = keypad.Get<Collider>()!.Bounds.Center;

        // The keypad's face on the porch's wall, in metres.
        Rect Face() => IconsOnScreen.ScreenBoxOf(new Bounds(middle with { Z = 4.88f }, new Vector3(0.26f, 0.38f, 0.01f)));

        // A margin for her idle sway and for what of her hair the figure's box leaves out, in pixels.
        float gap = height / 90f;
        List<string> faults = [];
        Assert.True(Navigation.FindNearest(middle with { Y = 0, Z = 6 }, 3, out Vector3 wall));
        foreach (float from in (float[])[10, 14.2f])
        {
            bix.Teleport(wall);
            WalkOnTap(zeni, keypad, new Vector3(from, 0, 3.6f));
            Rect her = IconsOnScreen.FigureOf(zeni);
            Hotspot? offered = KickStarter.playerInteraction.GetActiveHotspot();
            if (offered != keypad || IconsOnScreen.Near(her, Face(), gap))
            {
                faults.Add($"from {from}: Zeni at {zeni.Transform.Position} {her} by the keypad {Face()}, offered {offered?.Name}");
            }

            if (IconsOnScreen.Meet(IconsOnScreen.FigureOf(bix), Face()))
            {
                faults.Add($"from {from}: Bix at {bix.Transform.Position} {IconsOnScreen.FigureOf(bix)} over the keypad {Face()}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The locker's spot stands at its right, and a walk from the left ends 0.2 m short of it, before the locker's door: there
    // Zeni stood over the right of its keypad, which now sits on the door's left. Its keys and display are found as the set
    // draws them, the only light colours on the locker.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_walk_to_the_locker_from_either_side_ends_with_its_keypad_clear_of_Zeni(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        Player zeni = KickStarter.player!;
        Hotspot locker = Scenes.FindAll<Hotspot>().First(found => found.Name == "Locker");
        MeshRenderer drawn = Scenes.FindAll<MeshRenderer>().First(found => found.Name == "Locker" && found.Get<Hotspot>() is null);
        Vector3[] keys = [.. drawn.Mesh!.Positions.Where((_, index) => drawn.Mesh.Colors[index].G > 0.6f)
            .Select(point => Vector3.Transform(point, drawn.Transform.LocalToWorld))];
        Bounds keypad = Bounds.FromMinMax(keys.Aggregate(Vector3.Min), keys.Aggregate(Vector3.Max));
        Vector3 spot = locker.walkToMarker!.Position;

        // As for the street's keypad, a margin for her idle sway, in pixels.
        float gap = height / 90f;
        List<string> faults = [];
        foreach (float side in (float[])[-2.5f, 2.5f])
        {
            Vector3 start = WalkOnTap(zeni, locker, spot + new Vector3(side, 0, 0));
            Rect her = IconsOnScreen.FigureOf(zeni), face = IconsOnScreen.ScreenBoxOf(keypad);
            Hotspot? offered = KickStarter.playerInteraction.GetActiveHotspot();
            if (offered != locker || IconsOnScreen.Near(her, face, gap))
            {
                faults.Add($"from {start}: Zeni at {zeni.Transform.Position} {her} by the keypad {face}, offered {offered?.Name}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The hall camera stops short of the right end, so it sees the arcade machine from the left, and the floor before the
    // machine lies on its line to the screen. A walk from the right ended 0.2 m short of the spot, on that line, and back from
    // the arcade Zeni stood on it too: her figure covered a sixth and a third of the screen. Both places stand to its left.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void By_the_arcade_machine_Zeni_leaves_its_screen_in_view_come_from_either_side_or_back_from_it(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        Player zeni = KickStarter.player!;
        Hotspot machine = Scenes.FindAll<Hotspot>().First(found => found.Name == "ArcadeMachine");
        PlayerStart back = Scenes.FindByName("FromArcade")!.Get<PlayerStart>()!;
        var screen = new Bounds(new Vector3(8, 1.45f, 2.795f), new Vector3(0.72f, 0.6f, 0.01f));
        List<string> faults = [];
        foreach (Vector3? from in (Vector3?[])[new(4.5f, 0, 1.85f), new(8, 0, 1.85f), null])
        {
            if (from is { } away)
            {
                WalkOnTap(zeni, machine, away);
            }
            else
            {
                zeni.Teleport(back.Position);
                zeni.SetLookDirection(back.ForwardDirection, isInstant: true);
                Run(1.5f);
            }

            Rect glass = IconsOnScreen.ScreenBoxOf(screen), her = IconsOnScreen.FigureOf(zeni);
            float hidden = Math.Max(0, Math.Min(glass.XMax, her.XMax) - Math.Max(glass.X, her.X)) *
                Math.Max(0, Math.Min(glass.YMax, her.YMax) - Math.Max(glass.Y, her.Y)) / (glass.Width * glass.Height);
            Hotspot? offered = KickStarter.playerInteraction.GetActiveHotspot();
            if (offered != machine || hidden > 0.05f)
            {
                string how = from is null ? "back from the arcade" : $"come from {from}";
                faults.Add($"{how}: Zeni at {zeni.Transform.Position} covers {hidden:P0} of the screen and is offered {offered?.Name}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Bix follows Zeni and stops wherever he comes within reach of her, and a player may have left him anywhere: as she talks
    // to Velka he steps off the line from the camera to her, and stays off it after, when the thermos is to be given to her.
    [Theory]
    [InlineData(-5.2f, 2.6f)]
    [InlineData(-6.4f, 2.9f)]
    [InlineData(-3, 2.4f)]
    public void Bix_keeps_out_of_the_cameras_way_to_Velka_while_Zeni_talks_to_her_and_after(float bixX, float bixZ)
    {
        PlayShipped("scenes/03_StreetLevel_snow", 1280, 720);
        Player zeni = KickStarter.player!;
        NPC bix = Scenes.FindAll<NPC>().First(found => found.Get<Hotspot>()?.hotspotName == "Bix");
        NPC velka = Scenes.FindAll<NPC>().First(found => found.Name == "Velka");
        Assert.True(Navigation.FindNearest(new Vector3(bixX, 0, bixZ), 3, out Vector3 place));
        bix.Teleport(place);
        Assert.True(Navigation.FindNearest(new Vector3(-4.2f, 0, 2.9f), 3, out place));
        zeni.Teleport(place);
        Run(1.5f);

        velka.Get<Hotspot>()!.RunUseInteraction(1);
        RunUntil(() => KickStarter.dialog.speechList.Count > 0, seconds: 10);
        Run(1.5f);
        float during = HiddenShare(velka, bix);
        RunUntil(() => KickStarter.stateHandler.gameState is GameState.Normal or GameState.DialogOptions, seconds: 40);
        if (KickStarter.stateHandler.gameState == GameState.DialogOptions)
        {
            // "Stay warm, Velka.", the last that shows.
            Conversation chat = Find<Conversation>("Chat");
            chat.RunOption(chat.GetCount() - 1);
            RunUntil(KickStarter.stateHandler.IsInGameplay, seconds: 30);
        }

        Run(2);

        float after = HiddenShare(velka, bix);
        Assert.True(
            during <= 0.1f && after <= 0.1f,
            $"Bix at {bix.Transform.Position} hides {during:P0} of Velka as they talk and {after:P0} after");
    }

    // The stall's camera looks on from the street: standing at Velka's side, Zeni turned to her showed it the back of her head
    // the whole talk, her goggles looking like an arm raised over it. She stands a little behind Velka now, so both half face
    // it. Tried from either side of the stall.
    [Theory]
    [InlineData(-4.2f, 2.9f)]
    [InlineData(-7, 2)]
    public void In_Velkas_talk_both_faces_are_turned_towards_the_camera(float fromX, float fromZ)
    {
        PlayShipped("scenes/03_StreetLevel_snow", 1920, 1080);
        Player zeni = KickStarter.player!;
        NPC velka = Scenes.FindAll<NPC>().First(found => found.Name == "Velka");
        Assert.True(Navigation.FindNearest(new Vector3(fromX, 0, fromZ), 3, out Vector3 start));
        zeni.Teleport(start);
        Run(1.5f);

        velka.Get<Hotspot>()!.RunUseInteraction(1);
        RunUntil(() => KickStarter.stateHandler.gameState == GameState.DialogOptions, seconds: 40);
        Run(1);
        float zeniTurn = TurnFromCamera(zeni.Transform.Find("Model/Hips/Chest/Head")!);
        float velkaTurn = TurnFromCamera(velka.GetAllInChildren<Transform>().First(part => part.Name == "Head"));
        Assert.True(zeniTurn < 75 && velkaTurn < 75, $"Zeni at {zeni.Transform.Position} turns {zeniTurn:0}° from the camera, Velka {velkaTurn:0}°");
    }

    /// <summary>Puts Zeni on the floor near a place and walks her to a thing by a tap on it, as a player does.</summary>
    /// <returns>Where she started.</returns>
    private Vector3 WalkOnTap(Player zeni, Hotspot thing, Vector3 from)
    {
        Assert.True(Navigation.FindNearest(from, 3, out Vector3 start));
        zeni.Teleport(start);
        Run(1.5f);
        Hands.Tap(IconsOnScreen.TapPointOn(thing)!.Value);
        Run(0.5f);
        RunUntil(() => zeni.activePath is null);
        Run(1.5f);
        return start;
    }

    /// <summary>In degrees, how far a head looks away from the camera, seen from above.</summary>
    private static float TurnFromCamera(Transform head)
    {
        Vector3 toEye = KickStarter.CameraMainTransform!.Position - head.Position;
        float eyeYaw = MathF.Atan2(toEye.X, toEye.Z) * 180 / MathF.PI;
        return MathF.Abs((((head.Euler.Y - eyeYaw) % 360) + 540) % 360 - 180);
    }

    /// <summary>The share of a character that another stands before as the camera sees it, by their capsules' screen boxes.
    /// </summary>
    private static float HiddenShare(OV.Char seen, OV.Char before)
    {
        Vector3 eye = KickStarter.CameraMainTransform!.Position;
        if (Vector3.Distance(eye, before.Transform.Position) > Vector3.Distance(eye, seen.Transform.Position))
        {
            return 0;
        }

        Rect one = IconsOnScreen.ScreenBoxOf(seen.Get<CharacterMotor>()!.Bounds);
        Rect other = IconsOnScreen.ScreenBoxOf(before.Get<CharacterMotor>()!.Bounds);
        float width = Math.Max(0, Math.Min(one.XMax, other.XMax) - Math.Max(one.X, other.X));
        float height = Math.Max(0, Math.Min(one.YMax, other.YMax) - Math.Max(one.Y, other.Y));
        return width * height / (one.Width * one.Height);
    }

    /// <summary>The share of a face, upright and square to the room, that the character stands before as the camera sees it.
    /// </summary>
    /// <remarks>The figure is her capsule up to the shoulders and a narrower one for the head and hair.</remarks>
    private static float HiddenShare(Vector3 centre, Vector2 size, OV.Char character)
    {
        CharacterMotor body = character.Get<CharacterMotor>()!;
        Vector3 feet = character.Transform.Position + body.Center - (Vector3.Up * (body.Height / 2));
        Vector3 hip = feet + (Vector3.Up * body.Radius), shoulder = feet + (Vector3.Up * body.Height * ShoulderShare);
        Vector3 crown = feet + (Vector3.Up * (body.Height + HairRoom - (body.Radius * HeadShare)));
        Vector3 eye = KickStarter.CameraMainTransform!.Position;
        int hidden = 0;
        for (int sample = 0; sample < Across * Across; sample++)
        {
            Vector2 along = ((new Vector2(sample % Across, sample / Across) + new Vector2(0.5f)) / Across) - new Vector2(0.5f);
            Vector3 point = centre + new Vector3(along.X * size.X, along.Y * size.Y, 0);
            bool isHidden = Gap(eye, point, hip, shoulder) < body.Radius || Gap(eye, point, shoulder, crown) < body.Radius * HeadShare;
            hidden += isHidden ? 1 : 0;
        }

        return hidden / (float)(Across * Across);
    }

    /// <summary>The least distance between two segments.</summary>
    private static float Gap(Vector3 from, Vector3 to, Vector3 low, Vector3 high)
    {
        Vector3 one = to - from, other = high - low, between = from - low;
        float a = Vector3.Dot(one, one), e = Vector3.Dot(other, other), f = Vector3.Dot(other, between);
        float b = Vector3.Dot(one, other), c = Vector3.Dot(one, between);
        float denominator = (a * e) - (b * b);
        float s = denominator > 1e-9f ? Math.Clamp(((b * f) - (c * e)) / denominator, 0, 1) : 0;
        float t = Math.Clamp(((b * s) + f) / e, 0, 1);
        s = Math.Clamp(((t * b) - c) / a, 0, 1);
        return Vector3.Distance(from + (one * s), low + (other * t));
    }
}
