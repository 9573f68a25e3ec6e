/*
 * Shakes the camera by adding random offsets to its transform, scaled by an intensity that fades.
 * Shake records the start and UpdateShake applies one step, then works out the intensity for the
 * next. The offsets are not taken back here, so the transform has to be placed afresh between
 * steps for the camera to stay around its view.
 */
namespace OV;

/// <summary>What a shake does to the camera.</summary>
public enum CameraShakeEffect
{
    Translate,
    Rotate,
    TranslateAndRotate,
}

public partial class MainCamera
{
    /// <summary>
    /// An intensity of 2 moves the camera by up to 1 metre.
    /// </summary>
    private const float ShakeMetres = 0.5f;
    /// <summary>
    /// An intensity of 10 turns it by up to 2 degrees about each axis.
    /// </summary>
    private const float ShakeDegrees = 0.2f;

    private float shakeStartTime;
    private float shakeDuration;
    private float shakeStartIntensity;
    private float shakeIntensity;
    private CameraShakeEffect shakeEffect;
    private Curve? shakeCurve;

    /// <summary>
    /// Replaces a running shake; the two are not added together.
    /// </summary>
    public void Shake(float intensity, float duration, CameraShakeEffect effect, Curve? curve = null)
    {
        (shakeCurve, shakeEffect, shakeDuration, shakeStartTime) = (curve, effect, duration, Clock.Time);
        shakeIntensity = shakeStartIntensity = intensity;
        KickStarter.eventManager?.Call_OnShakeCamera(intensity, duration);
    }

    public void StopShaking()
    {
        shakeIntensity = 0;
        KickStarter.eventManager?.Call_OnShakeCamera(0, 0);
    }

    public bool IsShaking() => shakeIntensity > 0;

    private static Vector3 RandomInCube() => new(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));

    /// <summary>
    /// Draws again while the point is in a corner of the cube, so that no shift is longer than the
    /// radius of 1.
    /// </summary>
    private static Vector3 RandomInSphere()
    {
        Vector3 point;
        do
        {
            point = RandomInCube();
        }
        while (point.LengthSquared() > 1);
        return point;
    }

    private void UpdateShake()
    {
        // An intensity that has decayed past zero is reset here, which also tells listeners that
        // the shake is over.
        if (shakeIntensity < 0)
        {
            StopShaking();
        }

        if (!IsShaking())
        {
            return;
        }

        if (shakeEffect != CameraShakeEffect.Rotate)
        {
            Vector3 shakePosition = RandomInSphere() * shakeIntensity * ShakeMetres;
            Transform.Position += shakePosition;
        }

        if (shakeEffect != CameraShakeEffect.Translate)
        {
            Vector3 shakeRotation = RandomInCube() * shakeIntensity * ShakeDegrees;
            Transform.LocalEuler += shakeRotation;
        }

        // Worked out from the starting values and not from the last intensity, so rounding does
        // not build up from frame to frame.
        shakeIntensity = ShakeDecay.IntensityNow(shakeStartIntensity, shakeStartTime, shakeDuration, shakeCurve);
    }
}
