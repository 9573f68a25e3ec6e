namespace OV;

/// <summary>Goes back to the scene that was open before this one.</summary>
public class ActionSceneSwitchPrevious : ActionLeaveScene
{
    /// <summary>Whether the scene that the active player came from is meant, and not the last one shown.</summary>
    public bool useActivePlayer;

    public override string Title => "Switch previous";

    public override string Description => "Goes back to the scene that was open before this one.";

    public override int NumSockets => onlyPreload ? 1 : 0;

    public static ActionSceneSwitchPrevious CreateNew(bool overlayScreen = false) =>
        new() { assignScreenOverlay = overlayScreen };

    public override float Run()
    {
        bool forPlayer = useActivePlayer && KickStarter.settingsManager.playerSwitching == PlayerSwitching.Allow;
        int sceneIndex = KickStarter.sceneChanger.GetPreviousSceneIndex(forPlayer);
        if (sceneIndex < 0)
        {
            LogWarning("Cannot load previous scene as there is no data stored - is this the first scene in the game?");
            return 0;
        }

        GoTo(sceneIndex, forceReload: false);
        return 0;
    }
}
