/*
 * Covers the screen with a texture whose opacity, alpha, runs from 0 (clear) to 1 (hidden). FadeIn
 * and FadeOut set up alpha, the timer and the curve; UpdateCameraFade then advances them and
 * DrawCameraFade paints the result, so both have to run for a fade to be seen moving. A crossfade
 * is a fade in whose cover is a picture of the old view, taken before the camera is switched. A
 * forced overlay shows the texture for a number of frames and holds the timer meanwhile.
 */
namespace OV;

/// <summary>What becomes of a screen fade while the game is paused.</summary>
public enum CameraFadePauseBehaviour
{
    Cancel,
    Hold,
    Hide,
    Continue,
}

public partial class MainCamera
{
    private const int BlackOutFrames = 4;
    /// <summary>
    /// FadeOut starts from this and not from zero, so that DrawCameraFade takes its fading branch
    /// at once.
    /// </summary>
    private const float LeastCover = 0.01f;

    private static readonly Curve DefaultFadeIn = StandardCurves.Rising();
    private static readonly Curve DefaultFadeOut = StandardCurves.Eased();

    /// <summary>What the screen fades to, and what the bars around the view are painted with.</summary>
    public Texture? fadeTexture;
    /// <summary>
    /// Turns off ordinary fades and the forced overlay; crossfades and the timeline's fade are
    /// drawn regardless.
    /// </summary>
    public bool renderFading = true;
    public int drawDepth = -1000;

    private Texture? tempFadeTexture;
    private float fadeDuration;
    /// <summary>
    /// Seconds left, counting down. Zero means that nothing is being timed, though the screen may
    /// still be covered.
    /// </summary>
    private float fadeTimer;
    private float alpha;
    private FadeType fadeType;
    private CameraFadePauseBehaviour cameraFadePauseBehaviour;
    private Curve? fadeCurve;
    private int overlayFrames;
    private bool isCrossfading;
    private Texture2D? crossfadeTexture;

    private Texture? actualFadeTexture => tempFadeTexture.OrNull() ?? fadeTexture.OrNull();

    /// <param name="forceCompleteTransition">Whether to start fully covered, and not from the present cover.</param>
    public virtual void FadeIn(
        float duration,
        bool forceCompleteTransition = true,
        CameraFadePauseBehaviour pauseBehaviour = CameraFadePauseBehaviour.Cancel,
        Curve? curve = null)
    {
        // An unforced fade from a clear screen has nothing to uncover, so it takes the path below,
        // as a duration of zero does.
        if (duration > 0 && (forceCompleteTransition || alpha > 0))
        {
            alpha = forceCompleteTransition ? 1 : alpha;
            // Leaves the share of the time that matches the cover: from 0.4 over 2 seconds the
            // timer starts at 0.8, so progress starts at 0.6 and an unshaped fade goes on from 0.4
            // without a jump.
            fadeTimer = alpha * duration;
            (fadeType, fadeDuration, cameraFadePauseBehaviour) = (FadeType.fadeIn, duration, pauseBehaviour);
            // A caller's curve is used for a forced fade and ignored for one that starts part of
            // the way.
            fadeCurve = (forceCompleteTransition ? curve : null) ?? DefaultFadeIn;
            return;
        }

        // Clears the screen at once and also gives up the temporary texture and any crossfade
        // picture.
        alpha = fadeDuration = fadeTimer = 0;
        ReleaseFadeTexture();
        EndCrossfade();
    }

