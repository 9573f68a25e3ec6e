using System.Text.RegularExpressions;
using OV;

namespace Quillon.Tests;

/// <summary>The shipped save menu, played by mouse: an empty slot saves at once, a used one asks first.</summary>
public sealed class SaveOverTests : FrameworkTest
{
    private readonly Calendar today;

    public SaveOverTests()
        : this(new Calendar())
    {
    }

    private SaveOverTests(Calendar today)
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")], Calendar = today }) =>
        this.today = today;

    private static bool IsOn(string menu) => PlayerMenus.GetMenuWithName(menu)!.IsOn();

    [Fact]
    public void Saving_into_a_used_slot_asks_first_and_an_empty_slot_saves_at_once()
    {
        EnterForPlay("scenes/01_Shelter_snow");

        ClickSlot(1);
        Assert.True(SaveSystem.DoesSaveExist(1));
        Assert.Equal((false, false), (IsOn("Save"), IsOn("Overwrite")));
        Assert.False(UnsavedPlay.Current!.HasUnsavedPlay);

        GlobalVariables.SetBooleanValue(350, true);
        ClickSlot(1);
        Assert.True(IsOn("Overwrite"));
        Assert.True(UnsavedPlay.Current.HasUnsavedPlay, "the used slot was saved over without a question");
        Assert.Equal(["Back", "SaveOver1"], ShownButtons());

        // Back to the slots, where another used slot asks with its own answer.
        Click(Button("Back"));
        Assert.True(IsOn("Save") && !IsOn("Overwrite"));
        Assert.True(UnsavedPlay.Current.HasUnsavedPlay);

        ClickSlot(1);
        Click(Button("SaveOver1"));
        Assert.False(IsOn("Save") || IsOn("Overwrite"));
        Assert.False(UnsavedPlay.Current.HasUnsavedPlay, "the answer did not save");
        Assert.False(SaveSystem.DoesSaveExist(2));

        // The question is not part of what was saved.
        SaveSystem.LoadGame(1);
        RunUntil(() => KickStarter.stateHandler.IsInGameplay() && !KickStarter.sceneChanger.IsLoading(), seconds: 30);
        Run(1);
        Assert.False(IsOn("Save") || IsOn("Overwrite"));
    }

    // One Escape closed the question and the Save screen under it, as the question's fading left its Back no longer on top.
    [Fact]
    public void Escape_on_the_question_goes_back_to_the_slots_and_the_next_to_the_pause_menu()
    {
        EnterForPlay("scenes/01_Shelter_snow");
        ClickSlot(1);
        ClickSlot(1);
        Assert.True(IsOn("Overwrite"));

        List<string> seen = [];
        for (int press = 0; press < 2; press++)
        {
            Hands.Press(Key.Escape);
            Play();
            Run(1);
            seen.Add($"save {IsOn("Save")} question {IsOn("Overwrite")} pause {IsOn("PauseMenu")}");
        }

        Assert.Equal(["save True question False pause False", "save False question False pause True"], seen);
    }

    [Fact]
    public void A_slot_saved_over_shows_the_time_of_its_latest_save_once_also_in_the_next_run()
    {
        EnterForPlay("scenes/01_Shelter_snow");
        today.Now = new(2026, 12, 29, 15, 27, 40, TimeSpan.Zero);
        ClickSlot(1);
        today.Now = new(2026, 12, 29, 15, 55, 5, TimeSpan.Zero);
        ClickSlot(1);
        Click(Button("SaveOver1"));
        Assert.Equal("Save 1 (2026-12-29 15:55)", SlotTexts("Load", 7203));

        Restart();
        EnterForPlay("scenes/01_Shelter_snow");
        Assert.Equal("Save 1 (2026-12-29 15:55)", SlotTexts("Load", 7203));
        Assert.Equal("Save 1 (2026-12-29 15:55)", SlotTexts("Save", 7101));

        // A name given in brackets is no time, and stays.
        KickStarter.saveSystem.RenameSave("Save 1 (kitchen)", 0);
        Restart();
        EnterForPlay("scenes/01_Shelter_snow");
        Assert.Equal("Save 1 (kitchen)", SlotTexts("Load", 7203));
    }

