using OV;

namespace Quillon.Tests;

/// <summary>Where Bix waits in the shipped Archive, which he reaches after Zeni: in view, with his lines clear of what she
/// reads.</summary>
public sealed class ArchiveBixTests : FrameworkTest
{
    public ArchiveBixTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    private static Hotspot HotspotNamed(string name) => Array.Find(Scenes.FindAll<Hotspot>(), hotspot => hotspot.Name == name)!;

    // In pixels from the screen's top left, as the menus are measured.
    private static Rect OnScreen(Bounds box)
    {
        Rect low = IconsOnScreen.ScreenBoxOf(box);
        return low with { Y = OVScreen.height - low.YMax };
    }

    private static bool IsWhole(Rect figure) =>
        figure.X >= 0 && figure.Y >= 0 && figure.XMax <= OVScreen.width && figure.YMax <= OVScreen.height;

    // Bix walks to his mark as the arrival begins; the arrival itself is played by the street's and the Archive's tests.
    private OV.Char BixAtHisMark(int width, int height)
    {
        PlayShipped("scenes/Archive", width, height);
        KickStarter.saveSystem.MoveInactivePlayerToCurrentScene(1, TeleportPlayerStartMethod.SceneDefault);
        Run(1);
        OV.Char bix = Array.Find(Scenes.FindAll<OV.Char>(), found => found.Name == "Bix")!;
        Transform mark = Scenes.FindByName("Marks")!.Transform.Find("Bix")!;
        bix.Teleport(mark.Position);
        bix.SetRotation(mark.Rotation);
        return bix;
    }

    // She loads the film at the reader, and Bix says his line about the lens in its close-up.
    private static void LoadTheFilm(Player zeni)
    {
        Hotspot reader = HotspotNamed("Reader");
        zeni.Teleport(reader.walkToMarker!.Position with { Y = 0 });
        Run(1.5f);
        KickStarter.runtimeInventory.Add(6);
        reader.Transform.Find("Item6")!.SceneObject.Get<Interaction>()!.Interact();
        RunUntil(() => KickStarter.dialog.GetLatestSpeech()?.LineID == 236, seconds: 60);
        Run(0.5f);
    }

    // He stood at the front of the hall, below the camera's view, and his aside about the lens, kept inside the window, hung
    // at the screen's edge over the reader's upper band and Zeni's face. He now waits by the door, in view as she comes in;
    // the reader's close-up is too narrow to show him beside its desk, so the aside goes where lines are read.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Bix_waits_in_view_of_the_hall_and_his_lens_line_keeps_off_the_reader_and_Zeni(int width, int height)
    {
        OV.Char bix = BixAtHisMark(width, height);
        Player zeni = KickStarter.player!;
        zeni.Teleport(Scenes.FindByName("Starts")!.Transform.Find("FromStreet")!.Position);
        Run(1.5f);
        Rect onArrival = OnScreen(bix.Get<CharacterMotor>()!.Bounds);

        LoadTheFilm(zeni);

        Rect line = PlayerMenus.GetMenuWithName("BixSubtitlesInventory")!.GetRect();
        Rect readerCase = OnScreen(Find<MeshRenderer>("Case").Bounds);
        Rect face = FacesOnScreen.Of(zeni)!.Value;
        Assert.True(
            IsWhole(onArrival) && IsWhole(line) && !FacesOnScreen.Overlap(line, readerCase) && !FacesOnScreen.Overlap(line, face),
            $"Bix at {onArrival} on arrival; at the reader {readerCase} his line at {line}, Zeni's face {face}");
    }