    /// <param name="forceCompleteTransition">Whether to start clear, and not from the present cover.</param>
    public virtual void FadeOut(
        float duration,
        bool forceCompleteTransition = true,
        CameraFadePauseBehaviour pauseBehaviour = CameraFadePauseBehaviour.Cancel,
        Curve? curve = null)
    {
        alpha = alpha > 0 ? Maths.Clamp01(alpha) : LeastCover;
        if (duration <= 0 || (!forceCompleteTransition && alpha >= 1))
        {
            // Covered at once, with nothing left to time.
            (alpha, fadeTimer, fadeDuration) = (1, 0, 0);
        }
        else
        {
            // A forced fade starts from almost clear and takes its whole time; another goes on from the present cover.
            (alpha, fadeTimer) = forceCompleteTransition ? (LeastCover, duration) : (alpha, (1 - alpha) * duration);
            // Stays the whole duration even when the timer starts lower: from a cover of 0.25 over
            // 4 seconds the timer is 3, and 1 - 3/4 gives back 0.25.
            fadeDuration = duration;
        }

        (fadeType, cameraFadePauseBehaviour) = (FadeType.fadeOut, pauseBehaviour);
        fadeCurve = (forceCompleteTransition ? curve : null) ?? DefaultFadeOut;
    }

    public void FadeOut(
        float duration,
        Texture? tempTexture,
        bool forceCompleteTransition = true,
        CameraFadePauseBehaviour pauseBehaviour = CameraFadePauseBehaviour.Cancel,
        Curve? curve = null)
    {
        // Without a texture, a temporary one set earlier stays in use.
        if (tempTexture.Exists())
        {
            SetFadeTexture(tempTexture);
        }

        FadeOut(duration, forceCompleteTransition, pauseBehaviour, curve);
    }

    /// <summary>
    /// False for a screen that simply stays covered, since its timer is zero.
    /// </summary>
    public virtual bool isFading() => fadeTimer > 0 && (fadeType == FadeType.fadeOut ? alpha < 1 : alpha > 0);

    public float GetFadeAlpha() => alpha;

    public Texture? GetFadeTexture() => actualFadeTexture;

    /// <summary>Replaces the default texture until the screen is next clear.</summary>
    public void SetFadeTexture(Texture? texture) => tempFadeTexture = texture;

    /// <summary>
    /// Drops the reference without destroying the texture, which may have been handed to others.
    /// </summary>
    public void ReleaseFadeTexture() => tempFadeTexture = null;

    /// <summary>
    /// Null is ignored, so the default cannot be cleared this way.
    /// </summary>
    public void SetDefaultFadeTexture(Texture? texture) => fadeTexture = texture.OrNull() ?? fadeTexture;

    public void ForceOverlayForFrames(int frames) => overlayFrames = frames;

    public bool IsShowingForcedOverlay() => overlayFrames > 0;

    /// <summary>Freezes the present picture over the screen, and hands it on to the next scene's camera.</summary>
    public void TakeOverlayScreenshot()
    {
        // Taken before FadeOut, so that the new cover is not in the picture.
        Texture2D picture = CaptureScreen();
        picture.Name = "OverlayTexture";
        KickStarter.sceneChanger?.SetTransitionTexture(picture);
        FadeOut(0, picture);
    }

    public void Crossfade(float duration, _Camera? linkedCamera, Curve? curve = null) =>
        StartMachine(StartCrossfade(duration, linkedCamera, curve));

    public void StopCrossfade()
    {
        // A crossfade still waiting for the end of its frame must be stopped too, or it would
        // begin after this call.
        StopMachine(nameof(StartCrossfade));
        if (isCrossfading)
        {
            // The timer too, or the rest of the fade would be drawn with the fade texture.
            alpha = fadeDuration = fadeTimer = 0;
        }

        EndCrossfade();
    }

    public void DrawCameraFade()
    {
        // The first match wins: the timeline's fade, then a forced overlay, then the ordinary
        // fade. The temporary texture is released when none of them applies and no fade is
        // running, as a fade out may pass through zero cover.
        if (timelineFadeOverride)
        {
            DrawCover(timelineFadeTexture, timelineFadeWeight);
        }
        else if (overlayFrames > 0 && renderFading && actualFadeTexture is { } overlay)
        {
            Gui.DrawTexture(new Rect(0, 0, OVScreen.width, OVScreen.height), overlay);
        }
        else if (alpha > 0)
        {
            DrawFade();
        }
        else if (!isFading())
        {
            ReleaseFadeTexture();
        }
    }

    protected virtual void OnAfterChangeScene(LoadingGame loadingGame)
    {
        if (KickStarter.settingsManager is { blackOutWhenInitialising: true })
        {
            ForceOverlayForFrames(BlackOutFrames);
        }
    }

