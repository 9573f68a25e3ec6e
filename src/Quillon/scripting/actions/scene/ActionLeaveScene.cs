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

    public override ActionCategory Category => ActionCategory.Scene;

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeRelativeMarker = AssignFile(parameters, relativeMarkerParameterID, relativeMarkerID, relativeMarker);

    protected void GoTo(int sceneIndex, bool forceReload)
    {
        if (onlyPreload)
        {
            Preload(sceneIndex);
            return;
        }

        if (relativePosition && runtimeRelativeMarker.Exists())
        {
            KickStarter.sceneChanger.SetRelativePosition(runtimeRelativeMarker);
        }

        KickStarter.sceneChanger.ChangeScene(sceneIndex, true, forceReload, assignScreenOverlay);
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
