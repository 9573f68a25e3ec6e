using SDL;
using static SDL.SDL3;

namespace Quillon.Engine.Sdl;

/// <summary>
/// Real OpenGL without a display, for tests and tools. It belongs to the thread that made it, and must outlive the run.
/// </summary>
public sealed class OffscreenGraphics : IDisposable
{
    private readonly GlContext context;

    /// <exception cref="GraphicsUnavailableException">The system has no OpenGL 3.3.</exception>
    public OffscreenGraphics(int width = 1280, int height = 720)
    {
        Window = new VirtualWindow(width, height);
        try
        {
            context = Open("offscreen");
        }
        catch (GraphicsUnavailableException)
        {
            // That driver needs EGL, which Windows and macOS lack; they can always hide a window.
            context = Open(driver: "");
        }
    }

    public VirtualWindow Window { get; }

    public IGraphicsDevice Device => context.Device;

    /// <summary>The same options, drawing with this.</summary>
    public RuntimeOptions AddTo(RuntimeOptions options) => options with { Window = Window, Graphics = Device };

    public void Dispose() => context.Dispose();

    private static GlContext Open(string driver)
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);

        // Nobody pumps events here, so SDL must not turn Ctrl+C into one.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return new GlContext("", 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }
}
