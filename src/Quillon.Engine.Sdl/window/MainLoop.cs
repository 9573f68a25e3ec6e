using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillon.Engine.Sdl;

/// <summary>Runs frames in a window, on the real clock.</summary>
public static class MainLoop
{
    private const int MinimisedFrameRate = 20;
    private const int HighestFrameRate = 500;

    /// <summary>Returns when the application has been asked to quit.</summary>
    public static void Run(SdlWindow window)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        long previous = Stopwatch.GetTimestamp();
        for (window.PumpEvents(); !App.IsQuitRequested; window.PumpEvents())
        {
            long now = Stopwatch.GetTimestamp();
            Runtime.RunFrame((float)Stopwatch.GetElapsedTime(previous, now).TotalSeconds);
            previous = now;
            TimeSpan spare = ShortestFrame(window) - Stopwatch.GetElapsedTime(now);
            if (spare > TimeSpan.Zero)
            {
                Thread.Sleep(spare);
            }
        }
    }

    // A second signal is let through, for a game that hangs.
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !App.IsQuitRequested;
        App.Quit();
    }

    // Software renderers ignore vertical sync. The pace kept here is a little faster, so that it never fights a real one.
    private static TimeSpan ShortestFrame(SdlWindow window) => TimeSpan.FromSeconds(window switch
    {
        { IsVisible: false } => 1.0 / MinimisedFrameRate,
        { VSyncCount: > 0 } => 0.95 * window.VSyncCount / window.Resolution.RefreshRate,
        _ => 1.0 / HighestFrameRate,
    });
}
