/*
 * Covers the start and pause of the game loop, and the registry that stays usable while its
 * members change. The list tests read Trail, which gathers what the lists say, to tell how far
 * they have come.
 */
using OV;

namespace Quillon.Tests;

public class StateHandlerTests : ScriptTest
{
    [Fact]
    public void APauseStopsTimeAndTheListsThatWaitForIt()
    {
        Start(List("Talk", $"{Pause(1)}, {Say("done")}"));
        Begin("Talk");

        KickStarter.stateHandler.EnforcePauseMode = true;
        Run(2);
        // Two seconds have passed against a wait of one, so an empty trail shows that the wait
        // stood still.
        Assert.Equal((GameState.Paused, 0f, ""), (State, Clock.TimeScale, Trail));

        KickStarter.stateHandler.EnforcePauseMode = false;
        Run(1.2f);
        Assert.Equal((GameState.Normal, 1f, "done"), (State, Clock.TimeScale, Trail));
    }

    [Fact]
    public void TheGlobalStartListRunsOncePerGame()
    {
        AdvGame.GetReferences()?.settingsManager?.actionListOnStart = WriteAsset("opening", Say("opening"));
        Start();
        GoTo(1);
        // The change to scene 1 adds no second "opening"; the one expected further down comes from
        // RestartGame.
        Assert.Equal("opening", Trail);

        KickStarter.RestartGame(rebuildMenus: true, newSceneIndex: 0);
        RunUntil(() => Scenes.Active.Name == "Hall");
        Step(2);

        Assert.Equal("opening opening", Trail);
    }

    [Fact]
    public void MissingManagersAreNamedAndNothingStarts()
    {
        // The scene and menu managers are left out, and one error must name both.
        Write("References", """
            { "type": "References", "settingsManager": {}, "speechManager": {}, "actionsManager": {},
              "inventoryManager": {}, "variablesManager": {}, "cursorManager": {} }
            """);
        Restart();

        Start();

        Assert.Contains("Scene, Menu", Assert.Single(TakeErrors()));
        Assert.Null(KickStarter.stateHandler);
    }

    /// <summary>
    /// The first visit removes A, B and C and adds a newcomer. B and C are then passed over and the
    /// newcomer is not visited, which leaves one visit.
    /// </summary>
    [Fact]
    public void ARegistryPassesOverMembersThatLeaveWhileItIsWalked()
    {
        var registry = new Registry<SceneObject>();
        SceneObject[] members = [new("A"), new("B"), new("C")];
        Array.ForEach(members, member => registry.Add(member));
        int visits = 0;

        foreach (SceneObject member in registry)
        {
            visits++;
            Array.ForEach(members, each => registry.Remove(each));
            registry.Add(new SceneObject("Newcomer"));
        }

        Assert.Equal(1, visits);
    }
}