    // In play he follows her, and stood beside the reader's desk as she loaded the film: the close-up cut him off at its edge,
    // and his aside, hung over him, lay on the reader's upper corner. In every close-up an aside is read at the foot of the
    // screen, whoever says it and wherever the two stand beside the thing.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void In_every_close_up_an_aside_is_read_at_the_foot_clear_of_the_thing_and_the_faces(int width, int height)
    {
        OV.Char bix = BixAtHisMark(width, height);
        Player zeni = KickStarter.player!;
        (string Subject, string Spot)[] closeUps = [("Case", "Reader"), ("Drawer", "Cabinet"), ("Cog", "Relay")];
        CloseUpSubject[] subjects = Scenes.FindAll<CloseUpSubject>();
        Assert.Equal(closeUps.Select(row => row.Subject).Order(), subjects.Select(subject => subject.Name).Order());
        List<string> faults = [];
        foreach (((string name, string spot), float side) in closeUps.SelectMany(row => new[] { (row, -0.7f), (row, 0.7f) }))
        {
            CloseUpSubject subject = subjects.First(found => found.Name == name);
            Vector3 at = HotspotNamed(spot).walkToMarker!.Position with { Y = 0 };
            Assert.True(Navigation.FindNearest(at, 3, out Vector3 hers));
            Assert.True(Navigation.FindNearest(at + (side * Vector3.Right), 3, out Vector3 his));
            zeni.Teleport(hers);
            bix.Teleport(his);
            // The zone she was taken out of sends the view back to the hall and turns its things on again: let it run first.
            Run(0.1f);
            // As each close-up's own list does, so that the thing offers nothing while it is shown.
            HotspotNamed(spot).TurnOff();
            KickStarter.mainCamera!.SetGameCamera(subject.closeUp);
            Run(1);
            if (KickStarter.mainCamera.attachedCamera != subject.closeUp)
            {
                faults.Add($"the {name}'s close-up is not shown, Bix {side} m aside, at {width}x{height}");
            }

            foreach ((OV.Char speaker, string menu) in (ReadOnlySpan<(OV.Char, string)>)[(bix, "BixSubtitlesInventory"), (zeni, "ZeniSubtitlesInventory")])
            {
                KickStarter.dialog.StartDialog(speaker, "Its lens is gone. If the print is hard to read, click the magnifier.", isBackground: true);
                Run(0.5f);
                Rect line = PlayerMenus.GetMenuWithName(menu)!.GetRect();
                Rect thing = OnScreen(subject.Get<Renderer>()!.Bounds);
                bool atFoot = line.YMax >= OVScreen.height - (OVScreen.height / 8f);
                bool onFace = Array.Exists([zeni, bix], who => FacesOnScreen.Of(who) is { } face && FacesOnScreen.Overlap(line, face));
                if (!IsWhole(line) || !atFoot || FacesOnScreen.Overlap(line, thing) || onFace)
                {
                    faults.Add($"{speaker.Name}'s aside in the {name}'s close-up, Bix {side} m aside, at {width}x{height}: {line}, " +
                        $"the thing at {thing}");
                }

                KickStarter.dialog.KillDialog(true, true);
                Run(0.3f);
            }

            HotspotNamed(spot).TurnOn();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // With the magnifier up in the reader's close-up, its help bar takes the foot, and Bix's line about the lens went up to
    // the height of his face, which stands beside the frame: it lay across the lens for as long as it stood, and so did the
    // line read through it. A line keeps off the lens, the film it is read over and the bar, with the lens where it comes up
    // and on either print.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void With_the_lens_up_a_line_keeps_off_the_lens_and_the_film_wherever_the_lens_is(int width, int height)
    {
        OV.Char bix = BixAtHisMark(width, height);
        Player zeni = KickStarter.player!;
        LoadTheFilm(zeni);
        Hands.Tap(Find<UiRect>("MagnifierButton").ScreenCenter);
        Play();
        Run(0.5f);

        Transform ui = Scenes.Find<MagnifierLens>()!.Transform.Find("MagnifierUI")!;
        Rect Glass() => FacesOnScreen.GuiRect((UiRect)ui.Find("Glass")!);
        Rect bar = FacesOnScreen.GuiRect((UiRect)ui.Find("Panel")!);
        Rect film = OnScreen(Find<MeshRenderer>("Case").Bounds);
        List<string> faults = [];
        void Check(string menu, string where)
        {
            Rect line = PlayerMenus.GetMenuWithName(menu)!.GetRect();
            if (!IsWhole(line) || FacesOnScreen.Overlap(line, Glass()) || FacesOnScreen.Overlap(line, film) || FacesOnScreen.Overlap(line, bar))
            {
                faults.Add($"{menu} with the lens {where} at {width}x{height}: {line}, the lens at {Glass()}, the film {film}, the bar {bar}");
            }
        }

        Assert.True(KickStarter.dialog.GetLiveSpeechWithID(236) is { isAlive: true }, "Bix's line is over before the lens came up");
        Check("BixSubtitlesInventory", "up");

        // Both prints read already, so that only the lines said here stand.
        GlobalVariables.SetBooleanValue(349, true);
        GlobalVariables.SetBooleanValue(350, true);
        Vector2 lens = KickStarter.CameraMain!.WorldToScreen(Scenes.Find<MagnifierLens>()!.Transform.Position).XY;
        foreach (string print in (ReadOnlySpan<string>)["Print0", "Print1"])
        {
            Vector2 onPrint = KickStarter.CameraMain.WorldToScreen(Find<WorldText>(print).Transform.Position).XY;
            Hands.Drag(lens, onPrint, holdFrames: 10);
            Play();
            lens = onPrint;
            foreach ((OV.Char speaker, string menu) in (ReadOnlySpan<(OV.Char, string)>)[(bix, "BixSubtitlesInventory"), (zeni, "ZeniSubtitlesInventory")])
            {
                KickStarter.dialog.KillDialog(true, true);
                Run(0.2f);
                KickStarter.dialog.StartDialog(speaker, "Its lens is gone. If the print is hard to read, click the magnifier.", isBackground: true);
                Run(0.5f);
                Check(menu, $"on {print}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // He waits at his mark by the door, and must not be offered in the reader's place as Zeni comes to it from either side.
    [Theory]
    [InlineData(-7.8f, 1.4f)]
    [InlineData(-1.5f, 1.8f)]
    public void A_tap_on_the_reader_with_Bix_beside_it_offers_the_reader(float fromX, float fromZ)
    {
        BixAtHisMark(1280, 720);
        Player zeni = KickStarter.player!;
        zeni.Teleport(new Vector3(fromX, 0, fromZ));
        Run(1.5f);

        ClickAtFrameRate(KickStarter.CameraMain!.WorldToScreen(Find<MeshRenderer>("Case").Bounds.Center).XY, 60);
        Run(0.5f);
        RunUntil(() => zeni.activePath is null);
        Run(1.5f);

        Assert.Equal("Reader", KickStarter.playerInteraction.GetActiveHotspot()?.Name);
    }

    // He follows Zeni to the reader, and its close-up is too narrow to show him at her side: his name and talk icon were kept
    // on the screen at its edge. He is offered where the close-up shows him, and only there. The place is metres from Zeni
    // at the reader.
    [Theory]
    [InlineData(1024, 768, 1.2f, 0, false)]
    [InlineData(1024, 768, 0, 1, true)]
    [InlineData(1920, 1080, -0.5f, 1.5f, true)]
    public void In_the_readers_close_up_Bix_is_offered_only_where_it_shows_him(
        int width, int height, float across, float along, bool shown)
    {
        OV.Char bix = BixAtHisMark(width, height);
        Player zeni = KickStarter.player!;
        Hotspot reader = HotspotNamed("Reader");
        zeni.Teleport(reader.walkToMarker!.Position with { Y = 0 });
        Run(1.5f);
        KickStarter.runtimeInventory.Add(6);
        reader.Transform.Find("Item6")!.SceneObject.Get<Interaction>()!.Interact();
        RunUntil(
            () => KickStarter.mainCamera?.attachedCamera?.Name == "Reader" && KickStarter.mainCamera?.IsInTransition() == false
                && KickStarter.stateHandler.IsInGameplay(),
            seconds: 60);

        Assert.True(Navigation.FindNearest(zeni.Transform.Position + new Vector3(across, 0, along), 0.3f, out Vector3 place));
        bix.Teleport(place);
        Run(0.5f);
        Rect figure = IconsOnScreen.FigureOf(bix);
        Assert.Equal(shown, new Rect(0, 0, Display.Width, Display.Height).Contains(figure.Center));
        Assert.Equal(bix, zeni.hotspotDetector!.NearestHotspot?.Get<OV.Char>());
        bool offered = KickStarter.playerMenus.interactionMenuIsOn
            && KickStarter.playerInteraction.GetActiveHotspot()?.Get<OV.Char>() == bix;
        Assert.True(offered == shown, $"Bix at {figure} on the screen, offered: {offered}");
    }
}
