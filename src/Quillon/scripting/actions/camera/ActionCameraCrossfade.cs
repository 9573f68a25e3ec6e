/*
 * Starts a dissolve on the main camera to the destination that the base class picks and readies.
 * The first Run starts it and may wait for its length; the next call finishes. Nothing is
 * dissolved when there is no destination or the view is already there.
 */
namespace OV;

/// <summary>Dissolves the present picture into another game camera's view.</summary>
public class ActionCameraCrossfade : ActionOnGameCamera
{
    public Curve fadeCurve = StandardCurves.Rising();

    public override string Title => "Crossfade";

    public override string Description => "Dissolves the present picture into another game camera's view.";

    public static ActionCameraCrossfade CreateNew(_Camera camera, float duration = 1, bool waitUntilFinish = true) =>
        new() { linkedCamera = camera, transitionTime = duration, willWait = waitUntilFinish };

    public override float Run()
    {
        // isRunning is tested first, so the call after the wait does not prepare the destination
        // again.
        if (isRunning || KickStarter.mainCamera is not { } mainCamera || PrepareDestination(mainCamera) is not { } camera)
        {
            return Finish();
        }

        camera.MoveCameraInstant();
        mainCamera.Crossfade(Seconds, camera, fadeCurve);
        return Seconds > 0 ? WaitIfAsked(Seconds) : Finish();
    }
}
