using OV;

namespace Quillon.Tests;

/// <summary>The warning on leaving, shown only while something the player did since the last save or load would be lost.</summary>
public sealed class UnsavedPlayTests : ShellTest
{
    private static readonly string Warning = Holder("""{ "type": "UiCanvasGroup" }, { "type": "ShowWhilePlayUnsaved" }""");
    private static readonly string Zone = """{ "name": "Zone", "components": [{ "type": "OV_Trigger", "actionListType": "RunInBackground" }] }""";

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

    [Theory]
    [InlineData("variable")]
    [InlineData("trigger")]
    [InlineData("paper")]
    public void Play_that_moves_on_no_objective_still_warns_until_it_is_saved(string deed)
    {
        Start(Warning + ", " + Zone);
        KickStarter.inventoryManager.documents.Add(new Document(3) { title = "Locker code" });
        SaveSystem.SaveGame(1);
        Step(2);
        Assert.False(Warns());

        // As a keypad sets its variable, a zone runs its list, and a list keeps a paper.
        switch (deed)
        {
            case "variable": GlobalVariables.SetBooleanValue(350, true); break;
            case "trigger": Find<OV_Trigger>("Zone").Interact(null); break;
            default: KickStarter.runtimeDocuments.AddToCollection(KickStarter.inventoryManager.GetDocument(3)!); break;
        }

        Assert.True(Warns());
        SaveSystem.SaveGame(1);
        Step(2);
        Assert.False(Warns());
    }
}
