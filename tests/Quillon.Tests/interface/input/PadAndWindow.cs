using Quillon.Engine.Sdl;
using static SDL.SDL3;

namespace Quillon.Tests;

/// <summary>A real window, offscreen, with a pad plugged into it: the game hears both through the device layer.</summary>
public sealed class PadAndWindow : IDisposable
{
    public PadAndWindow(Resolution size)
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        Window = new SdlWindow("Pad", size);
        Pad = new VirtualGamepad();
    }

    public SdlWindow Window { get; }

    public VirtualGamepad Pad { get; }

    /// <summary>Runs frames as the program's loop does, with the window's events taken before each.</summary>
    public void Run(float seconds)
    {
        for (float elapsed = 0; elapsed < seconds; elapsed += 1 / 60f)
        {
            Window.PumpEvents();
            Runtime.RunFrame(1 / 60f);
        }
    }

    public void Dispose()
    {
        Pad.Dispose();
        Window.Dispose();
    }
}
