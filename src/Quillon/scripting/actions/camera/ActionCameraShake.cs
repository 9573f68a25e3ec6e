/*
 * Sends a shake to the main camera and, if a 2.5D camera is attached, to that camera's background
 * image as well. AssignValues settles intensity and duration into the runtime fields that Run
 * reads. Run starts the shake once, then waits for its length or finishes; Skip sends zeros
 * instead.
 */
namespace OV;

/// <summary>Shakes the view for a while.</summary>
public class ActionCameraShake : Action
{
    // What the authored intensity is divided by.
    private const float Divisor2D = 33;
    private const float Divisor3D = 67;
    private const float BackgroundDivisor = 0.67f;

    public int shakeIntensity;
    public int shakeIntensityParameterID = -1;
    public float duration = 1;
    public int durationParameterID = -1;
    public Curve intensityCurve = StandardCurves.Falling();
    public CameraShakeEffect cameraShakeEffect = CameraShakeEffect.TranslateAndRotate;

    private int runtimeIntensity;
    private float runtimeDuration;

    public override ActionCategory Category => ActionCategory.Camera;

    public override string Title => "Shake";

    public override string Description => "Shakes the view for a while.";

    public static ActionCameraShake CreateNew(int intensity, float duration = 1, bool waitUntilFinish = true) =>
        new() { shakeIntensity = intensity, duration = duration, willWait = waitUntilFinish };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeIntensity = AssignInteger(parameters, shakeIntensityParameterID, shakeIntensity);
        runtimeDuration = AssignFloat(parameters, durationParameterID, duration);
    }

    public override float Run()
    {
        if (isRunning || KickStarter.mainCamera is null)
        {
            return Finish();
        }

        Shake(runtimeIntensity, runtimeDuration);
        return runtimeDuration > 0 ? WaitIfAsked(runtimeDuration) : Finish();
    }

    public override void Skip() => Shake(0, 0);

    /// <summary>
    /// The whole-number intensity arrives as a float, so the divisions keep their fractions. An
    /// intensity of 67 gives 1, or about 2.03 when a 2D camera is attached, and 100 for a 2.5D
    /// background, since dividing by 0.67 enlarges it.
    /// </summary>
    private void Shake(float intensity, float seconds)
    {
        _Camera? followed = KickStarter.mainCamera?.attachedCamera;
        float divisor = followed is GameCamera2D ? Divisor2D : Divisor3D;
        KickStarter.mainCamera?.Shake(intensity / divisor, seconds, cameraShakeEffect, intensityCurve);
        (followed as GameCamera25D)?.backgroundImage.OrNull()?.Shake(intensity / BackgroundDivisor, seconds, intensityCurve);
    }
}
