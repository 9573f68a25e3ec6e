using OV;

namespace Quillon.Tests;

/// <summary>Plays the shipped ending through to the credits.</summary>
public sealed class EndingTests : FrameworkTest
{
    public EndingTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // The credits wait for the notice, which stays as long as a line of its text would, so that it can be read before they
    // come.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ending_achievement_notice_stays_long_enough_to_read_and_is_gone_before_the_credits_show(bool unlockedBefore)
    {
        Display.SetResolution(1024, 768, false);
        LoadScene("scenes/CutScene01");
        GlobalVariables.SetBooleanValue(187, unlockedBefore);
        float firstSeen = -1, lastSeen = -1;
        int textLength = 0;
        bool Rolling()
        {
            if (Scenes.FindAll<AchievementUnlockedPopup>().FirstOrDefault(notice => notice.IsActiveAndEnabled) is { } notice)
            {
                firstSeen = firstSeen < 0 ? Clock.UnscaledTime : firstSeen;
                lastSeen = Clock.UnscaledTime;
                textLength = notice.GetAllInChildren<UiText>().Sum(text => text.Text.Length);
            }

            return PlayerMenus.GetMenuWithName("Credits")?.IsOn() == true;
        }

        RunUntil(Rolling, seconds: 180);
        Assert.Empty(Scenes.FindAll<AchievementUnlockedPopup>());
        Assert.Equal(!unlockedBefore, firstSeen >= 0);
        if (!unlockedBefore)
        {
            SpeechManager speech = KickStarter.speechManager!;
            float reading = Math.Max(speech.minimumDisplayTime, textLength * speech.screenTimeFactor);
            Assert.InRange(lastSeen - firstSeen, reading - 0.1f, reading + 1);
        }
    }

    // A player who saw the ending's notice, went back to the title and played the ending again from an older save saw it
    // a second time: the mark that it had been shown was kept with the options only until the game reloaded.
    [Theory]
    [InlineData("lists/achievements/see_the_light_again", 187)]
    [InlineData("lists/achievements/calvost_by_night", 181)]
    public void An_achievement_shown_once_is_not_shown_again_after_the_title_or_in_the_next_run(string unlock, int shown)
    {
        EnterForPlay("scenes/01_Shelter_snow");
        Content.Load<ActionListAsset>(unlock)!.Interact();
        RunUntil(() => GlobalVariables.GetBooleanValue(shown), seconds: 20);
        RunUntil(() => Scenes.Find<AchievementUnlockedPopup>() is null, seconds: 20);

        Content.Load<ActionListAsset>("lists/main_menu")!.Interact();
        RunUntil(() => Scenes.Active.Name == "00_MainMenu" && PlayerMenus.GetMenuWithName("Title")?.IsOn() == true, seconds: 30);
        bool afterTitle = GlobalVariables.GetBooleanValue(shown);
        Restart();
        EnterForPlay("scenes/01_Shelter_snow");
        bool nextRun = GlobalVariables.GetBooleanValue(shown);
        Content.Load<ActionListAsset>(unlock)!.Interact();
        Run(1);

        Assert.Equal((true, true, false), (afterTitle, nextRun, Scenes.Find<AchievementUnlockedPopup>() is not null));
    }

