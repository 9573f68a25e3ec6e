/*
 * Checks objective states through KickStarter.runtimeObjectives: the events a change raises,
 * loading from save text, per-player records and the list in a menu. The constructor adds two
 * objective definitions, and each test then starts play with Begin or Show before it sets a state.
 * Results are mostly compared as SaveData, which reads "objective ID:state ID", with "|" between
 * entries in the saved text.
 */
using OV;

namespace Quillon.Tests;

public sealed class ObjectiveTests : MenuTest
{
    private const int Started = 0;
    private const int Completed = 1;

    public ObjectiveTests() => KickStarter.inventoryManager.objectives.AddRange(
        [new Objective { ID = 1, title = "Escape" }, new Objective { ID = 2, title = "Eat", perPlayer = true }]);

    private static RuntimeObjectives Objectives => KickStarter.runtimeObjectives;

    [Fact]
    public void Changes_are_announced_once_until_a_finished_objective_locks()
    {
        Begin();
        List<string> events = [];
        EventManager.OnObjectiveUpdate += (_, state) => events.Add("update " + state?.label);
        EventManager.OnObjectiveSelect += (_, _) => events.Add("select");
        // A new objective is selected before its update is announced, while one already held is
        // updated first and selected after. Setting Started again raises nothing. State 7 and
        // objective 9 are not defined, so each gives one of the two warnings, and the return to
        // Started after completion only logs the lock message.
        Objectives.SetObjectiveState(1, Started, selectAfter: true);
        Objectives.SetObjectiveState(1, Started);
        Objectives.SetObjectiveState(1, 7);
        Objectives.SetObjectiveState(1, ObjectiveStateType.Complete, selectAfter: true);
        Objectives.SetObjectiveState(1, Started);
        Objectives.SetObjectiveState(9, Started);

        Assert.Equal(["select", "update Started", "update Completed", "select"], events);
        Assert.Equal("1:1", Assert.Single(Objectives.GetObjectives()).SaveData);
        Assert.Single(Messages, text => text.Contains("completed Objective Escape as it is locked."));
        Assert.Equal(2, Warnings.Count(text => text.Contains("Cannot set the state of objective")));
    }

    [Fact]
    public void Loading_drops_broken_entries_and_the_selection()
    {
        Begin();
        Objectives.SetObjectiveState(2, Started, selectAfter: true);
        Assert.Equal("2:0", Objectives.SaveGlobalObjectives(new MainData()).globalObjectivesData);

        // "2" has no state and objective 9 is not defined, so both are dropped. "2:5" stays in the
        // plain list, yet the list by display type returns a single entry.
        Objectives.AssignGlobalObjectives(new MainData { globalObjectivesData = "2|9:0|1:1|2:5" });
        Assert.Equal(["1:1", "2:5"], Objectives.GetObjectives().Select(entry => entry.SaveData));
        Assert.Single(Objectives.GetObjectives(ObjectiveDisplayType.All));
        Assert.Null(Objectives.SelectedObjective);
    }

    [Fact]
    public void Another_players_objective_changes_in_that_players_record_alone()
    {
        Settings.playerSwitching = PlayerSwitching.Allow;
        Settings.players = [new PlayerPrefab { ID = 0, isDefault = true }, new PlayerPrefab { ID = 1 }];
        Begin();
        Objectives.SetObjectiveState(2, Started);
        Objectives.SetObjectiveState(2, Started, playerID: 1);
        Objectives.SetObjectiveState(2, Completed, playerID: 1);
        // Objective 1 is not perPlayer, so the playerID makes no difference: "1:1" shows up beside
        // the active player's own "2:0" and stays out of player 1's record.
        Objectives.SetObjectiveState(1, Completed, playerID: 1);

        Assert.Equal((Started, Completed), (Objectives.GetObjectiveState(2)?.ID, Objectives.GetObjectiveState(2, 1)?.ID));
        Assert.Equal("2:1", KickStarter.saveSystem.GetPlayerData(1)?.playerObjectivesData);
        Assert.Equal(["2:0", "1:1"], Objectives.GetObjectives().Select(entry => entry.SaveData));
    }

    [Fact]
    public void A_click_in_a_list_of_open_objectives_selects_the_one_shown()
    {
        MenuInventoryBox box = Show(
            new MenuInventoryBox
            {
                inventoryBoxType = OV_InventoryBoxType.Objectives,
                objectiveDisplayType = ObjectiveDisplayType.ActiveOnly,
            },
            new MenuLabel { labelType = OV_LabelType.SelectedObjective });
        Objectives.SetObjectiveState(1, Completed);
        Objectives.SetObjectiveState(2, Started);
        // The states changed after the box was shown, so it is refilled before its labels are
        // read.
        PlayerMenus.ResetInventoryBoxes();
        Assert.Equal(["Eat"], LabelsOf(box));

        Click(box);
        Assert.Equal("Eat", Live<MenuLabel>().GetLabel(0, 0));
    }
}
