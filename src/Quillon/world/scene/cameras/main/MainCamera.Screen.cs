/*
 * Works out which part of the screen the game may use, and paints what lies outside it.
 * SetAspectRatio finds the thickness and direction of the bars, CalculatePlayableScreenArea
 * derives the rectangles from them, and SetCameraRect applies the result to the viewport; they
 * must run in that order. RecalculateRects does all of this and then corrects the UI, updates a
 * split screen and raises an event. NoticeScreenChange compares the safe area and wanted ratio
 * with the last ones seen, to tell when the menus need recalculating.
 */
namespace OV;

// The safe area and viewports are measured from the bottom left; "inverted" rectangles and those of the GUI from the top left.
public partial class MainCamera
{
    private const int BorderDepth = 10;

    /// <summary>The thickness of one bar, as a fraction of the safe area.</summary>
    private float borderWidth;
    /// <summary>
    /// Vertical means bars at the left and right, horizontal means bars at the top and bottom.
    /// </summary>
    private MenuOrientation borderOrientation;
    private Rect borderRect1;
    private Rect borderRect2;
    private Camera? borderCam;
    private Vector2 aspectRatioScaleCorrection;
    private Vector2 aspectRatioOffsetCorrection;
    private Rect safeScreenRectInverted;
    private Rect playableScreenRect;
    private Rect playableScreenRectRelative;
    private Rect playableScreenRectInverted;
    private Rect playableScreenRectRelativeInverted;
    private float playableScreenDiagonalLength;
    /// <summary>
    /// False until the rectangles are first calculated; GetPlayableScreenArea then does so on
    /// demand.
    /// </summary>
    private bool hasPlayableArea;
    /// <summary>
    /// A width of zero means that no screen has been noticed yet.
    /// </summary>
    private Rect lastSafeRect;
    private float lastAspectRatio;

    public float PlayableScreenDiagonalLength => playableScreenDiagonalLength;

    private static Vector2 ScreenSize => new(OVScreen.width, OVScreen.height);

    /// <summary>
    /// Missing settings count as no enforcement.
    /// </summary>
    private static bool EnforcesAspect =>
        KickStarter.settingsManager is { AspectRatioEnforcement: not AspectRatioEnforcement.NoneEnforced };

    /// <summary>The share of the width and of the height that one bar takes.</summary>
    private Vector2 BarShare => (borderOrientation == MenuOrientation.Vertical ? Vector2.UnitX : Vector2.UnitY) * borderWidth;

    /// <summary>From GUI pixels to fractions of the safe area.</summary>
    public static Vector2 ConvertToMenuSpace(Vector2 point) =>
        (point - (KickStarter.mainCamera?.safeScreenRectInverted.Position ?? Vector2.Zero)) / OVScreen.safeArea.Size;

    /// <summary>From fractions of the playable area, counted from its top, to screen pixels.</summary>
    public static Vector2 ConvertRelativeScreenSpaceToUI(Vector2 point)
    {
        Rect area = KickStarter.mainCamera?.GetPlayableScreenArea(false) ?? OVScreen.safeArea;
        // Y is flipped because the area is measured from the bottom: in an area at (100, 0) of 800
        // by 600, the point (0.5, 0.25) becomes (500, 450).
        return area.Position + (new Vector2(point.X, 1 - point.Y) * area.Size);
    }

    public void RecalculateRects()
    {
        SetCameraRect();
        // Depends on the bar thickness that SetCameraRect has just refreshed.
        CalculateEngineUIAspectRatioCorrection();
        if (isSplitScreen)
        {
            splitCamera.OrNull()?.SetSplitScreen();
            SetMidBorder();
        }

        // Raised last, so that listeners read finished rectangles.
        KickStarter.eventManager?.Call_OnUpdatePlayableScreenArea();
    }

