/*
 * Shows a texture or a looping video on the canvas that BackgroundImageUI shares among
 * backgrounds. TurnOn moves the object to the background layer and calls TurnOnUI, which shows the
 * still texture and, if there is a video player, starts PlayVideo to replace it with the video's
 * texture. TurnOff reverses this. Shake runs beside either kind of picture and moves only the
 * canvas image.
 */
namespace OV;

/// <summary>Where a background's picture comes from.</summary>
public enum BackgroundImageSource
{
    Texture,
    VideoClip,
}

/// <summary>The picture or video that is seen behind the characters through one 2.5D camera.</summary>
public class BackgroundImage : Component
{
    /// <summary>
    /// Must stay above the 0.015 at which BackgroundImageUI places its canvas, or the picture would
    /// be clipped away.
    /// </summary>
    private const float FarClip = 0.02f;
    private const float ShakeScale = 0.2f;

    public BackgroundImageSource backgroundImageSource = BackgroundImageSource.Texture;

    /// <summary>Also stands in for a video until that is ready.</summary>
    public Texture? backgroundTexture;
    public VideoClip? backgroundVideo;

    private VideoPlayer? videoPlayer;

    public void SetImage(Texture? texture) => SetBackgroundTexture(texture);

    /// <summary>
    /// Only stores the texture; the canvas changes at the next TurnOnUI.
    /// </summary>
    public void SetBackgroundTexture(Texture? texture) => backgroundTexture = texture;

    public void TurnOn()
    {
        SceneObject.Layer = BackgroundCamera.FindLayer(this) ?? SceneObject.Layer;
        TurnOnUI();
    }

    public void TurnOff()
    {
        if (Layers.IndexOf(KickStarter.settingsManager.deactivatedLayer) is >= 0 and var layer)
        {
            SceneObject.Layer = layer;
        }

        TurnOffUI();
    }

    public void TurnOnUI()
    {
        if (BackgroundCamera.Instance?.Camera is { } camera)
        {
            camera.FarClip = FarClip;
        }
        else
        {
            OVDebug.LogWarning("Cannot find BackgroundCamera", this);
        }

        BackgroundImageUI.Instance?.SetTexture(backgroundTexture);
        if (videoPlayer.Exists())
        {
            // The canvas is shared, so the registered backgrounds' videos are cancelled before
            // this one starts.
            KickStarter.stateHandler?.BackgroundImages.ForEach(static image => image.CancelVideoPlayback());
            StartMachine(PlayVideo(videoPlayer));
        }
    }

    public void TurnOffUI()
    {
        // Read before the video is cancelled, as it tells which picture this background had on the
        // canvas.
        Texture? shown = videoPlayer is { IsPrepared: true, Texture: { } frame } ? frame : backgroundTexture;
        CancelVideoPlayback();
        // ClearTexture takes null to mean any picture, so a background without one must not call
        // it, or it could wipe another's.
        if (shown.Exists())
        {
            BackgroundImageUI.Instance?.ClearTexture(shown);
        }
    }

    public void CancelVideoPlayback()
    {
        videoPlayer.OrNull()?.Stop();
        StopMachine(nameof(PlayVideo));
    }

    public void Shake(float intensity, float duration, Curve? curve = null)
    {
        StopMachine(nameof(ShakePicture));
        StartMachine(ShakePicture(intensity, duration, curve));
    }

    protected override void OnCreated()
    {
        if (backgroundImageSource != BackgroundImageSource.VideoClip)
        {
            return;
        }

        videoPlayer = Get<VideoPlayer>();
        if (videoPlayer is null)
        {
            videoPlayer = SceneObject.Add<VideoPlayer>();
            // Looping is set only on a player added here; one already on the object keeps its own
            // setting.
            videoPlayer.Loop = true;
        }

        videoPlayer.AutoPlay = false;
        videoPlayer.Output = VideoOutput.Texture;
        videoPlayer.Clip = backgroundVideo;
    }

    protected override void OnEnabled() => KickStarter.stateHandler?.Register(this);

    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled() => KickStarter.stateHandler?.Unregister(this);

    private static IEnumerator<Wait> PlayVideo(VideoPlayer player)
    {
        yield return Wait.EndOfFrame;
        player.Prepare();
        yield return Wait.Until(() => player.IsPrepared);
        player.Play();
        yield return Wait.EndOfFrame;
        BackgroundImageUI.Instance?.SetTexture(player.Texture);
    }

    private static IEnumerator<Wait> ShakePicture(float startShakeIntensity, float shakeDuration, Curve? shakeCurve)
    {
        float startTime = Clock.Time;
        float shakeIntensity = startShakeIntensity;
        // IntensityNow stays above 0 until the duration is over, so a curve that dips to 0 doesn't
        // end the loop. With intensity 5, duration 2 and no curve, 0.5 seconds in gives 5 × (1 -
        // 0.25) = 3.75, thus a random jolt of up to 0.75.
        while (shakeIntensity > 0)
        {
            BackgroundImageUI.Instance?.SetShakeIntensity(Rng.Range(0, shakeIntensity) * ShakeScale);
            shakeIntensity = ShakeDecay.IntensityNow(startShakeIntensity, startTime, shakeDuration, shakeCurve);
            yield return Wait.EndOfFrame;
        }

        // Puts the picture back at its normal scale and in the centre.
        BackgroundImageUI.Instance?.SetShakeIntensity(0);
    }
}
