namespace Quillon.Engine;

/// <summary>The root of a tree of interface rectangles, shown over the screen, in front of a camera or in the world.</summary>
/// <remarks>A canvas inside another is a part of it, which can be hidden, or sorted as a layer of its own.</remarks>
public sealed partial class UiCanvas : UiComponent
{
    private static readonly List<UiCanvas> Active = [];

    private bool needsLayout = true;

    static UiCanvas() => Runtime.Stopped += Active.Clear;

    public UiCanvasMode Mode { get; set; }

    /// <summary>The camera that a camera canvas stands in front of, or that points at a world canvas.</summary>
    public Camera? WorldCamera { get => field.OrNull(); set; }

    /// <summary>How far in front of its camera a camera canvas stands.</summary>
    public float PlaneDistance { get; set; } = 1;

    /// <summary>A higher order is drawn in front and is hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Makes a canvas inside another follow its own sorting order, outside the clipping of its parents.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>When off, the pointer passes through the whole canvas.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Screen pixels to one unit of the canvas; 1 in the world.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>The outermost canvas at or above this one.</summary>
    public UiCanvas Root => (Transform.Parent as UiRect)?.Canvas?.Root ?? this;

    /// <summary>The camera through which screen points meet the canvas; none where world positions are screen pixels.</summary>
    public Camera? EventCamera => Root switch
    {
        { Mode: UiCanvasMode.Overlay } => null,
        { Mode: UiCanvasMode.Camera } root => root.WorldCamera,
        var root => root.WorldCamera ?? Camera.Main,
    };

    /// <summary>A camera canvas without a camera behaves as an overlay.</summary>
    private bool IsOverlay => Mode == UiCanvasMode.Overlay || (Mode == UiCanvasMode.Camera && WorldCamera is null);

    private bool IsLayer => Root == this || OverrideSorting;

    /// <summary>Fits and lays out every canvas that needs it, now rather than at the end of the frame.</summary>
    public static void UpdateAll()
    {
        for (int i = 0; i < Active.Count; i++)
        {
            Active[i].BringUpToDate();
        }
    }

    internal void RequestLayout() => Root.needsLayout = true;

    internal void BringUpToDate()
    {
        if (Root != this)
        {
            UiRect.ScreenSize = null;
            return;
        }

        Fit();
        if (needsLayout)
        {
            needsLayout = false;
            UiLayoutPass.Run(UiRect);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Active.Add(this);
        DrawSources.Add(this);
        BringUpToDate();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Active.Remove(this);
        DrawSources.Remove(this);
    }

    private void Fit()
    {
        if (Mode == UiCanvasMode.World)
        {
            (UiRect.ScreenSize, ScaleFactor) = (null, 1);
            return;
        }

        Camera? camera = EventCamera;
        Vector2 pixels = Vector2.Max(camera?.PixelRect.Size ?? Display.Size, Vector2.One);
        ScaleFactor = Get<UiCanvasScaler>() is { Enabled: true } scaler ? Math.Max(scaler.FactorFor(pixels), 0.01f) : 1;
        UiRect.ScreenSize = pixels / ScaleFactor;
        if (camera is null)
        {
            Place((pixels * UiRect.Pivot).WithZ(0), Quaternion.Identity, ScaleFactor);
            return;
        }

        // From the projection, since the difference of two world points is too coarse on a plane close to the lens.
        float viewHeight = 2 * (camera.IsOrthographic ? 1 : PlaneDistance) / camera.ProjectionMatrix.M22;
        Vector3 position = camera.ViewportToWorld(UiRect.Pivot.WithZ(PlaneDistance));
        Place(position, camera.Transform.Rotation, viewHeight / pixels.Y * ScaleFactor);
    }

    private void Place(Vector3 position, Quaternion rotation, float scale)
    {
        Vector3 localScale = new Vector3(scale) / (Transform.Parent?.WorldScale ?? Vector3.One);
        if (Transform.Position != position || Transform.Rotation != rotation || Transform.LocalScale != localScale)
        {
            (Transform.Position, Transform.Rotation, Transform.LocalScale) = (position, rotation, localScale);
        }
    }
}

/// <summary>Where a canvas is shown.</summary>
public enum UiCanvasMode
{
    /// <summary>Over all cameras; world positions on it are screen pixels.</summary>
    Overlay,

    /// <summary>Filling the view of one camera, at a distance in front of it.</summary>
    Camera,

    /// <summary>As an object of the scene, with the size and placement of its rectangle.</summary>
    World,
}