    /// <summary>Fits the viewport between the bars, or into its part of a split screen.</summary>
    public void SetCameraRect()
    {
        if (SetAspectRatio())
        {
            CreateBorderCamera();
        }

        // Needed whether or not there are bars, since the viewport below is taken from these
        // rectangles.
        CalculatePlayableScreenArea();
        Camera?.Viewport = isSplitScreen ? GetSplitScreenRect(true) : playableScreenRectRelative;
        KickStarter.stateHandler?.BackgroundCameras.ForEach(static background => background.UpdateRect());
    }

    public Rect GetPlayableScreenArea(bool relativeToScreenSize, bool invertY = false)
    {
        // The first request may therefore run the whole recalculation, including its event.
        if (!hasPlayableArea)
        {
            RecalculateRects();
        }

        return (relativeToScreenSize, invertY) switch
        {
            (true, true) => playableScreenRectRelativeInverted,
            (true, false) => playableScreenRectRelative,
            (false, true) => playableScreenRectInverted,
            (false, false) => playableScreenRect,
        };
    }

    /// <summary>The top left corner of the playable area, in GUI pixels.</summary>
    public Vector2 GetMainGameViewOffset() => Inverted(OVScreen.safeArea).Position + (BarShare * OVScreen.safeArea.Size);

    public Vector2 CorrectScreenPositionForEngineUI(Vector2 position) =>
        (position * aspectRatioScaleCorrection) + aspectRatioOffsetCorrection;

    public Vector2 GetWindowViewportDifference() => aspectRatioOffsetCorrection;

    public void DrawBorders()
    {
        // A box overlay lies on top of the main view and leaves no gap to paint.
        bool hasGap = isSplitScreen && !IsBoxOverlay;
        // Bars use the default fade texture, not a temporary one, so a fade with its own picture
        // does not alter them.
        if ((borderWidth > 0 || hasGap) && !fadeTexture.Exists())
        {
            OVDebug.LogWarning("Cannot draw camera borders because no Fade texture is assigned in the MainCamera!", this);
            return;
        }

        if (borderWidth > 0)
        {
            DrawBorder(borderRect1);
            DrawBorder(borderRect2);
        }
        else if (hasGap)
        {
            DrawBorder(midBorderRect);
        }

        (Rect safe, Vector2 screen) = (Inverted(OVScreen.safeArea), ScreenSize);
        // Four strips cover what lies outside the safe area, in GUI pixels. Those with no width or
        // height are skipped by DrawBorder.
        DrawBorder(new Rect(0, 0, safe.X, screen.Y));
        DrawBorder(new Rect(0, safe.YMax, screen.X, screen.Y - safe.YMax));
        DrawBorder(new Rect(safe.XMax, 0, screen.X - safe.XMax, screen.Y));
        DrawBorder(new Rect(0, 0, screen.X, safe.Y));
    }

    /// <summary>
    /// On a screen 1000 high, a rectangle at Y 100 with a height of 200 moves to Y 700. Applying
    /// this twice gives back the first rectangle.
    /// </summary>
    private static Rect Inverted(Rect rect) => rect with { Y = OVScreen.height - rect.YMax };

    private static Rect Relative(Rect rect)
    {
        // A minimised window may have no size.
        Vector2 screen = Vector2.Max(ScreenSize, Vector2.One);
        return new Rect(rect.Position / screen, rect.Size / screen);
    }

    private void DrawBorder(Rect rect)
    {
        if (rect is { Width: > 0, Height: > 0 } && fadeTexture.Exists())
        {
            Gui.Depth = BorderDepth;
            Gui.DrawTexture(rect, fadeTexture);
        }
    }

    private void NoticeScreenChange()
    {
        (Rect safe, float aspectRatio) = (OVScreen.safeArea, KickStarter.settingsManager?.AspectRatio ?? -1);
        // Compared exactly, so that the smallest change counts.
        if (safe == lastSafeRect && aspectRatio == lastAspectRatio)
        {
            return;
        }

        // The menus have this camera's rectangles recalculated first.
        if (lastSafeRect.Width > 0)
        {
            KickStarter.playerMenus?.RecalculateAll();
        }

        (lastSafeRect, lastAspectRatio) = (safe, aspectRatio);
    }

