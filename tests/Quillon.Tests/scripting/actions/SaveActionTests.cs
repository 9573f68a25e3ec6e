/*
 * Tests the save actions and the checks that read the running game. Each test launches a game,
 * makes saves through SaveSystem to get a known state, and then runs or asks one action. Outcomes
 * gathers what the save system reports, so it is cleared between the preparing save and the action
 * under test.
 */
using OV;

namespace Quillon.Tests;

public sealed class SaveActionTests : SavingTest
{
    /// <summary>
    /// Stops after the colon, so each case goes on with the value and any further members.
    /// </summary>
    private const string Save = "\"type\": \"ActionSaveHandle\", \"saveHandling\":";

    /// <summary>
    /// Save 3 is the one on hand. A new game therefore takes 4, a slot index finds 3, and a plain
    /// load finds nothing to load. An empty outcome means that nothing was saved or loaded, yet the
    /// list must still end.
    /// </summary>
    [Theory]
    [InlineData($"{Save} \"OverwriteExistingSave\"", "saved 0")]
    [InlineData($"{Save} \"SaveNewGame\"", "saved 4")]
    [InlineData($"{Save} \"OverwriteExistingSave\", \"selectSaveType\": \"SetSlotIndex\"", "saved 3")]
    [InlineData($"{Save} \"OverwriteExistingSave\", \"selectSaveType\": \"SlotIndexFromVariable\", \"slotVarID\": 99", "")]
    [InlineData($"{Save} \"LoadGame\", \"selectSaveType\": \"SetSaveID\", \"saveIndex\": 3", "loaded")]
    [InlineData($"{Save} \"LoadGame\"", "not loaded")]
    [InlineData($"{Save} \"ContinueFromLastSave\"", "")]
    public void Saving_or_loading_always_lets_its_list_end(string action, string outcome)
    {
        Configure("\"saveScreenshots\": \"Always\",");
        Write("list", $$"""{ "type": "ActionListAsset", "actions": [{ {{action}} }] }""");
        Launch();
        SaveSystem.SaveGame(3);
        Step();
        // Forgets the save just made, so that ContinueFromLastSave has nothing to continue from.
        Options.optionsData?.lastSaveID = -1;
        Outcomes.Clear();

        Content.Load<ActionListAsset>("list")?.Interact();
        Step(5);

        // The game state shows that the list ended: a list still waiting on its save would hold
        // the game out of Normal.
        Assert.Equal((outcome, GameState.Normal), (string.Concat(Outcomes), KickStarter.stateHandler.gameState));
    }

    [Fact]
    public void A_selective_load_takes_only_what_it_names()
    {
        Launch();
        // This save holds the first room, a score of 0 and no item 0; what follows changes these
        // three, so each one shows whether it was loaded.
        SaveSystem.SaveAutoSave();
        GoTo(1);
        GlobalVariables.SetIntegerValue(Score, 5);
        KickStarter.runtimeInventory.Add(0);

        // The nested initializer sets two members on the action's existing selectiveLoad object,
        // and the rest keep their defaults, which is why the score goes back to 0.
        new ActionSaveHandle { doSelectiveLoad = true, selectiveLoad = { loadScene = false, loadInventory = false } }.Run();
        Step(5);

        Assert.Equal(("Yard", 0), (Scenes.Active.Name, GlobalVariables.GetIntegerValue(Score)));
        Assert.True(KickStarter.runtimeInventory.IsCarryingItem(0));
    }

    /// <summary>
    /// One autosave and save 3 exist. The plain count is thus 1, and 2 with autosaves, which is not
    /// less than 2. Slot 1 is empty as an ID but filled as a position in the list. Tags are split
    /// at the semicolon and must match whole.
    /// </summary>
    [Theory]
    [InlineData("Save", "\"intValue\": 1", true)]
    [InlineData("Save", "\"intValue\": 2, \"intCondition\": \"LessThan\", \"includeAutoSaves\": true", false)]
    [InlineData("Save", "\"saveCheck\": \"IsSlotEmpty\", \"intValue\": 1", true)]
    [InlineData("Save", "\"saveCheck\": \"IsSlotEmpty\", \"intValue\": 1, \"checkByElementIndex\": true", false)]
    [InlineData("Save", "\"saveCheck\": \"IsSavingPossible\"", true)]
    [InlineData("Scene", "\"chooseSceneBy\": \"Name\", \"sceneName\": \"Hall\"", true)]
    [InlineData("Scene", "\"sceneToCheck\": \"Previous\", \"intCondition\": \"NotEqualTo\"", false)]
    [InlineData("Tag", "\"objectToCheck\": \"/MainCamera\", \"tagsToCheck\": \"Door;MainCamera\"", true)]
    [InlineData("Tag", "\"objectToCheck\": \"/MainCamera\", \"tagsToCheck\": \"MainCameras\"", false)]
    [InlineData("Object", "\"sceneObject\": \"/Hidden\"", false)]
    [InlineData("Input", "\"inputName\": \"\"", false)]
    public void Checks_answer_from_the_running_game(string kind, string members, bool expected)
    {
        Launch($$"""
            { "name": "Hidden", "active": false },
            { "name": "List",
              "components": [{ "type": "Cutscene", "actions": [{ "type": "Action{{kind}}Check", {{members}} }] }] }
            """);
        SaveSystem.SaveAutoSave();
        SaveSystem.SaveGame(3);
        // ActionCheck is a base type here, so the inexact match accepts whichever check the case
        // names.
        var check = Assert.IsType<ActionCheck>(Find<Cutscene>("List").actions[0], exactMatch: false);

        check.AssignValues(null);

        Assert.Equal(expected, check.CheckCondition());
    }
}
