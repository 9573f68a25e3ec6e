namespace OV;

/// <summary>Overrides the main camera with the blend of the camera shots that are playing.</summary>
public class MainCameraMixer : ShotMixer<MainCameraPlayableBehaviour>
{
    private _Camera? lastFrameCamera;
    private bool callCustomEvents;
    private bool setsCameraAfterRunning;

    public override void ProcessFrame(EngineObject? binding)
    {
        if (KickStarter.mainCamera is not { } mainCamera)
        {
            return;
        }

        // The track has given all of its shots the same flags.
        if (Inputs is [MainCameraPlayableBehaviour first, ..])
        {
            (callCustomEvents, setsCameraAfterRunning) = (first.callCustomEvents, first.setsCameraAfterRunning);
        }

        (MainCameraPlayableBehaviour? previous, MainCameraPlayableBehaviour? current) = PlayingShots();
        bool currentLeads = current is not null && Leads(current, previous);
        (MainCameraPlayableBehaviour? from, MainCameraPlayableBehaviour? to) = currentLeads
            ? (previous, current)
            : (current, previous);
        float weight = currentLeads ? current?.Weight ?? 0 : 1 - (current?.Weight ?? 0);
        float fromShake = from?.shakeIntensity ?? 0;
        float toShake = to?.shakeIntensity ?? 0;
        if (to is null)
        {
            // A lone shot that fades out: the blend runs from the game's own view to its camera, backwards.
            (from, to, weight) = (null, from, 1 - weight);
        }

        mainCamera.SetTimelineOverride(from?.gameCamera, to?.gameCamera, weight, toShake * weight + fromShake * (1 - weight));
        ReportSwitch((currentLeads ? to : from)?.gameCamera ?? mainCamera.attachedCamera);
        if (setsCameraAfterRunning && currentLeads && weight >= 1 && to?.gameCamera is { } camera
            && camera != mainCamera.attachedCamera)
        {
            mainCamera.SetGameCamera(camera, 0, MoveMethod.Linear, null, false, true);
        }
    }

    public override void OnGraphStop()
    {
        if (KickStarter.mainCamera is { } mainCamera)
        {
            mainCamera.ReleaseTimelineOverride();
            ReportSwitch(mainCamera.attachedCamera);
        }

        lastFrameCamera = null;
    }

    /// <summary>Whether the blend is towards the current shot, rather than away from it.</summary>
    private static bool Leads(ClipBehaviour current, ClipBehaviour? previous) => previous is null
        ? current.Weight >= 1 || current.Time < current.Duration / 2
        : current.Time > previous.Time || (current.Time == previous.Time && current.Duration >= previous.Duration);

    private void ReportSwitch(_Camera? camera)
    {
        if (callCustomEvents && camera != lastFrameCamera)
        {
            KickStarter.eventManager?.Call_OnSwitchCamera(lastFrameCamera, camera, 0);
            lastFrameCamera = camera;
        }
    }
}
