/*
 * Writes content with good and bad scene references and compares the whole report of the content
 * check, including its order.
 */
using OV;

namespace Quillon.Tests;

public sealed class SceneReferenceTests : FrameworkTest
{
    [Fact]
    public void The_content_check_names_every_scene_that_the_content_refers_to_but_cannot_be_opened()
    {
        // Entry 1 is empty, 2 has no file, 3 points outside the content folder, and 4 is accepted
        // although it carries its extension.
        Write("scenes", """
            { "type": "SceneListAsset", "sceneAddress": ["Hall", "", "Gone", "../Outside", "Cellar.json"],
              "sceneNameWithoutExtension": ["Hall", "", "Gone", "Outside", "Cellar"] }
            """);
        Write("engine", """{ "type": "EngineSettings", "sceneList": "scenes", "firstScene": "Start" }""");
        Restart();
        // Action 0 refers to the valid entry 4 and is not reported. Action 1 meets the empty
        // entry, and action 2 takes its scene from a parameter, so its number is not reported
        // either.
        Write("trip", """
            { "type": "ActionListAsset", "actions": [
              { "type": "ActionScene", "sceneNumber": 4 },
              { "type": "ActionScene", "sceneNumber": 1 },
              { "type": "ActionScene", "sceneNumberParameterID": 0 },
              { "type": "ActionSceneCheck", "chooseSceneBy": "Name", "sceneName": "Attic" },
              { "type": "ActionEndGame", "endGameType": "RestartGame", "sceneNumber": 9 } ] }
            """);

        Assert.Equal(
        [
            "scenes.json: $.sceneAddress[2]: there is no scene 'Gone'",
            "scenes.json: $.sceneAddress[3]: the scene key '../Outside' leaves the content folder",
            "engine.json: $.firstScene: there is no scene 'Start'",
            "trip.json: $.actions[1]: the scene list has no scene 1",
            "trip.json: $.actions[3]: no scene of the scene list is named 'Attic'",
            "trip.json: $.actions[4]: the scene list has no scene 9",
        ], ContentCheck.Run());
        TakeErrors();
    }
}
