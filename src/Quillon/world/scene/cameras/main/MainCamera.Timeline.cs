/*
 * Lets a timeline take over the view, the shake and the fade. While timelineOverride is set,
 * FollowAttachedCamera stops applying its view to ordinary cameras, so SetTimelineOverride has to
 * be called again whenever the mix should move.
 */
namespace OV;

public partial class MainCamera
{
    private const float TimelineShakeScale = 0.2f;

    private bool timelineOverride;
    private bool timelineFadeOverride;
    private Texture? timelineFadeTexture;
    private float timelineFadeWeight;

    /// <summary>Shows a mix of two cameras in place of the attached one, which stands in for a missing first.</summary>
    public void SetTimelineOverride(_Camera? cam1, _Camera? cam2, float cam2Weight, float shake = 0)
    {
        (cam1, cam2) = (cam1.OrNull(), cam2.OrNull());
        if (cam1 is null && cam2 is null)
        {
            ReleaseTimelineOverride();
            return;
        }

        // Stored before the main camera is moved: the fallback reads the main camera itself, so
        // with no first camera a repeated weight of 0.5 would creep on to 0.75.
        currentFrameCameraData = CurrentFrameCameraData;
        if (!timelineOverride)
        {
            cam1?.MoveCameraInstant();
            cam2?.MoveCameraInstant();
            timelineOverride = true;
        }

        shakeCurve = null;
        // A shake of 5 gives an intensity of 1, and a negative one gives 0.
        shakeIntensity = MathF.Max(shake, 0) * TimelineShakeScale;
        if (shake > 0)
        {
            shakeEffect = CameraShakeEffect.TranslateAndRotate;
        }

        GameCameraData from = cam1 is null ? CurrentFrameCameraData : new GameCameraData(cam1);
        ApplyCameraData(cam2 is null ? from : from.CreateMix(new GameCameraData(cam2), cam2Weight));
    }

    public void ReleaseTimelineOverride()
    {
        timelineOverride = false;
        shakeIntensity = 0;
    }

    public void SetTimelineFadeOverride(Texture? texture, float weight) =>
        (timelineFadeOverride, timelineFadeTexture, timelineFadeWeight) = (texture.Exists(), texture, weight);

    public void ReleaseTimelineFadeOverride() => timelineFadeOverride = false;
}
