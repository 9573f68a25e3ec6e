namespace OV;

/// <summary>How two views share the screen: one above the other, side by side, or one in a box over the other.</summary>
public enum CameraSplitOrientation
{
    Horizontal,
    Vertical,
    Overlay,
}

public partial class MainCamera
{
    private bool isSplitScreen;
    private bool isTopLeftSplit;
    private CameraSplitOrientation splitOrientation;
    private _Camera? splitCamera;
    private float splitAmountMain = 0.49f;
    private float splitAmountOther = 0.49f;
    private Rect midBorderRect;
    private Rect overlayRect;
    private float overlayDepthBackup;

    private bool IsBoxOverlay => isSplitScreen && splitOrientation == CameraSplitOrientation.Overlay;

    /// <summary>Attaches to the first camera, and lets the second render the rest of the playable area.</summary>
    public void SetSplitScreen(
        _Camera camera1, _Camera camera2, CameraSplitOrientation orientation, bool isTopLeft, float amountMain, float amountOther)
    {
        (splitCamera, splitOrientation, isSplitScreen, isTopLeftSplit) = (camera2, orientation, true, isTopLeft);
        SetGameCamera(camera1);
        StartSplitScreen(amountMain, amountOther);
    }

    public void StartSplitScreen(float amountMain, float amountOther)
    {
        (splitAmountMain, splitAmountOther) = (amountMain, amountOther);
        splitCamera.OrNull()?.SetSplitScreen();
        SetCameraRect();
        SetMidBorder();
    }

    /// <param name="rect">In fractions of the playable area.</param>
    /// <param name="useRectCentre">Whether the rectangle's X and Y are its centre, and not its corner.</param>
    public void SetBoxOverlay(_Camera? underlayCamera, _Camera? overlayCamera, Rect rect, bool useRectCentre = true)
    {
        if (!underlayCamera.Exists())
        {
            OVDebug.LogWarning("Cannot set box overlay because no underlay camera was set.", this);
            return;
        }

        if (!overlayCamera.Exists())
        {
            OVDebug.LogWarning("Cannot set box overlay because no overlay camera was set.", this);
            return;
        }

        if (Camera is { } camera)
        {
            overlayDepthBackup = IsBoxOverlay ? overlayDepthBackup : camera.Depth;
            camera.Depth = (underlayCamera.Camera?.Depth ?? 0) + 1;
        }

        (splitCamera, splitOrientation, isSplitScreen) = (underlayCamera, CameraSplitOrientation.Overlay, true);
        overlayRect = useRectCentre ? new Rect(rect.Position - (rect.Size / 2), rect.Size) : rect;
        SetGameCamera(overlayCamera);
        StartSplitScreen(splitAmountMain, splitAmountOther);
    }

    /// <summary>Ends a split screen; after a box overlay, the view that was underneath becomes the main one.</summary>
    public void RemoveSplitScreen()
    {
        (bool wasBoxOverlay, _Camera? second) = (IsBoxOverlay, splitCamera.OrNull());
        (isSplitScreen, splitCamera) = (false, null);
        SetCameraRect();
        second?.RemoveSplitScreen();
        if (wasBoxOverlay)
        {
            Camera?.Depth = overlayDepthBackup;
            SetGameCamera(second);
        }
    }

    /// <summary>The viewport of one of the two views.</summary>
    public Rect GetSplitScreenRect(bool isMainCamera)
    {
        Rect area = GetPlayableScreenArea(true);
        float share = isMainCamera ? splitAmountMain : splitAmountOther;
        bool isTopLeft = isTopLeftSplit == isMainCamera;
        Rect part = splitOrientation switch
        {
            CameraSplitOrientation.Horizontal => new Rect(0, isTopLeft ? 1 - share : 0, 1, share),
            CameraSplitOrientation.Vertical => new Rect(isTopLeft ? 0 : 1 - share, 0, share, 1),
            _ => isMainCamera ? overlayRect : new Rect(0, 0, 1, 1),
        };
        return new Rect(area.Position + (part.Position * area.Size), part.Size * area.Size);
    }

    /// <summary>Whether a screen point is over the main view, as any is without a split screen.</summary>
    public bool IsPointInCamera(Vector2 point) => !isSplitScreen || Camera?.Viewport.Contains(point / ScreenSize) == true;

    public void SetMidBorder()
    {
        Vector2 size = OVScreen.safeArea.Size;
        float gap = 1 - splitAmountMain - splitAmountOther;
        float start = isTopLeftSplit ? splitAmountMain : splitAmountOther;
        midBorderRect = splitOrientation switch
        {
            _ when borderWidth > 0 || gap <= 0 => default,
            CameraSplitOrientation.Horizontal => new Rect(0, size.Y * start, size.X, size.Y * gap),
            CameraSplitOrientation.Vertical => new Rect(size.X * start, 0, size.X * gap, size.Y),
            _ => default,
        };
    }
}