    private static Texture2D CaptureScreen()
    {
        Texture2D picture = Display.Capture();
        if (KickStarter.settingsManager is { linearColorTextures: true })
        {
            picture.ConvertToLinear();
        }

        return picture;
    }

    private IEnumerator<Wait> StartCrossfade(float duration, _Camera? linkedCamera, Curve? curve)
    {
        // The picture has to be of a finished frame, so the camera is not switched before then
        // either.
        yield return Wait.EndOfFrame;

        // Destroys the picture of an earlier crossfade before its field is overwritten.
        EndCrossfade();
        crossfadeTexture = CaptureScreen();
        ResetMoving();
        isCrossfading = true;
        // Comes after the capture, which must show the view being left.
        SetGameCamera(linkedCamera);
        FadeOut(0);
        // A duration of zero or less makes this clear the screen and destroy the new picture,
        // which leaves a plain cut.
        FadeIn(duration, true, CameraFadePauseBehaviour.Cancel, curve);
    }

    private void EndCrossfade()
    {
        isCrossfading = false;
        // The crossfade picture belongs to this class, unlike a fade texture, so it is destroyed
        // and not just dropped.
        crossfadeTexture?.Destroy();
        crossfadeTexture = null;
    }

    private void UpdateCameraFade()
    {
        if (fadeTimer <= 0 || overlayFrames > 0)
        {
            return;
        }

        // Continue counts real time and so runs on when the game clock is stopped; the others
        // follow the game clock.
        fadeTimer -= cameraFadePauseBehaviour == CameraFadePauseBehaviour.Continue ? Clock.UnscaledFrameTime : Clock.FrameTime;
        float progress = 1 - (fadeTimer / fadeDuration);
        // The timer is set to exactly zero here, which the equality test for the end of a
        // crossfade relies on.
        if (fadeTimer <= 0)
        {
            (progress, fadeDuration, fadeTimer) = (1, 0, 0);
        }
        else if (fadeCurve?.Keys is [.., var lastKey])
        {
            // Stretches progress over the curve's own length: halfway, with the last key at 3, it
            // is read at 1.5. A curve without keys leaves progress linear.
            progress = fadeCurve.Evaluate(progress * lastKey.Time);
        }

        alpha = Maths.Clamp01(fadeType == FadeType.fadeOut ? progress : 1 - progress);
        if (fadeTimer == 0 && isCrossfading)
        {
            alpha = 0;
            EndCrossfade();
        }
    }

    private void DrawFade()
    {
        // The "or" joins the two patterns, so both behaviours apply only while the game is paused.
        if (KickStarter.stateHandler?.IsPaused() == true &&
            cameraFadePauseBehaviour is CameraFadePauseBehaviour.Cancel or CameraFadePauseBehaviour.Hide)
        {
            if (cameraFadePauseBehaviour == CameraFadePauseBehaviour.Cancel)
            {
                // Cancel ends the fade for good, whereas Hide skips the drawing and keeps alpha
                // for when play resumes.
                FadeIn(0);
            }

            return;
        }

        if (!isCrossfading && !renderFading)
        {
            return;
        }

        if ((isCrossfading ? crossfadeTexture.OrNull() : actualFadeTexture) is { } texture)
        {
            DrawCover(texture, alpha);
            return;
        }

        OVDebug.LogWarning(
            isCrossfading
                ? "Cannot crossfade as the crossfade texture was not succesfully generated."
                : "Cannot fade camera as no fade texture has been assigned.",
            this);
    }

    // The depth is left as it is set here, so that the menus of a loading screen, drawn next, go over the cover.
    private void DrawCover(Texture? texture, float opacity)
    {
        // The colour is put back afterwards, or later GUI drawing would take on the opacity of the
        // fade.
        Color before = Gui.Color;
        (Gui.Color, Gui.Depth) = (before.WithAlpha(opacity), drawDepth);
        Gui.DrawTexture(new Rect(0, 0, OVScreen.width, OVScreen.height), texture);
        Gui.Color = before;
    }
}
