/*
 * Tests the actions that switch, add and remove scenes, from a room whose list holds the scene
 * action. Actions made in code go through Perform, and the room's own list through TheList or
 * TimeList. Loading takes frames, so the tests wait for the scene to arrive before they go on.
 */
using OV;

namespace Quillon.Tests;

public sealed class SceneActionTests : RoomActionTest
{
    [Fact]
    public void A_switch_can_be_undone_once_there_is_a_previous_scene()
    {
        StartWithList("""{ "type": "ActionScene", "chooseSceneBy": "Name", "sceneName": "Cellar" }""");
        Perform(ActionSceneSwitchPrevious.CreateNew());
        AssertWarned("Cannot load previous scene");

        // The room's own list makes the switch that gives the second undo a scene to return to.
        TheList.Interact();
        RunUntil(() => Scenes.Active.Name == "Cellar" && !KickStarter.sceneChanger.IsLoading());
        Step(2);
        Perform(ActionSceneSwitchPrevious.CreateNew());
        RunUntil(() => Scenes.Active.Name == "Hall");
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_added_scene_runs_its_start_list_when_asked_and_can_be_removed(bool evenIfOpen, float starts)
    {
        // The room's start list moves Counter by 1 along X each time it runs, so its position
        // counts the runs.
        WriteRoom(1, """
            { "name": "Counter", "components": [{ "type": "Moveable" }, { "type": "Cutscene", "actions": [
              { "type": "ActionTransform", "linkedProp": "/Counter", "toBy": "By", "newVector": [1, 0, 0] }] }] }
            """, """{ "type": "SceneSettings", "cutsceneOnStart": "/Counter" }""");
        StartWithList($$"""
            { "type": "ActionSceneAdd", "chooseSceneBy": "Number", "sceneNumber": 1, "runCutsceneOnStart": true,
              "runCutsceneIfAlreadyOpen": {{(evenIfOpen ? "true" : "false")}} }
            """);
        Assert.InRange(TimeList(), 0, 0.5f);
        Step(3);
        // The scene is open by now, so this second run starts the room's list again only with
        // runCutsceneIfAlreadyOpen: X is 2 with it and 1 without.
        TimeList();
        Step(3);
        Assert.Equal(starts, Find<Transform>("Counter").Position.X);

        Perform(ActionSceneAdd.CreateNew_Remove(1));
        RunUntil(() => Scenes.FindByName("Counter") is null);

        // The finished action must not answer a later load of the same scene.
        KickStarter.sceneChanger.AddSubScene(1);
        Run(0.5f);
        // Zero means the freshly loaded room did not have its start list run.
        Assert.Equal(0, Find<Transform>("Counter").Position.X);
        Assert.Equal("Hall", Scenes.Active.Name);
    }
}
