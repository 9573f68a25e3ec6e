using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quillon.Engine.Sdl;

/// <summary>The game's window. In full screen it covers the desktop, and a picture of another size is scaled to fit.</summary>
public sealed unsafe class SdlWindow : IWindow, IDisposable
{
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static readonly Resolution[] CommonSizes = [new(1024, 768), new(1280, 720), new(1600, 900), new(1920, 1080)];

    private readonly GlContext context;
    private readonly SdlInputSource input;
    private readonly ShownFrames shownFrames = new();
    private Resolution? fullScreenPicture;
    private (int Width, int Height) pixelSize;

    /// <param name="size">In pixels; left out, a size that suits the display's density.</param>
    /// <exception cref="GraphicsUnavailableException">There is no display, or its OpenGL is too old.</exception>
    public SdlWindow(string title, Resolution? size = null)
    {
        // Left alone, SDL would fall back on a driver that shows nothing.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
        {
            bool hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        }

        (int width, int height) = (size?.Width ?? DefaultWidth, size?.Height ?? DefaultHeight);
        context = new GlContext(title, width, height, Flags);
        float scale = size is null ? MathF.Max(1, SDL_GetWindowDisplayScale(Handle)) : 1;
        SetResolution((int)(width * scale), (int)(height * scale), fullScreen: false);
        SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        input = new SdlInputSource(this);
        SDL_ShowWindow(Handle);
        (VSyncCount, KeepsAwake) = (1, false);
    }

    public Resolution Resolution { get; private set; }

    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            Resolution desktop = Desktop;
            List<Resolution> offered =
                [desktop, .. CommonSizes.Select(common => common with { RefreshRate = desktop.RefreshRate })];
            using SDLPointerArray<SDL_DisplayMode>? modes = SDL_GetFullscreenDisplayModes(SDL_GetDisplayForWindow(Handle));
            for (int i = 0; i < modes?.Count; i++)
            {
                offered.Add(ResolutionOf(modes[i]));
            }

            return
            [
                .. offered.Where(size => size.Width <= desktop.Width && size.Height <= desktop.Height)
                    .Distinct()
                    .OrderBy(size => (size.Width, size.Height, size.RefreshRate)),
            ];
        }
    }

    public bool FullScreen => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    public bool IsVisible => !Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public int VSyncCount
    {
        get;
        set
        {
            field = value;
            SDL_GL_SetSwapInterval(value);
        }
    }

    public bool KeepsAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    internal SDL_Window* Handle => context.Window;

    /// <summary>The window's size in the units of mouse events; a finger's position is a fraction of it.</summary>
    internal Vector2 Size => new Vector2(pixelSize.Width, pixelSize.Height) / Density;

    private float Density => SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1;

    private Resolution Desktop
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode is null ? new Resolution(pixelSize.Width, pixelSize.Height) : ResolutionOf(*mode);
        }
    }

    /// <summary>The largest area of the window that has the picture's shape.</summary>
    private PixelArea PictureArea
    {
        get
        {
            float scale = MathF.Min((float)pixelSize.Width / Resolution.Width, (float)pixelSize.Height / Resolution.Height);
            int width = Math.Max(1, (int)MathF.Round(Resolution.Width * scale));
            int height = Math.Max(1, (int)MathF.Round(Resolution.Height * scale));
            return new PixelArea((pixelSize.Width - width) / 2, (pixelSize.Height - height) / 2, width, height);
        }
    }

    /// <summary>The same options, with this window's picture and input.</summary>
    public RuntimeOptions AddTo(RuntimeOptions options) =>
        options with { Window = this, Graphics = context.Device, InputSource = input };

    /// <summary>
    /// Takes the system's events, and tells the application about focus, minimising and closing. Call it before each frame.
    /// </summary>
    public void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    App.Quit();
                    break;
                case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                    App.SetFocused(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                    App.SetPaused(next.Type == SDL_EVENT_WINDOW_MINIMIZED);
                    break;
                case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_CHANGED
                    or SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                    Measure();
                    break;
            }

            input.Receive(next);
        }
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        fullScreenPicture = fullScreen ? new Resolution(width, height) : null;
        if (fullScreen != FullScreen)
        {
            SDL_SetWindowFullscreen(Handle, fullScreen);
            SDL_SyncWindow(Handle);
        }

        if (!FullScreen)
        {
            SDL_SetWindowSize(Handle, (int)MathF.Round(width / Density), (int)MathF.Round(height / Density));
            SDL_SyncWindow(Handle);
        }

        Measure();
    }

    public void Present(IDeviceTexture frame)
    {
        PixelArea area = PictureArea;
        context.Device.CopyToWindow(frame, area, coversWindow: (area.Width, area.Height) == pixelSize);
        SDL_GL_SwapWindow(Handle);

        // SDL dates an event when it takes it from the system. Taken in before the frame is noted as shown, those made
        // while it was worked out or swapped in are known to have been aimed at the picture before it.
        SDL_PumpEvents();
        shownFrames.Note();
    }

    public void Dispose()
    {
        input.Dispose();
        context.Dispose();
    }

    /// <summary>The frame that was on the screen at an event's time, where it is known.</summary>
    internal int? FrameOnScreenAt(ulong nanoseconds) => shownFrames.At(nanoseconds);

    /// <summary>From a mouse event's position to screen pixels from the bottom left.</summary>
    internal Vector2 ToScreen(Vector2 point)
    {
        PixelArea area = PictureArea;
        var inPicture = new Vector2(point.X * Density - area.X, pixelSize.Height - point.Y * Density - area.Y);
        return inPicture * Resolution.Width / area.Width;
    }

    private static Resolution ResolutionOf(SDL_DisplayMode mode) => new(
        (int)MathF.Round(mode.w * mode.pixel_density),
        (int)MathF.Round(mode.h * mode.pixel_density),
        mode.refresh_rate > 0 ? (int)MathF.Round(mode.refresh_rate) : 60);

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        pixelSize = (Math.Max(1, width), Math.Max(1, height));
        Resolution picture = (FullScreen ? fullScreenPicture : null) ?? new Resolution(pixelSize.Width, pixelSize.Height);
        Resolution = picture with { RefreshRate = Desktop.RefreshRate };
    }
}
