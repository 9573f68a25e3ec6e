namespace OV;

/// <summary>An action that changes to another scene, or only loads it ahead of time.</summary>
public abstract class ActionLeaveScene : Action
{
    public bool onlyPreload;

    /// <summary>Whether the player arrives as far from the player start as they now are from the marker.</summary>
    public bool relativePosition;
    public Marker? relativeMarker;
    public int relativeMarkerID;
    public int relativeMarkerParameterID = -1;

    /// <summary>Whether the last picture of this scene stays on screen during the change.</summary>
    public bool assignScreenOverlay;

    private Marker? runtimeRelativeMarker;
    private bool isRefused;

    public override ActionCategory Category => ActionCategory.Scene;

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeRelativeMarker = AssignFile(parameters, relativeMarkerParameterID, relativeMarkerID, relativeMarker);

    /// <summary>A change that could not begin ends the list, so that what would follow it does not happen.</summary>
    public override int GetNextOutputIndex() => isRefused ? EndBranch : base.GetNextOutputIndex();

    protected void GoTo(int sceneIndex, bool forceReload)
    {
        isRefused = false;
        if (onlyPreload)
        {
            Preload(sceneIndex);
            return;
        }

        if (relativePosition && runtimeRelativeMarker.Exists())
        {
            KickStarter.sceneChanger.SetRelativePosition(runtimeRelativeMarker);
        }

        isRefused = KickStarter.sceneChanger.Refuses(sceneIndex);
        if (!isRefused)
        {
            KickStarter.sceneChanger.ChangeScene(sceneIndex, true, forceReload, assignScreenOverlay);
        }
    }

    private void Preload(int sceneIndex)
    {
        if (KickStarter.settingsManager.useAsyncLoading)
        {
            KickStarter.sceneChanger.PreloadScene(sceneIndex);
            return;
        }

        LogWarning(KickStarter.settingsManager.useLoadingScreen
            ? "Scenes cannot be preloaded when loading scenes are used in the Settings Manager."
            : "To pre-load scenes, 'Load scenes asynchronously?' must be enabled in the Settings Manager.");
    }
}
