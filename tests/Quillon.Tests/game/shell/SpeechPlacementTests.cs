using OV;

namespace Quillon.Tests;

/// <summary>Plays the shipped opening and the arcade, where the speakers stand close to the camera or low on the screen,
/// and checks that no line covers a face or a part of the interface.</summary>
public sealed class SpeechPlacementTests : FrameworkTest
{
    private static readonly string[] Bars = ["ZeniSubtitles", "BixSubtitles", "NPCSubtitles"];
    private static readonly string[] Asides = ["ZeniSubtitlesInventory", "BixSubtitlesInventory", "Subtitles"];
    private static readonly string[] Prompts = ["ArcadeWalk", "ArcadeArrows", "ArcadeCatch"];

    // The Archive's variables: the crate has been moved off the paper; the notice's text.
    private const int CrateMoved = 348, Tip = 290;

    public SpeechPlacementTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Theory]
    [InlineData("scenes/01_Shelter_snow", null, 1024, 768)]
    [InlineData("scenes/01_Shelter_snow", null, 1280, 720)]
    [InlineData("scenes/01_Shelter_snow", null, 1920, 1080)]
    [InlineData("scenes/Arcade", "Ledge", 1024, 768)]
    [InlineData("scenes/Arcade", "Ledge", 1280, 720)]
    [InlineData("scenes/Arcade", "Ledge", 1920, 1080)]
    [InlineData("scenes/Arcade", "Chase", 1024, 768)]
    [InlineData("scenes/Arcade", "Chase", 1920, 1080)]
    public void No_line_of_a_scene_covers_a_face_or_a_button(string scene, string? trigger, int width, int height)
    {
        Display.SetResolution(width, height, false);
        LoadScene(scene);
        HashSet<string> faults = [];
        int shown = 0;
        bool Done()
        {
            shown += Check(faults);
            return KickStarter.stateHandler.IsInGameplay() && !KickStarter.dialog.IsAnySpeechPlaying();
        }

        RunUntil(Done, seconds: 90);
        if (trigger is not null)
        {
            Begin(trigger);
            RunUntil(() => KickStarter.dialog.IsAnySpeechPlaying());
            RunUntil(() => Done() || CatchWaitsForPress, seconds: 60);

            // The spark's catch waits for a press to begin its time; a tap lets it run out to Bix's next line.
            if (CatchWaitsForPress)
            {
                Hands.Click(new Vector2(width, height) / 2).WaitFrames(2);
                Play();
                RunUntil(Done, seconds: 60);
            }
        }

        Assert.True(shown > 0, "no line was shown");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The arcade's board is busy with capacitors, pits and the spark, and the sky above it is clear: its lines lay in the bar
    // at the foot over the board, or hung over Bix's head on a capacitor, the spark or Bix. Each part of the room is played
    // from its opening, and every line, whole or fading, keeps off the board, its pieces, Bix, the banners and the arrows.
    [Theory]
    [InlineData("Junction", 1024, 768)]
    [InlineData("Junction", 1280, 720)]
    [InlineData("Junction", 1920, 1080)]
    [InlineData("WrongSide", 1024, 768)]
    [InlineData("WrongSide", 1280, 720)]
    [InlineData("WrongSide", 1920, 1080)]
    [InlineData("Chase", 1024, 768)]
    [InlineData("Chase", 1280, 720)]
    [InlineData("Chase", 1920, 1080)]
    public void The_arcades_lines_keep_off_the_board_its_pieces_and_the_prompts(string part, int width, int height)
    {
        Display.SetResolution(width, height, false);
        LoadScene("scenes/Arcade");
        HashSet<string> faults = [];
        HashSet<int> said = [];
        bool Done()
        {
            CheckAgainstTheBoard(faults, said);
            return KickStarter.stateHandler.IsInGameplay() && !KickStarter.dialog.IsAnySpeechPlaying();
        }

        // Bix's line at the ledge still shows as he comes to the junction and the arrows come up.
        RunUntil(Done, seconds: 90);
        Begin("Ledge");
        RunUntil(() => { Done(); return KickStarter.dialog.IsAnySpeechPlaying(); }, seconds: 30);
        KickStarter.player!.MoveToPoint(Scenes.FindByName("Marks")!.Transform.Find("Junction")!.Position, usePathfinding: true);
        RunUntil(() => Done() && PlayerMenus.GetMenuWithName("ArcadeArrows")!.IsOn(), seconds: 60);
        if (part != "Junction")
        {
            Begin(part);
            RunUntil(() => { Done(); return KickStarter.dialog.IsAnySpeechPlaying(); }, seconds: 30);
            RunUntil(() => Done() || CatchWaitsForPress, seconds: 60);
            if (CatchWaitsForPress)
            {
                Hands.Click(new Vector2(width, height) / 2).WaitFrames(2);
                Play();
                RunUntil(() => Done() && PlayerMenus.GetMenuWithName("ArcadeArrows")!.IsOn(), seconds: 60);
            }
        }

        int[] lines = part switch { "Junction" => [189, 190, 188], "WrongSide" => [189, 190, 188, 191], _ => [189, 190, 188, 192, 193] };
        Assert.All(lines, line => Assert.Contains(line, said));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void CheckAgainstTheBoard(HashSet<string> faults, HashSet<int> said)
    {
        List<(string Name, Rect Box)> clear = [("the board", ArcadeOnScreen.FromGui(ArcadeOnScreen.LowerBoard()))];
        foreach ((string name, Rect box) in ArcadeOnScreen.Pieces())
        {
            clear.Add((name, ArcadeOnScreen.FromGui(box)));
        }

        foreach (string name in Prompts)
        {
            if (PlayerMenus.GetMenuWithName(name) is { rectTransform: { } prompt } menu && menu.IsOn() && prompt.IsActiveAndEnabled)
            {
                clear.Add((name, FacesOnScreen.GuiRect(prompt)));
            }
        }

        ArrowPrompt arrows = Scenes.FindAll<ArrowPrompt>().Single();
        if (arrows.IsShown)
        {
            clear.AddRange([("up arrow", arrows.upArrow.rect), ("down arrow", arrows.downArrow.rect), ("right arrow", arrows.rightArrow.rect)]);
        }

        foreach ((string menu, Rect line) in ShownLines())
        {
            Speech? speech = KickStarter.dialog.GetLatestSpeech();
            said.Add(speech?.LineID ?? -1);
            foreach ((string name, Rect box) in clear)
            {
                if (FacesOnScreen.Overlap(line, box))
                {
                    faults.Add($"{menu} \"{speech?.FullText}\" at {line} covers {name} at {box}");
                }
            }
        }
    }

    private static bool CatchWaitsForPress =>
        PlayerMenus.GetMenuWithName("ArcadeCatch")?.IsOn() == true && !KickStarter.playerQTE.QTEIsActive()
        && !KickStarter.dialog.IsAnySpeechPlaying();

    // A line said over the game is drawn after the panels, so one opened while it stands would lie across it: the line moves
    // off the bag where the screen leaves room beside it (1024x768), and else is drawn under it (1280x720).
    [Theory]
    [InlineData("InventoryNew", 1024, 768, true)]
    [InlineData("InventoryNew", 1280, 720, false)]
    public void A_line_over_the_game_keeps_off_a_panel_opened_under_it(string panel, int width, int height, bool moved)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/03_StreetLevel_snow");
        KickStarter.dialog.StartDialog(KickStarter.player, "The phone gave the coin back, so I can still ring Quen.", true);
        Menu opened = PlayerMenus.GetMenuWithName(panel)!;
        opened.TurnOn();
        Run(0.5f);

        Menu aside = PlayerMenus.GetMenuWithName("ZeniSubtitlesInventory")!;
        Assert.True(aside.IsOn() && opened.IsOn(), "the line or the panel is not shown");
        Rect line = aside.GetRect();
        Rect frame = FacesOnScreen.GuiRect(opened.rectTransform!);
        Assert.Equal(moved, !aside.IsUnderPanel);
        Assert.True(aside.IsUnderPanel || !FacesOnScreen.Overlap(line, frame), $"the line at {line} lies over {panel} at {frame}");

        // Closed, the panel gives the line back.
        opened.TurnOff();
        Run(0.5f);
        Assert.True(aside.IsOn() && !aside.IsUnderPanel, "the line did not come back");
    }

    // Bix, answering from the shelter's right edge with his face half out of the frame, had his line kept on the screen
    // beside him, where it hung over the table and the cup as a caption of nobody in view: it is read at the foot instead.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_line_of_a_speaker_at_the_frames_edge_is_read_at_the_foot(int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/01_Shelter_snow");
        OV.Char bix = Scenes.FindAll<OV.Char>().First(found => found.Name == "Bix");
        Vector3 right = KickStarter.CameraMain!.Transform.Right with { Y = 0 };
        bool AtEdge() => FacesOnScreen.Of(bix) is { } face && Math.Abs(face.Center.X - width) < face.Width / 4;

        // Where he stands on the floor with his face half out of the frame at its right edge, as the player saw him.
        bool stands = false;
        for (float z = -0.6f; z > -3 && !stands; z -= 0.3f)
        {
            for (float x = 2.5f; x < 6 && !stands; x += 0.05f)
            {
                var spot = new Vector3(x, 0, z);
                bix.Teleport(spot);
                Step(2);
                stands = Vector3.Distance(bix.Transform.Position, spot) < 0.05f && AtEdge();
            }
        }

        Assert.True(stands, "Bix never stood at the frame's edge");
        KickStarter.dialog.StartDialog(bix, "Mine is thin and heatproof. Let me try.", true);
        Run(0.5f);

        Menu aside = PlayerMenus.GetMenuWithName("BixSubtitlesInventory")!;
        void AssertAtFoot(string when)
        {
            Rect line = aside.GetRect();
            Assert.True(aside.IsOn(), $"the line is not shown {when}");
            Assert.True(line.Center.Y > height * 0.8f && Math.Abs(line.Center.X - (width / 2f)) < 1, $"the line at {line} is not at the foot {when}");
        }

        AssertAtFoot("with his face cut by the edge");

        // His idle sway brings his face back inside the edge: the line does not jump back over the table while it is read.
        Vector3 atEdge = bix.Transform.Position;
        for (float back = 0; back < 2 && !(FacesOnScreen.Of(bix) is { } face && face.XMax < width); back += 0.02f)
        {
            bix.Teleport(atEdge - (right * back));
            Step();
        }

        Run(0.2f);
        AssertAtFoot("with his face back inside the edge");
    }

    // A notice such as "Zeni's drawing is in your papers." stands at the top, under the buttons, where a line goes when a
    // face lies under its place at the foot: Zeni's at the paper under the crate. The line came over the notice, which was
    // read through it only once the line had gone. Whichever comes first, the line or the notice, neither covers the other
    // while both stand, and the line keeps off the faces.
    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    public void A_line_moved_to_the_top_and_a_notice_there_never_cover_each_other(int width, int height, bool noticeFirst)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/Archive");
        GlobalVariables.SetBooleanValue(CrateMoved, true);
        Find<Moveable_PickUp>("Crate").Transform.Position += new Vector3(1.2f, 0, 0.4f);
        Hotspot paper = Scenes.FindAll<Hotspot>().First(hotspot => hotspot.hotspotName == "Paper");
        StandAtSpot(paper, 2);
        Menu tip = PlayerMenus.GetMenuWithName("Tip")!;
        GlobalVariables.SetStringValue(Tip, "Zeni's drawing is in your papers.");
        if (noticeFirst)
        {
            tip.TurnOn();
            Run(0.5f);
        }

        paper.RunUseInteraction(3);
        RunUntil(() => ShownLines().Any(), seconds: 5);
        Run(0.5f);
        tip.TurnOn();

        HashSet<string> faults = [];
        int together = 0;
        List<Rect> faces = [];
        for (float waited = 0; waited < 3; waited += 1 / 30f)
        {
            Run(1 / 30f);
            // The notice's plate, while its canvas is on.
            if (Scenes.Find<KeepOffPlacedIcons>() is not { Transform: UiRect plate })
            {
                continue;
            }

            Rect notice = FacesOnScreen.GuiRect(plate);
            FacesOnScreen.Collect(faces);
            foreach ((string name, Rect line) in ShownLines())
            {
                together++;
                if (FacesOnScreen.Overlap(line, notice))
                {
                    faults.Add($"{name} at {line} covers the notice at {notice}");
                }

                if (faces.Any(face => FacesOnScreen.Overlap(line, face)))
                {
                    faults.Add($"{name} at {line} covers a face");
                }
            }
        }

        Assert.True(together > 0, "the line and the notice never stood together");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // At the pay phone the player reads the phone box and next the tram's number on its shelter: Zeni's line there keeps
    // off both.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_line_at_the_pay_phone_keeps_off_the_phone_box_and_the_tram_sign(int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/03_StreetLevel_snow");
        Hotspot phone = Scenes.FindAll<Hotspot>().First(found => found.Name == "PayPhone");
        KickStarter.player!.Teleport(phone.Transform.Find("Spot")!.Position);
        Run(3);
        KickStarter.dialog.StartDialog(KickStarter.player, "The phone gave the coin back, so I can still ring Quen.", true);
        Run(0.5f);

        Menu aside = PlayerMenus.GetMenuWithName("ZeniSubtitlesInventory")!;
        Assert.True(aside.IsOn(), "the line is not shown");
        Rect line = aside.GetRect();
        foreach (string name in new[] { "PayPhone", "TramShelter" })
        {
            KeepUncovered mark = Scenes.FindAll<KeepUncovered>().First(found => found.Name == name);
            Rect on = FacesOnScreen.ScreenBoxOf(mark.WorldBounds, KickStarter.CameraMain!)!.Value;
            var box = new Rect(on.X, OVScreen.height - on.YMax, on.Width, on.Height);
            Assert.True(on.XMax > 0 && on.X < width, $"{name} is out of view");
            Assert.False(FacesOnScreen.Overlap(line, box), $"the line at {line} lies over {name} at {box}");
        }
    }

    // A bar that moved while its line was read would have to be found again, so where a camera's move brings faces down to
    // the foot of the screen, the shots and the lines are timed so that none comes under a bar.
    [Theory]
    [InlineData("scenes/CutScene01", 1920, 1080)]
    [InlineData("scenes/CutScene01", 1280, 720)]
    [InlineData("scenes/CutScene01", 1024, 768)]
    [InlineData("scenes/Archive", 1280, 720)]
    [InlineData("scenes/03_StreetLevel_snow", 1920, 1080)]
    [InlineData("scenes/03_StreetLevel_snow", 1280, 720)]
    [InlineData("scenes/03_StreetLevel_snow", 1024, 768)]
    [InlineData("scenes/01_Shelter_snow", 1280, 720)]
    public void A_bar_keeps_its_place_for_the_whole_of_its_line_and_covers_no_face(string scene, int width, int height)
    {
        Display.SetResolution(width, height, false);
        LoadScene(scene);
        Dictionary<string, (string Line, Rect Place)> last = [];
        HashSet<string> faults = [];
        int shown = 0;
        bool Done()
        {
            shown += Check(faults);
            string line = KickStarter.dialog?.GetLatestSpeech()?.FullText ?? "";
            foreach ((string name, Rect place) in ShownLines())
            {
                if (last.TryGetValue(name, out var before) && before.Line == line && before.Place.Y != place.Y)
                {
                    faults.Add($"{name} \"{line}\" moved from {before.Place} to {place}");
                }

                last[name] = (line, place);
            }

            // The ending gives way to the credits.
            return KickStarter.dialog is { } dialog && !dialog.IsAnySpeechPlaying()
                && (KickStarter.stateHandler?.IsInGameplay() == true || PlayerMenus.GetMenuWithName("Credits")?.IsOn() == true);
        }

        RunUntil(() => KickStarter.dialog?.IsAnySpeechPlaying() == true, seconds: 30);
        RunUntil(Done, seconds: 120);
        Assert.True(shown > 0, "no line was shown");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // As a player met it at 1920x1080: Dad's line at the relay went from the foot to the top while it was read. The part
    // that places the lines is the first found, and a notice with a part of its own, found first while it showed, took the
    // line as a new one, moved it off whoever had come under it meanwhile, and left it at the top.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void A_notice_coming_up_during_a_line_leaves_its_bar_where_it_is_read(int width, int height)
    {
        const int RelayLine = 199;
        Display.SetResolution(width, height, false);
        LoadScene("scenes/Archive");
        RunUntil(() => KickStarter.dialog?.GetLatestSpeech()?.LineID == RelayLine && KickStarter.mainCamera?.IsInTransition() == false, seconds: 60);
        UiRect bar = PlayerMenus.GetMenuWithName("NPCSubtitles")!.rectTransform!;
        Rect read = FacesOnScreen.GuiRect(bar);

        // Zeni comes to stand with her face under the bar, which a line keeps its place through.
        OV.Char zeni = KickStarter.player!;
        Camera camera = KickStarter.CameraMain!;
        bool under = false;
        for (float depth = 1; depth < 8 && !under; depth += 0.1f)
        {
            Vector3 face = camera.ScreenToWorld(new Vector3(read.Center.X, height - read.Center.Y, depth));
            if (Navigation.FindNearest(face with { Y = 0 }, 0.2f, out Vector3 spot))
            {
                zeni.Teleport(spot);
                Step(2);
                under = FacesOnScreen.Of(zeni) is { } seen && FacesOnScreen.Overlap(seen, read);
            }
        }

        Assert.True(under, "Zeni never stood under the bar");
        Run(0.3f);
        Assert.Equal(read.Y, FacesOnScreen.GuiRect(bar).Y);

        Assert.True(SaveNotices.Tell("0100"), "no notice came up");
        for (int frames = 0; frames < 60; frames++)
        {
            Step();
            Assert.Equal(RelayLine, KickStarter.dialog.GetLatestSpeech()?.LineID);
            Assert.True(read.Y == FacesOnScreen.GuiRect(bar).Y, $"the bar went from {read} to {FacesOnScreen.GuiRect(bar)} as the notice came up");
        }
    }

    // The lines that show whole, each measured against every face and the interface's parts that show.
    private static int Check(HashSet<string> faults)
    {
        List<Rect> clear = [];
        FacesOnScreen.Collect(clear);
        foreach (KeepSpeechClear part in Scenes.FindAll<KeepSpeechClear>())
        {
            if (part.Transform is UiRect area && area.Canvas is { IsActiveAndEnabled: true } && part.Get<UiCanvasGroup>() is not { Alpha: 0 })
            {
                clear.Add(FacesOnScreen.GuiRect(area));
            }
        }

        foreach (string name in Prompts)
        {
            if (PlayerMenus.GetMenuWithName(name) is { rectTransform: { } prompt } menu && menu.IsOn() && prompt.IsActiveAndEnabled)
            {
                clear.Add(FacesOnScreen.GuiRect(prompt));
            }
        }

        int shown = 0;
        foreach ((string name, Rect line) in ShownLines())
        {
            shown++;
            foreach (Rect other in clear)
            {
                if (FacesOnScreen.Overlap(line, other))
                {
                    faults.Add($"{name} \"{KickStarter.dialog.GetLatestSpeech()?.FullText}\" at {line} covers {other}");
                }
            }
        }

        return shown;
    }

    private static IEnumerable<(string Name, Rect Line)> ShownLines()
    {
        foreach (string name in Bars)
        {
            if (PlayerMenus.GetMenuWithName(name) is { rectTransform: { } bar } menu && menu.IsOn() && bar.IsActiveAndEnabled)
            {
                yield return (name, FacesOnScreen.GuiRect(bar));
            }
        }

        foreach (string name in Asides)
        {
            if (PlayerMenus.GetMenuWithName(name) is { } menu && menu.IsOn())
            {
                yield return (name, menu.GetRect());
            }
        }
    }

    // The player walks into a trigger along its lowest path, whose list speaks as he stands there, or a cutscene begins.
    private static void Begin(string trigger)
    {
        if (Scenes.FindByName(trigger)?.Get<Cutscene>() is { } cutscene)
        {
            cutscene.Interact();
            return;
        }

        Vector3 middle = Scenes.FindAll<OV_Trigger>().First(found => found.Name == trigger).Transform.Position;
        KickStarter.player!.Teleport(middle + new Vector3(0, -1.9f, 0));
    }
}
