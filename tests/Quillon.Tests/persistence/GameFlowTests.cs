/*
 * Checks that restarting the game, by a reload or by reading the store for another user, ends in a
 * fresh main menu. The constructor supplies the two scenes for it, the menu being a copy of the
 * Hall, and the tests launch, save and then wait for the menu to become active.
 */
using OV;

namespace Quillon.Tests;

public sealed class GameFlowTests : SavingTest
{
    public GameFlowTests()
    {
        Write("scenes/00_MainMenu", File.ReadAllText(Path.Combine(ContentFolder, "Hall.json")));
        // Brings a ConsoleSupport of its own, so a reload that kept it would leave two.
        Write("scenes/00_SecondLoadingScene", """
            { "type": "Scene", "objects": [{ "name": "Second store", "components": [{ "type": "ConsoleSupport" }] }] }
            """);
    }

    [Fact]
    public void A_reload_ends_the_game_in_a_fresh_main_menu_and_keeps_the_one_store()
    {
        Configure("\"saveScreenshots\": \"Always\",");
        Launch();
        (ConsoleSupport store, SaveSystem saves) = (Store, Saves);
        GlobalVariables.SetIntegerValue(Score, 5);
        SaveSystem.SaveGame(1);

        store.ReloadScene();
        RunUntil(() => Scenes.Active.Name == "00_MainMenu");
        Step(2);

        Assert.Same(store, Assert.Single(Scenes.FindAll<ConsoleSupport>()));
        Assert.NotSame(saves, Saves);
        Assert.Single(Scenes.FindAll<Player>());
        Assert.Equal(0, GlobalVariables.GetIntegerValue(Score));
        Load(1);
        Assert.Equal(("Hall", 5), (Scenes.Active.Name, GlobalVariables.GetIntegerValue(Score)));
    }

    [Fact]
    public void Reading_the_store_again_for_another_user_restarts_the_game_in_the_main_menu_at_full_speed()
    {
        Launch("""{ "name": "Watcher", "components": [{ "type": "TestNewProfileAfteLoad" }] }""");
        SaveSystem.SaveGame(1);
        RunUntil(() => Outcomes.Count > 0);
        // Stops the clock first, so a scale of 1 afterwards can only come from the restart.
        Clock.TimeScale = 0;

        Store.LoadPrimaryUserData();
        RunUntil(() => Scenes.Active.Name == "00_MainMenu");

        Assert.Equal(1, Clock.TimeScale);
    }
}
