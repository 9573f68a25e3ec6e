using OV;

namespace Quillon.Tests;

/// <summary>Plays the shipped ending through to the credits.</summary>
public sealed class EndingTests : FrameworkTest
{
    public EndingTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // The notice and the credits' last line share the foot of the screen, so the credits wait for the notice.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ending_achievement_notice_is_gone_before_the_credits_show(bool unlockedBefore)
    {
        Display.SetResolution(1024, 768, false);
        LoadScene("scenes/CutScene01");
        GlobalVariables.SetBooleanValue(187, unlockedBefore);
        bool noticeSeen = false;
        bool Rolling()
        {
            noticeSeen |= Scenes.FindAll<AchievementUnlockedPopup>().Any(notice => notice.IsActiveAndEnabled);
            return PlayerMenus.GetMenuWithName("Credits")?.IsOn() == true;
        }

        RunUntil(Rolling, seconds: 180);
        Assert.Empty(Scenes.FindAll<AchievementUnlockedPopup>());
        Assert.Equal(!unlockedBefore, noticeSeen);
    }
}
