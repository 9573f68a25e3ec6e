namespace OV;

/// <summary>Leaves the game as it stands: quits, restarts, resets the scene or loads the autosave.</summary>
public class ActionEndGame : Action, IContentCheck
{
    public OV_EndGameType endGameType;
    public ChooseSceneBy chooseSceneBy;
    public int sceneNumber;
    public string sceneName = "";
    public bool resetMenus;

    private bool isRefused;

    public override ActionCategory Category => ActionCategory.Engine;

    public override string Title => "End game";

    public override string Description => "Quits or restarts the game, resets the scene or loads the autosave.";

    public static ActionEndGame CreateNew(OV_EndGameType endGameType) => new() { endGameType = endGameType };

    public static ActionEndGame CreateNew_RestartGame(int sceneIndex, bool resetMenus = true) =>
        new() { endGameType = OV_EndGameType.RestartGame, sceneNumber = sceneIndex, resetMenus = resetMenus };

    string? IContentCheck.Check() => endGameType == OV_EndGameType.RestartGame
        ? SceneChanger.FindMissingScene(chooseSceneBy, sceneNumber, sceneName)
        : null;

    public override float Run()
    {
        isRefused = false;
        switch (endGameType)
        {
            case OV_EndGameType.QuitGame:
                App.Quit();
                break;
            case OV_EndGameType.LoadAutosave:
                SaveSystem.LoadAutoSave();
                break;
            case OV_EndGameType.ResetScene:
                KickStarter.sceneChanger.ResetCurrentScene();
                break;
            case OV_EndGameType.RestartGame:
                int scene = chooseSceneBy == ChooseSceneBy.Name ? KickStarter.sceneChanger.NameToIndex(sceneName) : sceneNumber;
                isRefused = !KickStarter.RestartGame(resetMenus, scene);
                break;
        }

        return 0;
    }

    /// <summary>A restart that could not begin ends the list, so that what would follow it does not happen.</summary>
    public override int GetNextOutputIndex() => isRefused ? EndBranch : base.GetNextOutputIndex();
}

/// <summary>How the current game comes to an end.</summary>
public enum OV_EndGameType
{
    QuitGame,
    LoadAutosave,
    ResetScene,
    RestartGame,
}
