/*
 * Switches the main camera to the destination found by the base class, whose AssignValues must run
 * first. The first Run starts the switch, and later calls only check whether there is still
 * something to wait for. That is a timed transition or, after an instant cut to an animated
 * camera, its clip.
 */
namespace OV;

/// <summary>Cuts or moves the view to another game camera.</summary>
public class ActionCamera : ActionOnGameCamera
{
    public MoveMethod moveMethod;
    public Curve timeCurve = StandardCurves.Eased();
    public bool retainPreviousSpeed;

    private GameCameraAnimated? awaitedAnimation;

    public override string Title => "Switch";

    public override string Description => "Cuts or moves the view to another game camera.";

    public static ActionCamera CreateNew(
        _Camera camera, float duration = 0, bool waitUntilFinish = true, MoveMethod moveMethod = MoveMethod.Smooth) =>
        new() { linkedCamera = camera, transitionTime = duration, willWait = waitUntilFinish, moveMethod = moveMethod };

    public override float Run()
    {
        if (KickStarter.mainCamera is not { } mainCamera)
        {
            return Finish();
        }

        if (!isRunning)
        {
            Switch(mainCamera);
            // A cut has no transition to wait for, so the clip is awaited instead; with Seconds at
            // 2 this stays null and the transition alone counts.
            awaitedAnimation = Seconds > 0 ? null : Destination as GameCameraAnimated;
        }

        // If the view is switched elsewhere meanwhile, attachedCamera differs from Destination and
        // this part of the wait ends.
        bool isMoving = mainCamera.IsInTransition() && mainCamera.attachedCamera == Destination;
        return WaitWhile(willWait && (isMoving || awaitedAnimation.OrNull()?.isPlaying() == true));
    }

    private void Switch(MainCamera mainCamera)
    {
        _Camera? camera = PrepareDestination(mainCamera);
        if (camera is GameCamera25D && Seconds > 0)
        {
            LogWarning($"Switching to a 2.5D camera ({camera.Name}) must be instantaneous.");
            mainCamera.SetGameCamera(camera);
            return;
        }

        mainCamera.SetGameCamera(camera, Seconds, moveMethod, timeCurve, retainPreviousSpeed);
    }
}
