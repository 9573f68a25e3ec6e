/*
 * Starts a fade in or out on the main camera and can hold the action list until it ends.
 * AssignValues settles the time and texture, the first Run starts the fade, and later calls only
 * ask whether the camera is still fading. Skip issues the same fade with a time of 0.
 */
namespace OV;

/// <summary>Fades the screen in or out.</summary>
public class ActionFade : Action
{
    public FadeType fadeType;
    public bool isInstant;

    /// <summary>In seconds.</summary>
    public float fadeSpeed = 0.5f;
    public int fadeSpeedParameterID = -1;
    public bool setTexture;
    public Texture? tempTexture;
    public int tempTextureParameterID = -1;
    public bool forceCompleteTransition = true;
    public CameraFadePauseBehaviour cameraFadePauseBehaviour;
    public Curve fadeCurve = StandardCurves.Rising();

    private Texture? runtimeTexture;
    private float seconds;

    public override ActionCategory Category => ActionCategory.Camera;

    public override string Title => "Fade";

    public override string Description => "Fades the screen in or out.";

    public static ActionFade CreateNew(FadeType fadeType, float duration = 0.5f, bool waitUntilFinish = true) =>
        new() { fadeType = fadeType, fadeSpeed = duration, willWait = waitUntilFinish };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // Null unless setTexture is on, even if tempTexture is filled; only a fade out uses it.
        runtimeTexture = setTexture ? AssignObject(parameters, tempTextureParameterID, tempTexture) : null;
        // isInstant wins over both the authored time and its parameter.
        seconds = isInstant ? 0 : AssignFloat(parameters, fadeSpeedParameterID, fadeSpeed);
    }

    public override float Run()
    {
        if (!isRunning)
        {
            Fade(seconds);
        }

        // Without a main camera the comparison with true gives false, so the list is not held up.
        return WaitWhile(willWait && KickStarter.mainCamera?.isFading() == true);
    }

    public override void Skip() => Fade(0);

    private void Fade(float time)
    {
        if (KickStarter.mainCamera is not { } mainCamera)
        {
            return;
        }

        mainCamera.StopCrossfade();
        if (fadeType == FadeType.fadeIn)
        {
            mainCamera.FadeIn(time, forceCompleteTransition, cameraFadePauseBehaviour, fadeCurve);
        }
        else
        {
            mainCamera.FadeOut(time, runtimeTexture, forceCompleteTransition, cameraFadePauseBehaviour, fadeCurve);
        }
    }
}
