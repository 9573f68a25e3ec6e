using OV;

namespace Quillon.Tests;

/// <summary>The Archive's film reader, whose small print a player reads under the magnifier's lens.</summary>
public sealed class FilmReaderTests : FrameworkTest
{
    private const int Microfilm = 6;
    private const int ClearanceFromRecords = 341;
    private const int LockerRead = 349;
    private const int ClearanceRead = 350;
    private const int LockerCode = 3;
    private const int BixOnTheLens = 236;
    private const int ClearanceLine = 708;

    public FilmReaderTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
        EnterForPlay("scenes/Archive");
    }

    private static string? View => KickStarter.mainCamera?.attachedCamera?.Name;

    private static bool IsRead(int variable) => GlobalVariables.GetBooleanValue(variable);

    private static void LoadFilm()
    {
        KickStarter.runtimeInventory.Add(Microfilm);
        Hotspot reader = Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "Reader")!;
        reader.Transform.Find("Item6")!.SceneObject.Get<Interaction>()!.Interact();
        RunUntil(
            () => View == "Reader" && KickStarter.mainCamera?.IsInTransition() == false && KickStarter.stateHandler.IsInGameplay()
                && PlayerMenus.GetMenuWithName("MainUI")?.IsOn() == true,
            seconds: 30);
    }

    // The film loaded and the magnifier on; where the lens stands on the screen.
    private Vector2 TakeUpTheLens()
    {
        LoadFilm();
        Hands.Tap(Find<UiRect>("MagnifierButton").ScreenCenter);
        Play();
        Run(0.5f);
        return KickStarter.CameraMain!.WorldToScreen(Scenes.Find<MagnifierLens>()!.Transform.Position).XY;
    }

    // The press that took up the lens, or a click on another button while it is up, must not carry it off under the hand;
    // its own button puts it away again.
    [Theory]
    [InlineData(60)]
    [InlineData(5)]
    public void The_lens_comes_up_in_the_middle_of_the_screen_stays_through_clicks_on_buttons_and_goes_by_its_own(int fps)
    {
        Display.SetResolution(1920, 1080, false);
        LoadFilm();
        Vector2 Lens() => KickStarter.CameraMain!.WorldToScreen(Scenes.Find<MagnifierLens>()!.Transform.Position).XY;
        void ClickAt(string button)
        {
            int tenth = Math.Max(1, fps / 10);
            Hands.MoveMouse(Find<UiRect>(button).ScreenCenter).WaitFrames(tenth).MouseDown().WaitFrames(tenth).MouseUp()
                .WaitFrames(fps * 2);
            while (!Hands.IsIdle)
            {
                Runtime.RunFrame(1f / fps);
            }
        }

        ClickAt("MagnifierButton");
        Vector2 up = Lens();
        ClickAt("ObjectivesButton");

        Vector2 after = Lens();
        ClickAt("MagnifierButton");

        Assert.True(Vector2.Distance(up, new Vector2(960, 540)) < 20, $"the lens came up at {up}");
        Assert.True(Vector2.Distance(after, up) < 1, $"the lens went to {after}");
        Assert.Null(Scenes.Find<MagnifierLens>());
    }

    // A player drags the film sideways to see more of it, at 1920x1080 and a person's pace: 300 px in half a second. A drag
    // begun off the reader is still the way out of the close-up.
    [Theory]
    [InlineData("Print1", -300, false)]
    [InlineData("Print1", 300, false)]
    [InlineData("Print0", 300, false)]
    [InlineData("", -300, true)]
    public void A_drag_on_the_film_in_the_close_up_leaves_Zeni_at_the_reader_and_the_close_up_open(string start, float across, bool walks)
    {
        Display.SetResolution(1920, 1080, false);

        // Both prints read already, so nothing but a walk could end the close-up.
        GlobalVariables.SetBooleanValue(ClearanceRead, true);
        GlobalVariables.SetBooleanValue(LockerRead, true);
        Hotspot reader = Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "Reader")!;
        KickStarter.player!.Teleport(reader.walkToMarker!.Position with { Y = 0 });
        Run(0.5f);
        LoadFilm();
        Run(0.5f);
        Vector3 stood = KickStarter.player!.Transform.Position;
        Vector2 from = start == "" ? new Vector2(400, 60) : KickStarter.CameraMain!.WorldToScreen(Find<WorldText>(start).Transform.Position).XY;

        Hands.MoveMouse(from).WaitFrames(6).MouseDown().WaitFrames(6);
        for (int i = 1; i <= 30; i++)
        {
            Hands.MoveMouse(from + new Vector2(across * i / 30, 0)).WaitFrames();
        }

        Hands.WaitFrames(6).MouseUp();
        Play();
        Run(1);

        float walked = Vector3.Distance(stood, KickStarter.player.Transform.Position);
        Assert.Equal((walks, walks ? "Hall" : "Reader"), (walked > 0.5f, View));
    }

    // As players met it at 1920x1080: the drag over the film begun while the close-up still comes in and held on past it,
    // then the magnifier that Bix's line names taken up while the line still shows.
    [Fact]
    public void A_drag_begun_as_the_close_up_comes_in_never_walks_Zeni_and_the_magnifier_is_at_hand_during_Bixs_line()
    {
        Display.SetResolution(1920, 1080, false);
        Hotspot reader = Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "Reader")!;
        KickStarter.player!.Teleport(reader.walkToMarker!.Position with { Y = 0 });
        Run(0.5f);
        Vector3 stood = KickStarter.player!.Transform.Position;
        KickStarter.runtimeInventory.Add(Microfilm);
        reader.Transform.Find("Item6")!.SceneObject.Get<Interaction>()!.Interact();
        Run(0.6f);
        Assert.Equal(("Reader", true), (View, KickStarter.mainCamera!.IsInTransition()));

        Vector2 from = KickStarter.CameraMain!.WorldToScreen(Find<WorldText>("Print1").Transform.Position).XY;
        Hands.MoveMouse(from).WaitFrames(6).MouseDown().WaitFrames(6);
        for (int i = 1; i <= 90; i++)
        {
            Hands.MoveMouse(from + new Vector2(-300f * i / 90, 0)).WaitFrames();
        }

        Hands.WaitFrames(6).MouseUp();
        Play();
        Run(0.5f);
        Assert.True(Vector3.Distance(stood, KickStarter.player.Transform.Position) < 0.05f, $"walked to {KickStarter.player.Transform.Position}");
        Assert.Equal("Reader", View);

        Assert.True(KickStarter.dialog.GetLiveSpeechWithID(BixOnTheLens) is { isAlive: true }, "Bix's line is over already");
        Assert.True(PlayerMenus.GetMenuWithName("MainUI")?.IsOn() == true, "no buttons while Bix names the magnifier");
        Hands.Tap(Find<UiRect>("MagnifierButton").ScreenCenter);
        Play();
        Run(0.5f);
        Assert.NotNull(Scenes.Find<MagnifierLens>());
    }

    // Both prints read, so that only the player ends the close-up; with the lens up or not, at the three sizes, by mouse, or
    // by Escape, which is one step back here as on a close-up's panel: with the lens up, the first press puts it away.
    [Theory]
    [InlineData(1920, 1080, false, false)]
    [InlineData(1920, 1080, true, false)]
    [InlineData(1280, 720, true, false)]
    [InlineData(1024, 768, false, false)]
    [InlineData(1920, 1080, false, true)]
    [InlineData(1280, 720, true, true)]
    public void The_close_ups_close_button_shows_clear_of_the_buttons_and_a_click_on_it_leaves_Zeni_in_the_room(
        int width, int height, bool lensUp, bool byEscape)
    {
        Display.SetResolution(width, height, false);
        GlobalVariables.SetBooleanValue(ClearanceRead, true);
        GlobalVariables.SetBooleanValue(LockerRead, true);
        Hotspot reader = Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "Reader")!;
        KickStarter.player!.Teleport(reader.walkToMarker!.Position with { Y = 0 });
        Run(0.5f);
        _ = lensUp ? TakeUpTheLens() : default;
        if (!lensUp)
        {
            LoadFilm();
        }

        Run(0.5f);
        Vector3 stood = KickStarter.player.Transform.Position;
        UiRect close = Find<UiRect>("LeaveButton");
        Rect button = IconsOnScreen.ScreenRectOf(close);
        Assert.True(PlayerMenus.GetMenuWithName("Reader")?.IsVisible() == true, "no way out is shown");
        Assert.True(button.X >= 0 && button.XMax <= width && button.Y >= 0 && button.YMax <= height, $"{button} is off the screen");
        List<string> met = [.. Scenes.FindAll<UiButton>()
            .Where(other => other.IsActiveAndEnabled && other.Get<UiRect>() is { } rect && rect != close
                && IconsOnScreen.Meet(IconsOnScreen.ScreenRectOf(rect), button))
            .Select(other => other.Name)];
        Assert.True(met.Count == 0, $"the close button meets {string.Join(", ", met)}");

        if (byEscape && lensUp)
        {
            Hands.Press(Key.Escape);
            Play();
            Run(0.5f);
            Assert.Null(Scenes.Find<MagnifierLens>());
            Assert.True(PlayerMenus.GetMenuWithName("Reader")?.IsOn() == true, "the close-up went with the lens");
        }

        if (byEscape)
        {
            Hands.Press(Key.Escape);
        }
        else
        {
            Hands.MoveMouse(button.Center).WaitFrames(12).MouseDown().WaitFrames(6).MouseUp();
        }

        Play();
        RunUntil(() => View == "Hall" && KickStarter.stateHandler.IsInGameplay(), seconds: 5);
        Run(0.5f);

        Assert.True(Vector3.Distance(stood, KickStarter.player.Transform.Position) < 0.05f, $"walked to {KickStarter.player.Transform.Position}");
        Assert.Null(Scenes.Find<MagnifierLens>());
        Assert.True(reader.IsOn(), "the reader cannot be used again");
        Assert.False(PlayerMenus.GetMenuWithName("Reader")?.IsOn());
        Assert.False(PlayerMenus.GetMenuWithName("PauseMenu")!.IsOn());
    }

    // As a player met it at 1920x1080 during Bix's line: the lens taken up showed the bare ring at the glass's authored size,
    // the film unmagnified inside it. That was the frame in which the lens came, drawn before the lens had started; on a busy
    // machine it stays on the screen a second or more. Each frame is drawn as the next, once the lens is up.
    [Theory]
    [InlineData(1920, 1080, 3)]
    [InlineData(1024, 768, 30)]
    public void The_lens_magnifies_from_the_frame_it_comes_up_in(int width, int height, int fps)
    {
        Display.SetResolution(width, height, false);
        LoadFilm();
        Assert.True(KickStarter.dialog.GetLiveSpeechWithID(BixOnTheLens) is { isAlive: true }, "Bix's line is over already");

        var drawn = new List<(bool Glass, bool Camera, Rect Ring)>();
        void Watch()
        {
            if (Scenes.Find<MagnifierLens>() is { glass: { Transform: UiRect ring } glass, lensCamera: { } camera })
            {
                drawn.Add((glass.Enabled, camera.Enabled, FacesOnScreen.GuiRect(ring)));
            }
        }

        ClickAtFrameRate(Find<UiRect>("MagnifierButton").ScreenCenter, fps, Watch);
        for (int frames = 0; drawn.Count < 3; frames++)
        {
            Assert.True(frames < fps * 2, "the lens did not come up");
            Runtime.RunFrame(1f / fps);
            Watch();
        }

        (bool Glass, bool Camera, Rect Ring) first = drawn[0], settled = drawn[^1];
        Assert.True(first.Glass && first.Camera, $"the first frame drew the lens with its glass {first.Glass}, its camera {first.Camera}");
        Assert.True(
            Vector2.Distance(first.Ring.Center, settled.Ring.Center) < 1 && MathF.Abs(first.Ring.Width - settled.Ring.Width) < 1,
            $"the ring stood at {first.Ring} in the first frame and at {settled.Ring} after");
    }

    // As a player met it at 1920x1080: the magnifier taken up after Bix's line and the lens dragged a few seconds later. The
    // lens reads only where the player moves it, the close-up outlasts the lens until the player leaves it, and a drag as
    // the view then glides out walks nobody.
    [Fact]
    public void The_lens_reads_where_it_is_moved_and_the_close_up_waits_for_the_player_to_leave_it()
    {
        Display.SetResolution(1920, 1080, false);
        Hotspot reader = Array.Find(Scenes.FindAll<Hotspot>(), found => found.Name == "Reader")!;
        KickStarter.player!.Teleport(reader.walkToMarker!.Position with { Y = 0 });
        LoadFilm();
        RunUntil(() => KickStarter.dialog.GetLiveSpeechWithID(BixOnTheLens) is null, seconds: 20);
        Run(1);
        Vector3 stood = KickStarter.player.Transform.Position;
        Hands.MoveMouse(Find<UiRect>("MagnifierButton").ScreenCenter).WaitFrames(6).MouseDown().WaitFrames(6).MouseUp();
        Play();
        Run(12);
        Assert.Equal(("Reader", true, false), (View, Scenes.Find<MagnifierLens>() is not null, IsRead(ClearanceRead)));

        Vector2 lens = KickStarter.CameraMain!.WorldToScreen(Scenes.Find<MagnifierLens>()!.Transform.Position).XY;
        Vector2 locker = KickStarter.CameraMain.WorldToScreen(Find<WorldText>("Print1").Transform.Position).XY;
        Vector2 clearance = KickStarter.CameraMain.WorldToScreen(Find<WorldText>("Print0").Transform.Position).XY;
        DragAtFrameRate(lens, locker, pixelsASecond: 300, fps: 60);
        DragAtFrameRate(locker, clearance, pixelsASecond: 300, fps: 60);
        Run(12);
        Assert.True(IsRead(LockerRead) && IsRead(ClearanceRead));
        Assert.Equal(("Reader", true), (View, Scenes.Find<MagnifierLens>() is not null));

        Hands.MoveMouse(Find<UiRect>("MagnifierOffButton").ScreenCenter).WaitFrames(6).MouseDown().WaitFrames(6).MouseUp();
        Play();
        Run(3);
        Assert.Equal(("Reader", false), (View, Scenes.Find<MagnifierLens>() is not null));

        // Left, and the hand goes on to drag where the lens was while the view glides back to the hall.
        Hands.MoveMouse(Find<UiRect>("LeaveButton").ScreenCenter).WaitFrames(6).MouseDown().WaitFrames(6).MouseUp();
        Play();
        Run(0.3f);
        Assert.Equal(("Hall", true), (View, KickStarter.mainCamera!.IsInTransition()));
        DragAtFrameRate(lens, lens - new Vector2(300, 0), pixelsASecond: 300, fps: 60);
        RunUntil(() => !KickStarter.mainCamera!.IsInTransition() && KickStarter.stateHandler.IsInGameplay());
        Assert.Null(Scenes.Find<MagnifierLens>());
        Assert.True(Vector3.Distance(stood, KickStarter.player.Transform.Position) < 0.05f, $"walked to {KickStarter.player.Transform.Position}");
    }

    // As players met it at 1920x1080 and 1024x768: the close-up looked at a while with the hand at rest, then the lens taken
    // up. The eye had read the clearance's large print meanwhile, and Zeni said it as the lens came up over the blank strip,
    // as if the lens had read it. The print is read under the lens alone: not before, and at once when the lens is swept
    // quickly onto it.
    [Theory]
    [InlineData(1920, 1080, 30)]
    [InlineData(1024, 768, 3)]
    public void The_clearance_is_read_out_only_once_the_lens_is_over_its_print(int width, int height, int fps)
    {
        Display.SetResolution(width, height, false);
        LoadFilm();
        RunUntil(() => KickStarter.dialog.GetLiveSpeechWithID(BixOnTheLens) is null, seconds: 20);
        void RunSeconds(float seconds)
        {
            for (int frame = 0; frame < seconds * fps; frame++)
            {
                Runtime.RunFrame(1f / fps);
            }
        }

        RunSeconds(6);
        Assert.False(IsRead(ClearanceRead), "read with the lens still in its place");
        ClickAtFrameRate(Find<UiRect>("MagnifierButton").ScreenCenter, fps);
        RunSeconds(4);
        Assert.True(Scenes.Find<MagnifierLens>() is not null, "the lens did not come up");
        Assert.False(IsRead(ClearanceRead), "read as the lens came up");

        Camera camera = KickStarter.CameraMain!;
        Vector2 Lens() => camera.WorldToScreen(Scenes.Find<MagnifierLens>()!.Transform.Position).XY;
        Vector2 print = camera.WorldToScreen(Find<WorldText>("Print0").Transform.Position).XY;
        DragAtFrameRate(Lens(), print, pixelsASecond: 1500, fps: fps);
        RunUntil(() => KickStarter.dialog.GetLiveSpeechWithID(ClearanceLine) is not null, seconds: 5);
        float frameWidth = camera.WorldToScreen(Find<WorldText>("Print1").Transform.Position).X - print.X;
        Assert.True(Vector2.Distance(Lens(), print) < frameWidth / 2, $"the lens at {Lens()} is off the print at {print}");
    }

    // As a player met it at 1920x1080: Bix names the magnifier, the hand wanders over the film and on to its button, and the
    // lens comes up over the blank strip above the prints. The eye read the clearance while the hand moved, and it seemed the
    // lens's reading; now nothing is read until the lens is moved over a print.
    [Theory]
    [InlineData(30)]
    [InlineData(3)]
    public void A_moving_hand_is_not_reading_so_the_lens_taken_up_reads_only_where_it_is_moved(int fps)
    {
        Display.SetResolution(1920, 1080, false);
        LoadFilm();
        RunUntil(() => KickStarter.dialog.GetLiveSpeechWithID(BixOnTheLens) is null, seconds: 20);
        Vector2 button = Find<UiRect>("MagnifierButton").ScreenCenter;
        Vector2 clearance = KickStarter.CameraMain!.WorldToScreen(Find<WorldText>("Print0").Transform.Position).XY;

        // Five seconds from the foot of the screen, over the clearance's print, to the button.
        Vector2 from = new(600, 950);
        for (int frame = 1; frame <= 5 * fps; frame++)
        {
            float share = (float)frame / (5 * fps);
            Hands.MoveMouse(share < 0.5f ? Maths.Lerp(from, clearance, share * 2) : Maths.Lerp(clearance, button, (share * 2) - 1));
            Runtime.RunFrame(1f / fps);
        }

        ClickAtFrameRate(button, fps);
        for (int frame = 0; frame < 4 * fps; frame++)
        {
            Runtime.RunFrame(1f / fps);
        }

        Assert.True(Scenes.Find<MagnifierLens>() is not null, "the lens did not come up");
        Assert.False(IsRead(ClearanceRead), "the clearance was read before the lens was over it");
        Vector2 lens = KickStarter.CameraMain.WorldToScreen(Scenes.Find<MagnifierLens>()!.Transform.Position).XY;
        DragAtFrameRate(lens, clearance, pixelsASecond: 300, fps: fps);
        RunUntil(() => KickStarter.dialog.GetLiveSpeechWithID(ClearanceLine) is not null, seconds: 5);
    }

    // The close-up used to end by itself once both prints were read and the lens put away. A player who read the last print
    // under the lens and pressed Escape saw the lens and then the close-up go, one press seeming to go two steps back.
    [Fact]
    public void After_the_last_print_under_the_lens_each_Escape_goes_one_step_back()
    {
        GlobalVariables.SetBooleanValue(ClearanceFromRecords, true);
        Vector2 lens = TakeUpTheLens();
        Vector2 print = KickStarter.CameraMain!.WorldToScreen(Find<WorldText>("Print1").Transform.Position).XY;
        Hands.Drag(lens, print, holdFrames: 10);
        Play();
        RunUntil(() => IsRead(LockerRead) && KickStarter.dialog.GetLiveSpeechWithID(709) is null, seconds: 20);

        string Steps() => $"{View} lens {Scenes.Find<MagnifierLens>() is not null} pause {PlayerMenus.GetMenuWithName("PauseMenu")!.IsOn()}";
        List<string> seen = [Steps()];
        for (int press = 0; press < 3; press++)
        {
            Hands.Press(Key.Escape);
            Play();
            Run(5);
            seen.Add(Steps());
        }

        Assert.Equal(
            ["Reader lens True pause False", "Reader lens False pause False", "Hall lens False pause False", "Hall lens False pause True"],
            seen);
    }

    // A player sweeps the lens along the film, over one print and straight on to the next.
    [Fact]
    public void A_lens_swept_over_both_prints_lets_the_first_line_be_read_whole_before_the_second()
    {
        const string First = "CALVOST POWER, 2057. That is Dad's clearance!";
        Vector2 lens = TakeUpTheLens();
        Vector2 clearance = KickStarter.CameraMain!.WorldToScreen(Find<WorldText>("Print0").Transform.Position).XY;
        Vector2 locker = KickStarter.CameraMain.WorldToScreen(Find<WorldText>("Print1").Transform.Position).XY;
        Hands.Drag(lens, clearance, holdFrames: 20);
        Hands.Drag(clearance, locker, holdFrames: 10);
        int wholeFrames = 0;
        bool Count()
        {
            wholeFrames += KickStarter.dialog.GetLiveSpeechWithID(708) is { isAlive: true } line && !line.IsScrolling() ? 1 : 0;
            return false;
        }

        while (!Hands.IsIdle)
        {
            Step();
            Count();
        }

        RunUntil(() => Count() || (IsRead(ClearanceRead) && KickStarter.dialog.GetLiveSpeechWithID(708) is null), seconds: 20);
        SpeechManager speech = KickStarter.speechManager;
        float asked = Math.Max(speech.minimumDisplayTime, speech.screenTimeFactor * First.Length);
        Assert.True(wholeFrames * FrameSeconds >= asked - (2 * FrameSeconds), $"whole {wholeFrames * FrameSeconds:F2} s of {asked:F2} s");
        RunUntil(() => IsRead(LockerRead) && KickStarter.runtimeDocuments.DocumentIsInCollection(LockerCode), seconds: 20);
    }

    [Fact]
    public void The_lens_over_the_lockers_print_reads_that_print_alone()
    {
        GlobalVariables.SetBooleanValue(ClearanceFromRecords, true);
        Vector2 lens = TakeUpTheLens();
        Vector2 print = KickStarter.CameraMain!.WorldToScreen(Find<WorldText>("Print1").Transform.Position).XY;
        Hands.Drag(lens, print, holdFrames: 10);
        Play();

        Assert.True(IsRead(LockerRead) && !IsRead(ClearanceRead));
        Assert.True(KickStarter.runtimeDocuments.DocumentIsInCollection(LockerCode));
        Hands.Tap(Find<UiRect>("MagnifierOffButton").ScreenCenter);
        RunUntil(() => Scenes.Find<MagnifierLens>() is null, seconds: 20);
    }

    // On the prints the foot of the lens's handle dips into the bar that says how to move it, which was drawn over it, on the
    // wide screens where the bar is long. The lens is what the player holds: it comes over the bar.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_lens_on_a_print_is_drawn_over_the_bar_at_its_foot(int width, int height)
    {
        Display.SetResolution(width, height, false);
        Run(0.5f);
        GlobalVariables.SetBooleanValue(ClearanceFromRecords, true);
        Vector2 lens = TakeUpTheLens();
        Vector2 print = KickStarter.CameraMain!.WorldToScreen(Find<WorldText>("Print1").Transform.Position).XY;
        Hands.Drag(lens, print, holdFrames: 10);
        Play();

        Transform ui = Scenes.Find<MagnifierLens>()!.Transform.Find("MagnifierUI")!;
        var (glass, bar, handle) = ((UiRect)ui.Find("Glass")!, (UiRect)ui.Find("Panel")!, (UiRect)ui.Find("Glass/Handle")!);
        Vector2 foot = handle.LocalToScreen(handle.Rect.Center with { Y = handle.Rect.Min.Y });
        Vector2 low = bar.LocalToScreen(bar.Rect.Min), high = bar.LocalToScreen(bar.Rect.Max);
        Assert.True(foot.X > low.X && foot.X < high.X && foot.Y < high.Y, $"the handle's foot {foot} is clear of the bar {low}-{high}");
        Assert.True(glass.SiblingIndex > bar.SiblingIndex, "the bar is drawn over the lens");
    }
}
