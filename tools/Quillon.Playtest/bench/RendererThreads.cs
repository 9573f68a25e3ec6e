using System.Runtime.InteropServices;
using Quillon.Engine.Sdl;

namespace Quillon.Playtest;

/// <summary>
/// Holds the software renderer to one thread, so that a frame's time over the floor's does not move with the
/// machine's load or its number of cores.
/// </summary>
internal static unsafe class RendererThreads
{
    private const string Setting = "LP_NUM_THREADS";
    private const string ThreadPrefix = "llvmpipe-";

    /// <summary>Sets one thread for every context made from now on, in this process and the ones that it starts.</summary>
    /// <returns>
    /// The renderer's threads seen in a context opened afterwards: 0 for a hardware driver, more than 1 if it ignored the setting.
    /// </returns>
    public static int HoldToOne()
    {
        // The runtime keeps its own copy of the environment on Unix, which only processes it starts see;
        // the driver reads the C library's.
        Environment.SetEnvironmentVariable(Setting, "1");
        SetInCLibrary(Setting, "1");
        return CountInFreshContext();
    }

    private static void SetInCLibrary(string name, string value)
    {
        if (OperatingSystem.IsWindows()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "setenv", out nint address))
        {
            return;
        }

        var setenv = (delegate* unmanaged<byte*, byte*, int, int>)address;
        fixed (byte* nameBytes = Terminated(name), valueBytes = Terminated(value))
        {
            if (setenv(nameBytes, valueBytes, 1) != 0)
            {
                throw new InvalidOperationException($"{Setting} could not be set.");
            }
        }
    }

    private static byte[] Terminated(string text) => System.Text.Encoding.UTF8.GetBytes(text + '\0');

    private static int CountInFreshContext()
    {
        using var graphics = new OffscreenGraphics(16, 16);
        graphics.Device.Finish();
        return Directory.Exists("/proc/self/task")
            ? Directory.EnumerateDirectories("/proc/self/task").Count(IsRendererThread)
            : 0;
    }

    private static bool IsRendererThread(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).StartsWith(ThreadPrefix, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // The runtime's own threads come and go.
            return false;
        }
    }
}
