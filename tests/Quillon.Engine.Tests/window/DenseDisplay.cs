/*
 * Starts a headless compositor at scale 2 in a temporary runtime folder, waits for its socket,
 * then points the process's environment and SDL's video driver at it. Windows have to be opened
 * after construction and closed before Dispose, which takes the settings back, kills the
 * compositor and deletes the folder. The settings hold for the whole process, not just for the
 * caller.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillon.Engine.Tests;

/// <summary>
/// A display of pixel density 2 with no screen: a headless compositor of its own, which SDL's windows join until disposed.
/// </summary>
public sealed partial class DenseDisplay : IDisposable
{
    private const string Socket = "quillon-dense";

    private readonly string runtimeFolder = Directory.CreateTempSubdirectory("quillon-dense-").FullName;
    private readonly Process compositor;
    /// <summary>
    /// Read before the constructor's body changes the variable; null means that it was not set.
    /// </summary>
    private readonly string? runtimeFolderBefore = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");

    public DenseDisplay()
    {
        var start = new ProcessStartInfo("weston")
        {
            ArgumentList =
            {
                "--backend=headless-backend.so", "--use-gl", "--scale=2", "--width=1920", "--height=1080",
                $"--socket={Socket}", "--shell=desktop-shell.so", "--no-config", "--idle-time=0",
            },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["XDG_RUNTIME_DIR"] = runtimeFolder;
        compositor = Process.Start(start) ?? throw new InvalidOperationException("The compositor did not start.");
        // Both streams are redirected, so they must be drained, or the compositor would stall once
        // a pipe is full.
        compositor.BeginErrorReadLine();
        compositor.BeginOutputReadLine();
        // The socket file shows that the compositor can be joined. The wait is at most 100 tries
        // of 50 ms, about 5 s, and ends early if the process exits.
        for (int tries = 0; !File.Exists(Path.Combine(runtimeFolder, Socket)); tries++)
        {
            Assert.True(tries < 100 && !compositor.HasExited, "The compositor made no socket.");
            Thread.Sleep(50);
        }

        // The compositor's library reads these from the process's own environment, which .NET keeps apart from it.
        SetEnvironment("XDG_RUNTIME_DIR", runtimeFolder, overwrite: 1);
        SetEnvironment("WAYLAND_DISPLAY", Socket, overwrite: 1);
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "wayland", SDL_HintPriority.SDL_HINT_OVERRIDE);
    }

    public void Dispose()
    {
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        UnsetEnvironment("WAYLAND_DISPLAY");
        // A variable that was not set before is removed, since an empty value would not be the
        // same thing.
        _ = runtimeFolderBefore is null
            ? UnsetEnvironment("XDG_RUNTIME_DIR")
            : SetEnvironment("XDG_RUNTIME_DIR", runtimeFolderBefore, overwrite: 1);
        compositor.Kill(entireProcessTree: true);
        // Kill does not wait, and the folder should not be deleted while the compositor may still
        // use it.
        compositor.WaitForExit();
        compositor.Dispose();
        Directory.Delete(runtimeFolder, recursive: true);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);
}
