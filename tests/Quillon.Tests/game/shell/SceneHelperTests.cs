using OV;

namespace Quillon.Tests;

public sealed class SceneHelperTests : FrameworkTest
{
    [Theory]
    [InlineData(0, -1)]
    [InlineData(2, 0)]
    public void A_fallback_start_takes_arrivals_from_scenes_that_are_not_listed(int listed, int previousScene)
    {
        WriteRoom(1, $$"""
            { "name": "Gate", "components": [
              { "type": "PlayerStart", "previousScene": -1 }, { "type": "MatchPreviousScene", "comingscenes": [{{listed}}] }] }
            """);
        Start();
        GoTo(1);
        Assert.Equal(previousScene, Find<PlayerStart>("Gate").previousScene);
    }

    [Fact]
    public void Loading_dots_grow_to_three_and_start_again()
    {
        Start("""
            { "name": "Label", "components": [{ "type": "UiRect" }, { "type": "UiText", "text": "Wait" },
              { "type": "LoadingAnim" }] }
            """);
        Find<LoadingAnim>("Label").AnimateText();
        Run(0.1f);
        foreach (string expected in new[] { "Wait.", "Wait..", "Wait...", "Wait" })
        {
            Run(0.5f);
            Assert.Equal(expected, Find<UiText>("Label").Text);
        }
    }

    [Theory]
    [InlineData(0, "Hero")]
    [InlineData(2, "Zeni")]
    [InlineData(5, "Зени")]
    public void The_name_of_the_player_follows_the_language(int language, string name)
    {
        Start("""
            { "name": "Hero", "components": [{ "type": "BoxCollider" }, { "type": "Hotspot" },
              { "type": "PlayersNameChanger", "CharacterNameDefault": "Zeni", "CharacterNameRussian": "Зени" }] }
            """);
        KickStarter.eventManager?.Call_OnChangeLanguage(language);
        Assert.Equal(name, Find<Hotspot>("Hero").GetName(0));
    }
}
