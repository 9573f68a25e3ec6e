using OV;

namespace Quillon.Tests;

/// <summary>The shipped street's Archive door: opened by its keypad's code, and clicked from the keypad as a player then does.</summary>
public sealed class ArchiveDoorTests : FrameworkTest
{
    // The porch stands at 13.5 with a doorway 1.7 wide; its leaves face the street here.
    private const float DoorCentre = 13.5f;
    private const float LeafWidth = 0.85f;
    private const float DoorFront = 4.87f;

    // True once the door's code has been taken.
    private const int OpenVariable = 324;

    public ArchiveDoorTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Theory]
    [InlineData(-0.7f, 0.5f)]
    [InlineData(-0.3f, 1.2f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.7f, 1.8f)]
    public void A_click_on_either_leaf_of_the_door_walks_Zeni_there_from_the_keypad(float across, float up)
    {
        Display.SetResolution(1024, 768, false);
        EnterForPlay("scenes/03_StreetLevel_snow");
        Hotspot keypad = Array.Find(Scenes.FindAll<Hotspot>(), hotspot => hotspot.Name == "Keypad")!;
        KickStarter.player!.Teleport(keypad.walkToMarker!.Position with { Y = 0 });
        Run(2);
        Assert.Equal(keypad, KickStarter.playerInteraction.GetActiveHotspot());

        Vector3 onDoor = new(DoorCentre + (across * LeafWidth), up, DoorFront);
        Hands.Click(KickStarter.CameraMain!.WorldToScreen(onDoor).XY);
        Play();

        Assert.Equal("ArchiveDoor", KickStarter.playerInteraction.GetHotspotMovingTo()?.Name);
    }

    // The right code changed the objective and Bix spoke, but the door stood shut in the picture until it was clicked.
    [Fact]
    public void The_right_code_lights_the_doorway_and_a_saved_game_keeps_it_lit()
    {
        EnterForPlay("scenes/03_StreetLevel_snow");
        StandAtSpot(Array.Find(Scenes.FindAll<Hotspot>(), hotspot => hotspot.Name == "Keypad")!, 2);
        Assert.False(DoorwayLit(), "the doorway is lit before the code");

        Menu keys = PlayerMenus.GetMenuWithName("DoorKeypad")!;
        keys.TurnOn(false);
        Run(0.5f);
        foreach (char digit in "846")
        {
            keys.RuntimeCanvas!.Get<keypad>()!.ValueEntered(digit.ToString());
            Step(2);
        }

        RunUntil(() => GlobalVariables.GetBooleanValue(OpenVariable), seconds: 5);
        Assert.True(DoorwayLit(), "the open door looks shut");

        SaveSystem.SaveGame(1);
        Run(1);
        Restart();
        EnterForPlay("scenes/03_StreetLevel_snow");
        SaveSystem.LoadGame(1);
        RunUntil(() => KickStarter.stateHandler.IsInGameplay() && !KickStarter.sceneChanger.IsLoading(), seconds: 30);
        Run(1);
        Assert.True(DoorwayLit(), "the loaded game shows the door shut");
    }

    // At one or two frames a second a person's "846" reaches the window within one frame, and each digit showed a press late,
    // four frames after the one before. A run of clicks now comes one every three frames, at any frame rate.
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(60)]
    public void Three_clicks_made_within_a_frame_show_on_the_keypad_a_click_every_three_frames(int fps)
    {
        EnterForPlay("scenes/03_StreetLevel_snow");
        StandAtSpot(Array.Find(Scenes.FindAll<Hotspot>(), hotspot => hotspot.Name == "Keypad")!, 2);
        Menu keys = PlayerMenus.GetMenuWithName("DoorKeypad")!;
        keys.TurnOn(false);
        RunUntil(() => keys.IsOn() && !keys.IsFading());
        Run(0.5f);
        UiText display = keys.RuntimeCanvas!.Get<keypad>()!.displayText!;

        foreach (char digit in "846")
        {
            Hands.MoveMouse(Find<UiRect>($"Key{digit}").ScreenCenter).MouseDown().MouseUp();
        }

        List<string> shown = [];
        for (int frame = 0; frame < 10; frame++)
        {
            Runtime.RunFrame(1f / fps);
            shown.Add(display.Text);
        }

        Assert.Equal([0, 3, 6], new[] { "8", "84", "846" }.Select(typed => shown.IndexOf(typed)));
    }

    // The door checks its code by itself at the third figure, which surprised a player who looked for a key to send it: the
    // display shows a place for each figure that the code has, and the figures fill them from the left.
    [Fact]
    public void The_door_keypad_shows_a_place_for_each_figure_of_its_code_and_fills_them_in_turn()
    {
        EnterForPlay("scenes/03_StreetLevel_snow");
        StandAtSpot(Array.Find(Scenes.FindAll<Hotspot>(), hotspot => hotspot.Name == "Keypad")!, 2);
        Menu keys = PlayerMenus.GetMenuWithName("DoorKeypad")!;
        keys.TurnOn(false);
        RunUntil(() => keys.IsOn() && !keys.IsFading());
        keypad pad = keys.RuntimeCanvas!.Get<keypad>()!;
        UiText digits = pad.displayText!;
        Transform slots = Assert.IsType<UiRect>(digits.UiRect.Parent!.Find("Slots"));
        Assert.Equal(pad.curPassword.Length, slots.Children.Count);

        Rect box = IconsOnScreen.ScreenRectOf(digits.UiRect);
        float scale = box.Width / digits.UiRect.Size.X;
        foreach (char digit in "846")
        {
            Hands.MoveMouse(Find<UiRect>($"Key{digit}").ScreenCenter).MouseDown().MouseUp().WaitFrames(3);
            Play();
            int last = digits.Text.Length - 1;
            float middle = box.X + ((digits.PlaceOf(last).X + digits.PlaceOf(last + 1).X) / 2 * scale);
            float place = Assert.IsType<UiRect>(slots.Children[last]).ScreenCenter.X;
            Assert.True(Math.Abs(middle - place) < 2 * scale, $"figure {last + 1} drawn about {middle:F0}, its place at {place:F0}");
        }
    }

    // The places for figures came to the phone and the relay terminal too, which share the display's look: three places
    // under a number of four or seven figures, and a seven-figure number broken over two rows.
    [Theory]
    [InlineData("scenes/03_StreetLevel_snow", "PayPhone", "5550142")]
    [InlineData("scenes/Archive", "ClearingTerminal", "2057")]
    public void The_phone_and_the_relay_terminal_show_a_whole_number_on_one_row_with_no_places_for_figures(
        string scene, string menu, string number)
    {
        EnterForPlay(scene);
        Menu screen = PlayerMenus.GetMenuWithName(menu)!;
        screen.TurnOn(false);
        RunUntil(() => screen.IsOn() && !screen.IsFading());
        UiText digits = screen.RuntimeCanvas!.Get<DigitEntry>()!.DisplayText!;
        Assert.Null(digits.UiRect.Parent!.Find("Slots"));

        digits.Text = number;
        Play();
        Assert.True(digits.PreferredSize.Y < digits.FontSize * 1.6f, $"{number} takes {digits.PreferredSize.Y:F0} of {digits.FontSize:F0}");
    }

    // Drawn, and in the street's view of the porch.
    private static bool DoorwayLit()
    {
        if (Scenes.FindByName("ArchiveOpen") is not { } doorway)
        {
            return false;
        }

        Renderer[] glows = doorway.GetAllInChildren<Renderer>();
        Vector3 seen = KickStarter.CameraMain!.WorldToViewport(new(DoorCentre, 1.1f, DoorFront));
        return glows.Length > 0 && Array.TrueForAll(glows, glow => glow.Enabled) && seen is { X: > 0 and < 1, Y: > 0 and < 1 };
    }
}