    // The Save screen showed three cards that all read "New save" and the Load screen four, the autosave first: a player
    // could not tell which card was which, nor where the fourth had gone.
    [Fact]
    public void Each_slot_goes_by_one_name_on_both_screens_and_the_save_screen_tells_where_the_autosave_is()
    {
        EnterForPlay("scenes/01_Shelter_snow");
        ClickSlot(2);
        string[] saves = [.. new[] { 7101, 7103, 7105 }.Select(slot => SlotTexts("Save", slot))];
        string[] loads = [.. new[] { 7201, 7203, 7205, 7207 }.Select(slot => SlotTexts("Load", slot))];
        Assert.Equal(["Save 1 (empty)", "Save 2 (2026-12-29 12:00)", "Save 3 (empty)"], saves);
        Assert.Equal(["Autosave (empty)", "Save 1 (empty)", "Save 2 (2026-12-29 12:00)", "Save 3 (empty)"], loads);

        PlayerMenus.GetMenuWithName("Save")!.TurnOn();
        Run(1);
        UiText note = Scenes.FindAll<ConstantID>().First(id => id.constantID == 7111).Get<UiText>()!;
        Assert.True(note.IsActiveAndEnabled, "the Save screen does not tell of the autosave");
        List<string> twoLines = [];
        for (int language = 0; language < KickStarter.speechManager.languages.Count; language++)
        {
            Options.SetLanguage(language);
            Run(0.2f);
            if (note.PreferredSize.Y > note.UiRect.Size.Y)
            {
                twoLines.Add($"{note.Text} ({note.PreferredSize.X:0} wide)");
            }
        }

        Assert.Empty(twoLines);

        // While saving is locked the screen says so in the note's place.
        PlayerMenus.GetMenuWithName("Save")!.TurnOff();
        KickStarter.playerMenus.SetManualSaveLock(true);
        PlayerMenus.GetMenuWithName("Save")!.TurnOn();
        Run(1);
        Assert.False(note.IsActiveAndEnabled);
    }

    /// <summary>The texts on a slot's card that name it or tell a time, joined as they read.</summary>
    private string SlotTexts(string menu, int slotID)
    {
        PlayerMenus.GetMenuWithName(menu)!.TurnOn();
        Run(1);
        UiRect card = Scenes.FindAll<ConstantID>().First(id => id.constantID == slotID).Get<UiRect>()!;
        string texts = string.Join(" ", card.SceneObject.GetAllInChildren<UiText>()
            .Where(text => text.IsActiveAndEnabled && !Regex.IsMatch(text.Text, @"^\d\dh:"))
            .Select(text => text.Text.Replace('\u00a0', ' ')));
        PlayerMenus.GetMenuWithName(menu)!.TurnOff();
        Run(1);
        return texts;
    }

    private void ClickSlot(int slot)
    {
        if (!IsOn("Save"))
        {
            PlayerMenus.GetMenuWithName("Save")!.TurnOn();
            Run(1);
        }

        Click(Scenes.FindAll<ConstantID>().First(id => id.constantID == 7099 + (2 * slot)).Get<UiRect>()!);
    }

    private void Click(UiRect button)
    {
        Vector2 middle = button.LocalToScreen(button.Rect.Center);
        Hands.MoveMouse(middle).WaitFrames(2).Click(middle).WaitFrames(6);
        Play();
        Run(1);
    }

    private static UiRect Button(string name) => Buttons().First(button => button.Name == name);

    private static string[] ShownButtons() => [.. Buttons().Where(button => button.IsActiveAndEnabled).Select(button => button.Name)];

    private static IEnumerable<UiRect> Buttons() =>
        PlayerMenus.GetMenuWithName("Overwrite")!.rectTransform!.Children.OfType<UiRect>()
            .First(part => part.Name == "Buttons").Children.OfType<UiRect>();

    /// <summary>A date that moves only when a test says so.</summary>
    private sealed class Calendar : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
