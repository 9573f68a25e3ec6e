/*
 * Drives the scene changer through plain, background, preloaded and added scenes, where entry 0 is
 * Hall, 1 is Yard and 2 is Cellar. The tests start in Hall, set the loading options, ask for a
 * change and run frames until the changer is idle or an event has come. What they check is the
 * active scene, the previous index, the trail of the lists and the logged warnings or errors.
 */
using OV;

namespace Quillon.Tests;

public class SceneChangeTests : ScriptTest
{
    private static SceneChanger Changer => KickStarter.sceneChanger;

    /// <summary>
    /// The loading scene is entry 2, so Cellar is expected before Yard only where it is switched
    /// on.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Yard")]
    [InlineData(true, false, "Yard")]
    [InlineData(false, true, "Cellar Yard")]
    [InlineData(true, true, "Cellar Yard")]
    public void EachWayOfChangingEndsInTheStartedScene(bool inBackground, bool throughLoadingScene, string expected)
    {
        WriteRoom(1, List("Intro", Say("start")), """{ "type": "SceneSettings", "cutsceneOnStart": "/Intro" }""");
        Start();
        (Settings.useAsyncLoading, Settings.useLoadingScreen) = (inBackground, throughLoadingScene);
        (Settings.loadingSceneIs, Settings.loadingScene) = (ChooseSceneBy.Number, 2);
        // Listening begins after the start, so Hall is not among the names.
        List<string> shown = [];
        Scenes.ActiveChanged += (_, scene) => shown.Add(scene.Name);

        Changer.ChangeScene(1, saveRoomData: true);
        // Asked for while the first change is still under way, so it must be refused with a
        // warning and leave Yard as the destination.
        Changer.ChangeScene(2, saveRoomData: true);
        RunUntil(() => !Changer.IsLoading());
        RunOut();
        Step(2);

        Assert.Equal(expected, string.Join(" ", shown));
        Assert.Equal("start", Trail);
        Assert.Equal(0, Changer.PreviousSceneIndex);
        Assert.Single(Warnings, text => text.Contains("another scene-loading operation"));
        Assert.Single(Scenes.FindAll<StateHandler>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ManualActivationHoldsTheNewSceneBack(bool throughLoadingScene)
    {
        Start();
        (Settings.useAsyncLoading, Settings.manualSceneActivation, Settings.useLoadingScreen) = (true, true, throughLoadingScene);
        (Settings.loadingSceneIs, Settings.loadingScene) = (ChooseSceneBy.Number, 2);
        int awaited = -1;
        EventManager.OnAwaitSceneActivation += index => awaited = index;

        Changer.ChangeScene(1, saveRoomData: true);
        RunUntil(() => awaited == 1);
        Run(1);
        // Compared with Yard rather than Hall, because the loading scene may be the active one
        // while the new scene is held back at full progress.
        Assert.NotEqual("Yard", Scenes.Active.Name);
        Assert.Equal(1, Changer.GetLoadingProgress());

        Changer.ActivateLoadedScene();
        RunUntil(() => Scenes.Active.Name == "Yard" && !Changer.IsLoading());
    }

    /// <summary>
    /// Going to the preloaded scene 1 uses it without a warning, while going to 2 scraps it with
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void APreloadWaitsUntilItIsUsedOrScrapped(int destination, bool isScrapped)
    {
        Start();
        Settings.useAsyncLoading = true;
        int preloaded = -1;
        EventManager.OnCompleteScenePreload += index => preloaded = index;

        Changer.PreloadScene(1);
        RunUntil(() => preloaded == 1);
        Run(1);
        Assert.Equal("Hall", Scenes.Active.Name);

        GoTo(destination);
        Run(1);
        // A single loaded scene shows that the unused preload was not left open beside the
        // destination.
        Assert.Equal(destination, Assert.Single(Scenes.Loaded).Index);
        Assert.Equal(isScrapped, Warnings.Exists(text => text.Contains("will be scrapped")));
    }

    [Fact]
    public void AnAddedSceneTakesOverWhenTheMainOneIsRemoved()
    {
        WriteRoom(1, List("Later", Say("yard")));
        Start();
        // The sole open scene cannot be removed.
        Assert.False(Changer.RemoveScene(0));

        // The first pass removes the added Yard and keeps Hall; the second removes Hall, so Yard
        // becomes the main scene. The order matters, as both passes expect Hall to be the main
        // scene at their beginning.
        foreach (int removed in new[] { 1, 0 })
        {
            Assert.True(Changer.AddSubScene(1));
            // A scene that is already added is refused.
            Assert.False(Changer.AddSubScene(1));
            RunUntil(Changer.SubScenesAreOpen);
            Step(2);
            Assert.Equal("Hall", KickStarter.sceneSettings.SceneObject.Scene.Name);
            Assert.Equal("1", Changer.SavePlayerData(new PlayerData()).openSubScenes);

            Assert.True(Changer.RemoveScene(removed));
            RunUntil(() => Scenes.Loaded.Count == 1);
            Step(2);
            Assert.Empty(Changer.SubScenes);
        }

        Assert.Equal("Yard", KickStarter.mainCamera?.SceneObject.Scene.Name);
        // A list of Yard must still run, and a later change must still work, after Yard has taken
        // over.
        Begin("Later");
        Assert.Equal(GameState.Cutscene, State);
        RunOut();
        GoTo(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangeThatCannotBeMadeLeavesTheGameRunning(bool inBackground)
    {
        Write("Yard", "{ broken");
        Start();
        Settings.useAsyncLoading = inBackground;

        // Entry 7 is not in the list, so no loading begins; entry 1 exists but its JSON is broken,
        // so that failure has to be waited for.
        Changer.ChangeScene(7, saveRoomData: true);
        Assert.False(Changer.IsLoading());
        Changer.ChangeScene(1, saveRoomData: true);
        RunUntil(() => !Changer.IsLoading());

        Assert.Equal("Hall", Scenes.Active.Name);
        Assert.Contains(TakeErrors(), text => text.StartsWith("The scene 'Yard' (entry 1 of scenes) cannot be opened: Yard.json: line 1: "));
        GoTo(2);
    }

    [Fact]
    public void AStartListMayLeaveItsSceneAtOnce()
    {
        string leave = """{ "type": "ActionScene", "chooseSceneBy": "Number", "sceneNumber": 2 }""";
        WriteRoom(1, List("Intro", leave), """{ "type": "SceneSettings", "cutsceneOnStart": "/Intro" }""");
        Start();

        Changer.ChangeScene(1, saveRoomData: true);
        RunUntil(() => Scenes.Active.Name == "Cellar" && !Changer.IsLoading());
        RunOut();

        // An index of 1 shows that Yard really was entered and left, where a direct change from
        // Hall would give 0.
        Assert.Equal(1, Changer.PreviousSceneIndex);
    }

    [Theory]
    [InlineData(true, "before after")]
    [InlineData(false, "before")]
    public void OnlyAnAssetThatAsksToSurvivesTheChange(bool survives, string expected)
    {
        Start();
        string fields = $"\"isSkippable\": false, \"canSurviveSceneChanges\": {(survives ? "true" : "false")}";
        // The one second pause keeps the list unfinished while the scene changes, so "after" can
        // come only from a list that survived.
        WriteAsset("trip", $"{Say("before")}, {Pause(1)}, {Say("after")}", fields).Interact();

        GoTo(1);
        Run(2);

        Assert.Equal(expected, Trail);
        Assert.Empty(Scenes.FindAll<RuntimeActionList>());
    }
}
