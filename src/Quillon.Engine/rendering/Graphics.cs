namespace Quillon.Engine;

/// <summary>
/// Draws each frame, and offers the full-screen draws that effects are made of. Headless, none of it draws anything.
/// </summary>
public static class Graphics
{
    // Mirrors that face each other would otherwise render one another without end.
    private const int DeepestNesting = 4;

    private static readonly List<CameraPass> Passes = [];
    private static readonly List<(SortKey Key, Camera Camera)> Cameras = [];
    private static RenderTarget? screen;
    private static ShadowMap? shadowMap;
    private static FlatSources? overlays;
    private static Material? copier;
    private static int nesting;

    static Graphics() => Runtime.Stopped += Reset;

    /// <summary>False when headless.</summary>
    public static bool HasDevice => Painter is not null;

    /// <summary>
    /// Swaps the front and back of every triangle for the renderings started while it is on, as a mirror needs.
    /// </summary>
    public static bool InvertCulling { get; set; }

    /// <summary>What the window shows. It outlasts the frame, and is replaced when the screen's size changes.</summary>
    public static RenderTarget Screen
    {
        get
        {
            if (!screen.Exists() || screen.Size != Display.Size)
            {
                screen?.DestroyNow();
                screen = new RenderTarget(Display.Width, Display.Height, 24) { Name = "Screen" };
                ClearScreen(screen);
            }

            return screen;
        }
    }

    internal static Painter? Painter { get; private set; }

    private static bool IsSeen => HasDevice && Display.Window.IsVisible;

    /// <summary>Draws a texture over the whole of one mip of a target, as it is or through a pass of a material.</summary>
    /// <remarks>
    /// The source is "_MainTex". The quad covers the unit square, its texture coordinates equal its corners, and their Z is
    /// 0 to 3 for top left, top right, bottom right and bottom left.
    /// </remarks>
    /// <param name="part">A share of the mip, from its bottom left, outside which its pixels are left as they were.</param>
    public static void Blit(
        Texture? source, RenderTarget destination, Material? material = null, int pass = 0, int mip = 0, Rect? part = null)
    {
        material ??= copier ??= new Material(Shader.BuiltIn("copy"));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)pass, (uint)material.EffectiveShader.PassCount, nameof(pass));
        if (Painter is null || !destination.Exists())
        {
            return;
        }

        PixelArea whole = destination.AreaOfMip(mip);
        Painter.SetTarget(destination, whole, mip, part is { } share ? whole.Covering(share) : null);
        Painter.SetFlatView(Vector2.One);
        Painter.Draw(Painter.Square(material) with { Texture = source }, new DrawStyle(null, pass) { IgnoresDepth = true });
    }

    internal static void Start(IWindow? window, IGraphicsDevice? device)
    {
        Display.Window = window ?? new VirtualWindow();
        Painter = device is null ? null : new Painter(device);
    }

    /// <summary>Draws the enabled cameras and then the screen's canvases.</summary>
    internal static void DrawCameras()
    {
        if (!IsSeen)
        {
            return;
        }

        Cameras.Clear();
        for (int i = 0; i < Camera.All.Count; i++)
        {
            // Cameras with targets of their own come first, since the others may show those targets.
            Camera camera = Camera.All[i];
            Cameras.Add((new SortKey(camera.Target is null ? 1 : 0, 0, camera.Depth, i), camera));
        }

        Cameras.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        if (!Cameras.Exists(static entry => CoversScreen(entry.Camera)))
        {
            ClearScreen(Screen);
        }

        foreach ((_, Camera camera) in Cameras)
        {
            Render(camera, null);
        }

        DrawOverlays(DrawSpace.Screen);
    }

    internal static void DrawGui() => DrawOverlays(DrawSpace.Gui);

    internal static void Present()
    {
        if (IsSeen && Painter is not null)
        {
            Display.Window.Present(Painter.Cache.TextureOf(Screen));
        }

        // A hidden window will want the same targets again, and the driver may hold on to freed ones until it draws more.
        if (IsSeen || !HasDevice)
        {
            RenderTarget.DestroyIdle();
        }

        Painter?.Cache.EndFrame();
    }

    internal static void Render(Camera camera, Replacement? replacement)
    {
        if (Painter is null || !camera.Exists() || nesting == DeepestNesting)
        {
            return;
        }

        if (nesting == Passes.Count)
        {
            Passes.Add(new CameraPass(Painter, shadowMap ??= new ShadowMap(Painter)));
        }

        try
        {
            Passes[nesting++].Render(camera, replacement);
        }
        finally
        {
            nesting--;
        }
    }

    private static bool CoversScreen(Camera camera) =>
        camera is { Target: null, ClearMode: < ClearMode.DepthOnly } && camera.PixelArea == Screen.Area;

    private static void ClearScreen(RenderTarget target)
    {
        Painter?.SetTarget(target, target.Area);
        Painter?.Clear(new Color(0, 0, 0, 1), depth: true);
    }

    private static void DrawOverlays(DrawSpace space)
    {
        if (IsSeen && Painter is not null)
        {
            (overlays ??= new FlatSources(Painter)).Draw(space, null, Screen, Screen.Area);
        }
    }

    private static void Reset()
    {
        Painter?.Cache.Dispose();
        (Painter, screen, shadowMap, overlays, copier, InvertCulling) = (null, null, null, null, null, false);
        Passes.Clear();
        Cameras.Clear();
    }
}
