namespace Quillon.Engine;

/// <summary>The screen that the game draws on, in pixels from its bottom left.</summary>
public static class Display
{
    private static Rect? safeArea;

    static Display() => Runtime.Stopped += () => (Window, safeArea) = (new VirtualWindow(), null);

    public static int Width => Window.Resolution.Width;

    public static int Height => Window.Resolution.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part of the screen that nothing covers: all of it, unless set to stand for a phone's notch.</summary>
    public static Rect SafeArea
    {
        get => safeArea ?? new Rect(0, 0, Width, Height);
        set => safeArea = value;
    }

    public static Resolution CurrentResolution => Window.Resolution;

    /// <summary>The size that the player asked for when starting the game, as on the command line; it holds for the run.</summary>
    public static Resolution? GivenSize => Runtime.Options.GivenSize;

    /// <summary>The sizes on offer, smallest first.</summary>
    public static IReadOnlyList<Resolution> Resolutions => Window.Resolutions;

    public static bool FullScreen
    {
        get => Window.FullScreen;
        set => SetResolution(Width, Height, value);
    }

    public static int VSyncCount
    {
        get => Window.VSyncCount;
        set => Window.VSyncCount = Math.Max(0, value);
    }

    /// <summary>Whether the screen is kept from going to sleep.</summary>
    public static bool KeepsAwake
    {
        get => Window.KeepsAwake;
        set => Window.KeepsAwake = value;
    }

    internal static IWindow Window { get; set; } = new VirtualWindow();

    public static void SetResolution(int width, int height, bool fullScreen) =>
        Window.SetResolution(Math.Max(1, width), Math.Max(1, height), fullScreen);

    /// <summary>
    /// The screen, or an area of it, as last drawn: the finished frame at the frame's end, before that the previous one.
    /// </summary>
    public static Texture2D Capture(Rect? area = null)
    {
        RenderTarget screen = Graphics.Screen;
        Texture2D picture = screen.Read(area is { } rect ? PixelArea.Nearest(rect) : null);

        // Blending leaves stray alpha, which the screen itself never shows.
        Span<byte> pixels = picture.EditPixels();
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        return picture;
    }
}
