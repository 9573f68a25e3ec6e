namespace Quillon.Engine;

/// <summary>What a camera clears its viewport to before it draws.</summary>
public enum ClearMode
{
    /// <summary>The sky of the scene's atmosphere, or the background colour without one.</summary>
    Sky,
    SolidColor,
    DepthOnly,
    Nothing,
}

/// <summary>What "farther" means when transparent things are drawn back to front.</summary>
public enum TransparencySortMode
{
    /// <summary>As the project's settings say, or else as suits the lens.</summary>
    Default,

    /// <summary>By distance from the camera.</summary>
    Perspective,

    /// <summary>By depth along the view direction.</summary>
    Orthographic,

    /// <summary>Along the axis in the project's settings.</summary>
    CustomAxis,
}

/// <summary>Draws the scene as seen from its object. Enabled cameras draw every frame, in order of depth.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> ActiveCameras = [];

    private readonly List<(CameraStage Stage, CommandList List)> commandLists = [];

    static Camera() => Runtime.Stopped += Reset;

    /// <summary>Raised when a camera has drawn its objects, before its image effects.</summary>
    public static event Action<Camera>? Rendered;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main => ActiveCameras.Find(static camera => camera.SceneObject.Tag == MainTag);

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> All => ActiveCameras;

    /// <summary>Cameras with a greater depth draw later, over the others.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the screen or target drawn to, in fractions from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public ClearMode ClearMode { get; set; }

    public Color BackgroundColor { get; set; } = new(0, 0, 0, 1);

    public LayerMask CullingMask { get; set; } = LayerMask.All;

    public TransparencySortMode TransparencySortMode { get; set; }

    /// <summary>Whether command lists and image effects can sample this camera's depth as "_CameraDepthTexture".</summary>
    public bool ExposesDepth { get; set; }

    /// <summary>Where the camera draws; null for the screen.</summary>
    [NotAuthored]
    public RenderTarget? Target { get => field.OrNull(); set; }

    /// <summary>A world plane (a, b, c, d); whatever has ax + by + cz + d below zero is cut away.</summary>
    [NotAuthored]
    public Vector4? ClipPlane { get; set; }

    /// <summary>
    /// The share of the viewport, from its bottom left, whose pixels are wanted; outside it they may be left as they were.
    /// Command lists keep to the same share of their own targets. Null for all of it.
    /// </summary>
    [NotAuthored]
    public Rect? Scissor { get; set; }

    /// <summary>The viewport in pixels, limited to the screen or target.</summary>
    public Rect PixelRect
    {
        get
        {
            Vector2 size = Target?.Size ?? Display.Size;
            Vector2 min = Vector2.Clamp(Viewport.Position, Vector2.Zero, Vector2.One) * size;
            Vector2 max = Vector2.Clamp(Viewport.Position + Viewport.Size, Vector2.Zero, Vector2.One) * size;
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    public int CommandListCount => commandLists.Count;

    internal PixelArea PixelArea => PixelArea.Nearest(PixelRect);

    /// <summary>Takes every setting of another camera, and its place and layer; command lists are not copied.</summary>
    public void CopyFrom(Camera other)
    {
        (Depth, Viewport, ClearMode, BackgroundColor) = (other.Depth, other.Viewport, other.ClearMode, other.BackgroundColor);
        (CullingMask, TransparencySortMode, ExposesDepth) = (other.CullingMask, other.TransparencySortMode, other.ExposesDepth);
        (Target, ClipPlane, Scissor) = (other.Target, other.ClipPlane, other.Scissor);
        (NearClip, FarClip) = (other.NearClip, other.FarClip);
        (FieldOfView, IsOrthographic, OrthographicSize) = (other.FieldOfView, other.IsOrthographic, other.OrthographicSize);
        (UsesPhysicalProperties, SensorSize, LensShift) = (other.UsesPhysicalProperties, other.SensorSize, other.LensShift);
        (customAspect, customProjection, customView) = (other.customAspect, other.customProjection, other.customView);
        Transform.Position = other.Transform.Position;
        Transform.Rotation = other.Transform.Rotation;
        SceneObject.Layer = other.SceneObject.Layer;
    }

    /// <summary>Draws now, enabled or not, also from inside another camera's rendering. Nothing happens when headless.</summary>
    public void Render() => Graphics.Render(this, null);

    /// <summary>Draws now, every object with another shader in place of its own.</summary>
    /// <param name="tag">Picks each material's pass, or leaves it out; empty draws all with the first pass.</param>
    public void RenderWithShader(Shader shader, string tag = "") => Graphics.Render(this, new Replacement(shader, tag));

    public void AddCommandList(CameraStage stage, CommandList list) => commandLists.Add((stage, list));

    internal void RunCommandLists(CameraStage stage)
    {
        foreach ((CameraStage when, CommandList list) in commandLists)
        {
            if (when == stage)
            {
                list.Run(Scissor);
            }
        }
    }

    internal void NotifyRendered() => Log.Guard(Rendered, this, this);

    protected override void OnEnabled() => ActiveCameras.Add(this);

    protected override void OnDisabled() => ActiveCameras.Remove(this);

    private static void Reset()
    {
        ActiveCameras.Clear();
        Rendered = null;
    }
}