    /// <summary>Works out the bars; true when the screen is not of the wanted shape.</summary>
    public bool SetAspectRatio()
    {
        // Inverted because the bar rectangles made from it are drawn by the GUI.
        Rect safe = Inverted(OVScreen.safeArea);
        float wanted = KickStarter.settingsManager?.AspectRatio ?? -1;
        float current = safe.Width / safe.Height;
        // No bars are wanted for a ratio of zero or less, which includes the -1 for missing
        // settings, or when the shape already fits. A safe area without width or height gives
        // zero, infinity or NaN, and IsNormal rejects all three.
        if (wanted <= 0 || !float.IsNormal(current) || Maths.Approximately(current, wanted))
        {
            borderWidth = 0;
            borderCam.OrNull()?.SceneObject.Destroy();
            borderCam = null;
            return false;
        }

        if (current > wanted)
        {
            // With a minimum ratio a wider screen is allowed, so the thickness is zero although
            // the method still returns true. Otherwise, for 2000 by 1000 and a wanted 1.5, each
            // bar takes (1 - 1.5/2) / 2 = 0.125, or 250 pixels, leaving 1500 by 1000.
            bool mayBeWider = KickStarter.settingsManager?.AspectRatioEnforcement == AspectRatioEnforcement.SetMinimum;
            (borderOrientation, borderWidth) = (MenuOrientation.Vertical, mayBeWider ? 0 : (1 - (wanted / current)) / 2);
            borderRect1 = safe with { Width = borderWidth * safe.Width };
        }
        else
        {
            (borderOrientation, borderWidth) = (MenuOrientation.Horizontal, (1 - (current / wanted)) / 2);
            // For 1000 by 1000 and a wanted ratio of 2, each bar takes a quarter of the height,
            // leaving 1000 by 500.
            borderRect1 = safe with { Height = borderWidth * safe.Height };
        }

        // The same size placed against the opposite corner, which suits both orientations.
        borderRect2 = new Rect(safe.Max - borderRect1.Size, borderRect1.Size);
        return true;
    }

    public void CreateBorderCamera()
    {
        // An existing border camera is reused, so repeated recalculation does not add more.
        if (borderCam.Exists() || KickStarter.settingsManager is not { renderBorderCamera: true })
        {
            return;
        }

        borderCam = new SceneObject("BorderCamera", Transform).Add<Camera>();
        borderCam.Depth = int.MinValue;
        borderCam.ClearMode = ClearMode.SolidColor;
        borderCam.BackgroundColor = Color.Black;
        // Nothing is in its mask, so this camera does no more than clear to black.
        borderCam.CullingMask = LayerMask.None;
    }

    public void CalculatePlayableScreenArea()
    {
        Rect safe = OVScreen.safeArea;
        // One component is zero, so taking the bar from both ends shortens a single axis.
        Vector2 bar = BarShare * safe.Size;
        safeScreenRectInverted = Inverted(safe);
        playableScreenRect = new Rect(safe.Position + bar, safe.Size - (bar * 2));
        playableScreenRectInverted = Inverted(playableScreenRect);
        playableScreenRectRelative = Relative(playableScreenRect);
        playableScreenRectRelativeInverted = Relative(playableScreenRectInverted);
        playableScreenDiagonalLength = playableScreenRect.Size.Length();
        hasPlayableArea = true;
    }

    public void CalculateEngineUIAspectRatioCorrection()
    {
        // Squeezes a position in between the bars: with a share of 0.1 on a safe width of 1000,
        // the scale is 0.8 and the offset 100, so 0 becomes 100 and 1000 becomes 900.
        aspectRatioScaleCorrection = Vector2.One - (BarShare * 2);
        aspectRatioOffsetCorrection = BarShare * OVScreen.safeArea.Size;
    }
}
