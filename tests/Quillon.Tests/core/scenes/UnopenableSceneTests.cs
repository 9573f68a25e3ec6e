/*
 * Checks what the player is left with when a scene cannot be opened. An action list says "before",
 * tries to open a scene and would then say "after", so the trail tells whether it went on. A
 * failed change must keep the room, its state and the variables, undo the fade and show a notice,
 * while a failed added scene lets the list continue.
 */
using OV;

namespace Quillon.Tests;

public sealed class UnopenableSceneTests : ScriptTest
{
    /// <summary>
    /// The notice starts inactive, and the component reaches it and its label by paths relative to
    /// its own object.
    /// </summary>
    private const string Notices = """
        { "name": "Notices", "components": [{ "type": "SaveNotices", "notice": "./Notice", "noticeText": "./Notice/Label" }],
          "children": [{ "name": "Notice", "active": false, "children": [
            { "name": "Label", "components": [{ "type": "UiRect" }, { "type": "UiText" }] }] }] }
        """;

    private const string Told = "This scene could not be opened: a game file is missing or damaged.";

    /// <summary>
    /// The variables are loaded after the restart and replace the manager's list, which the tests
    /// need for variable 0.
    /// </summary>
    public UnopenableSceneTests()
    {
        Borrow("resources/Languages");
        Borrow("managers/variables.json", asKey: "variables");
        Restart();
        KickStarter.variablesManager.vars = Content.Load<VariablesManager>("variables")?.vars ?? [];
    }

    /// <summary>
    /// An inactive object is not found by name, so null means that the notice is hidden.
    /// </summary>
    private static string? NoticeShown => Scenes.FindByName("Notice")?.Transform.Find("Label")?.SceneObject.Get<UiText>()?.Text;

    /// <summary>
    /// A null text stands for a missing file and the other for a damaged one. The cases also vary
    /// the loading scene and the action that leaves, as a game restart must fail just as gently.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "Scene", "objects": [""", true, """{ "type": "ActionScene", "sceneNumber": 1 }""")]
    [InlineData(null, true, """{ "type": "ActionScene", "sceneNumber": 1 }""")]
    [InlineData("""{ "type": "Scene", "objects": [""", false, """{ "type": "ActionScene", "sceneNumber": 1 }""")]
    [InlineData(null, true, """{ "type": "ActionEndGame", "endGameType": "RestartGame", "sceneNumber": 1 }""")]
    public void A_scene_that_cannot_be_opened_leaves_the_game_where_it_was_and_tells_the_player(
        string? yard, bool throughLoadingScene, string leave)
    {
        Start($"{Notices}, {{ \"name\": \"Lamp\" }}");
        // Deleted first, so that a null text leaves no file at all.
        File.Delete(Path.Combine(ContentFolder, "Yard.json"));
        if (yard is not null)
        {
            Write("Yard", yard);
        }

        (Settings.useAsyncLoading, Settings.useLoadingScreen) = (true, throughLoadingScene);
        (Settings.loadingSceneIs, Settings.loadingScene) = (ChooseSceneBy.Number, 2);
        Scene hall = Scenes.Active;
        GlobalVariables.SetIntegerValue(0, 5);
        // Reopening Hall would bring the lamp back active, so its absence later shows that the
        // room was kept as it was.
        Scenes.FindByName("Lamp")?.SetActive(false);

        // The list waits for this fade before it leaves, so an alpha of 0 afterwards means that
        // the failure brought the picture back.
        string fade = """{ "type": "ActionFade", "fadeType": "fadeOut", "fadeSpeed": 0.2, "willWait": true }""";
        WriteAsset("leave", $"{Say("before")}, {fade}, {leave}, {Say("after")}").Interact();
        Run(1.5f);

        Assert.Equal("before", Trail);
        Assert.Same(hall, Scenes.Active);
        Assert.False(KickStarter.sceneChanger.IsLoading());
        Assert.Null(Scenes.FindByName("Lamp"));
        Assert.Equal(5, GlobalVariables.GetIntegerValue(0));
        Assert.Equal(0, KickStarter.mainCamera?.GetFadeAlpha());
        Assert.Equal(Told, NoticeShown);
        Assert.Contains(TakeErrors(), error => error.StartsWith("The scene 'Yard' (entry 1 of scenes) cannot be opened: "));

        // The notice must go away by itself within these five seconds, and the game must then
        // still be able to change scene.
        Run(5);
        Assert.Null(NoticeShown);
        GoTo(2);
    }

    /// <summary>
    /// Entry 9 is beyond the list, so the error names the entry alone, yet the room, variable, fade
    /// and notice must end as with a damaged file.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "ActionScene", "sceneNumber": 9 }""")]
    [InlineData("""{ "type": "ActionEndGame", "endGameType": "RestartGame", "sceneNumber": 9 }""")]
    public void A_scene_that_the_list_does_not_have_leaves_the_game_where_it_was_and_tells_the_player(string leave)
    {
        Start(Notices);
        Scene hall = Scenes.Active;
        GlobalVariables.SetIntegerValue(0, 5);

        string fade = """{ "type": "ActionFade", "fadeType": "fadeOut", "fadeSpeed": 0.2, "willWait": true }""";
        WriteAsset("leave", $"{Say("before")}, {fade}, {leave}, {Say("after")}").Interact();
        Run(1.5f);

        Assert.Equal("before", Trail);
        Assert.Same(hall, Scenes.Active);
        Assert.Equal(5, GlobalVariables.GetIntegerValue(0));
        Assert.Equal(0, KickStarter.mainCamera?.GetFadeAlpha());
        Assert.Equal(Told, NoticeShown);
        Assert.Contains("There is no scene to open at entry 9 of scenes.", TakeErrors());
    }

    /// <summary>
    /// The current room stays open while another is added, so the list has no reason to stop and
    /// reaches "after".
    /// </summary>
    [Fact]
    public void A_scene_that_cannot_be_opened_beside_the_room_is_told_at_once_and_the_list_goes_on()
    {
        Start(Notices);
        Write("Yard", """{ "type": "Scene", "objects": [""");

        string add = """{ "type": "ActionSceneAdd", "sceneNumber": 1 }""";
        WriteAsset("add", $"{Say("before")}, {add}, {Say("after")}").Interact();
        Run(0.2f);

        Assert.Equal("before after", Trail);
        Assert.Empty(KickStarter.sceneChanger.SubScenes);
        Assert.Equal(Told, NoticeShown);
        Assert.Contains(TakeErrors(), error => error.StartsWith("The scene 'Yard' (entry 1 of scenes) cannot be opened: "));
    }

    [Fact]
    public void A_loading_scene_that_cannot_be_opened_is_passed_by_and_named_with_its_place()
    {
        Start();
        (Settings.useAsyncLoading, Settings.useLoadingScreen) = (true, true);
        (Settings.loadingSceneIs, Settings.loadingScene) = (ChooseSceneBy.Number, 2);
        Write("Cellar", """{ "type": "Scene", "objects": [""");

        GoTo(1);

        // Entry 2 is the loading scene, not the destination 1, so the error must blame the scene
        // that really failed.
        Assert.Contains(TakeErrors(), error => error.StartsWith("The scene 'Cellar' (entry 2 of scenes) cannot be opened: "));
    }
}
