using OV;

namespace Quillon.Tests;

/// <summary>Plays the shipped ending through to the credits.</summary>
public sealed class EndingTests : FrameworkTest
{
    public EndingTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // The notice and the credits' last line share the foot of the screen, so the credits wait for the notice; and it stays
    // as long as a line of its text would, so that it can be read before they come.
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
}