    // Skipped, the ending unlocks its achievement without waiting for the notice, and the credits roll in under it: their
    // title came up from the foot, where the notice lay.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_achievement_notice_lies_clear_of_the_credits_rolling_in_after_a_skip(int width, int height)
    {
        Display.SetResolution(width, height, false);
        LoadScene("scenes/CutScene01");
        Run(2);
        KickStarter.actionListManager.EndCutscene();
        RunUntil(() => PlayerMenus.GetMenuWithName("Credits")?.IsOn() == true, seconds: 30);
        List<string> faults = [];
        int seen = 0;
        for (float waited = 0; waited < 8 && Scenes.Find<AchievementUnlockedPopup>()?.Transform.Find("Panel") is UiRect panel; waited += Clock.UnscaledFrameTime)
        {
            Rect notice = FacesOnScreen.GuiRect(panel);
            seen++;
            faults.AddRange(Scenes.FindByName("Roll")!.Transform.Children
                .Select(line => (line.SceneObject.Name, FacesOnScreen.GuiRect((UiRect)line)))
                .Where(line => FacesOnScreen.Overlap(notice, line.Item2))
                .Select(line => $"the notice {notice} lies on the credits' {line.Name} {line.Item2}"));
            Step();
        }

        Assert.True(seen > 0, "the notice never showed");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    // Dad speaks from the booth's phone, and she stood 0.7 m out in the street, to its side, while he did. She stands in its
    // open front now, between its side walls, as near the phone as the street's floor reaches, and in the shot.
    [Fact]
    public void In_Dads_call_Zeni_stands_at_the_phone_in_view()
    {
        Display.SetResolution(1280, 720, false);
        LoadScene("scenes/CutScene01");
        RunUntil(() => KickStarter.mainCamera?.attachedCamera?.Name == "Phone", seconds: 60);
        Run(1);

        Vector3 zeni = KickStarter.player!.Transform.Position;
        float girth = KickStarter.player.Get<CharacterMotor>()!.Radius;
        Transform booth = Scenes.FindAll<Transform>().First(found => found.Name == "PayPhone");

        // The booth's side walls stand 0.5 m either side of it, and its front opens 0.45 m before it.
        Vector3 along = booth.InverseTransformPoint(zeni);
        bool isAtIt = MathF.Abs(along.X) + girth <= 0.5f && along.Z + girth >= -0.45f;
        Vector3 head = KickStarter.CameraMain!.WorldToScreen(zeni + new Vector3(0, 1.5f, 0));
        bool isInShot = head.Z > 0 && head.X is > 0 and < 1280 && head.Y is > 0 and < 720;
        Assert.True(isAtIt && isInShot, $"Zeni at {zeni}, {along} from the booth, her head at {head} on the screen");
    }

    // The ending holds each line for its clip, so a clip must outlast the typing and the reading of its longest translation;
    // and as both bars lie at the foot of the screen, one line must be gone before the next begins.
    [Theory]
    [InlineData(1, 60, 1f)]
    [InlineData(1, 2, 0f)]
    [InlineData(2, 5, 1f)]
    [InlineData(3, 2, 1f)]
    [InlineData(7, 2, 1f)]
    [InlineData(8, 5, 0f)]
    public void Every_line_of_the_ending_stands_whole_for_its_reading_time_alone_before_the_credits(
        int language, int fps, float speechVolume)
    {
        LoadScene("scenes/CutScene01");
        Options.SetLanguage(language);
        Options.SetSpeechVolume(speechVolume);
        Dictionary<Speech, (float Whole, float Last)> seen = [];
        List<string> faults = [];
        for (int frame = 0; PlayerMenus.GetMenuWithName("Credits")?.IsOn() != true; frame++)
        {
            Assert.True(frame < 120 * fps, "the credits never came");
            Runtime.RunFrame(1f / fps);
            List<Speech> live = KickStarter.dialog.speechList.FindAll(line => line.isAlive);
            if (live.Count > 1)
            {
                faults.Add($"\"{live[0].FullText}\" and \"{live[1].FullText}\" at once");
            }

            foreach (Speech line in live.FindAll(line => line.displayText == line.FullText))
            {
                seen[line] = (seen.TryGetValue(line, out var times) ? times.Whole : Clock.Time, Clock.Time + Clock.FrameTime);
            }
        }

        foreach ((Speech line, (float whole, float last)) in seen)
        {
            float reading = Math.Max(KickStarter.speechManager!.minimumDisplayTime, line.ReadingSeconds());
            if (last - whole < reading)
            {
                faults.Add($"\"{line.FullText}\" stood whole {last - whole:0.00} s of its {reading:0.00} s");
            }
        }

        Assert.Equal(7, seen.Count);
        Assert.Empty(KickStarter.dialog.speechList);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
