using OV;

namespace Quillon.Tests;

public sealed class UnsavedPlayTests : ShellTest
{
    private static readonly string Warning = Holder("""{ "type": "UiCanvasGroup" }, { "type": "ShowWhilePlayUnsaved" }""");

    private static bool Warns()
    {
        Step();
        return Find<UiCanvasGroup>("Holder").Alpha == 1;
    }

    private static void Begin(int stateID) => KickStarter.runtimeObjectives.SetObjectiveState(0, stateID);

    [Fact]
    public void Leaving_warns_only_of_play_done_since_the_last_save_or_load()
    {
        Start(Warning);
        KickStarter.inventoryManager.objectives.Add(new Objective { ID = 0, title = "Find a light" });
        Assert.False(Warns());

        Begin(0);
        Assert.True(Warns());

        SaveSystem.SaveGame(1);
        Step(2);
        Assert.False(Warns());

        Begin(1);
        Assert.True(Warns());

        // The load puts the objective back as it was saved, which is nothing the player did.
        SaveSystem.LoadGame(1);
        Run(1);
        Assert.Equal(0, KickStarter.runtimeObjectives.GetObjective(0)?.CurrentStateID);
        Assert.False(Warns());
    }
}
