using System.Globalization;

namespace Quillon.Engine;

/// <summary>The kind of device that the game believes it runs on.</summary>
public enum PlatformKind
{
    Desktop,
    Android,
    Ios,
}

/// <summary>Facts about the running program and its device.</summary>
public static class App
{
    /// <summary>The folder that outlives the run: saves, preferences and the log.</summary>
    public static string DataPath => Runtime.Options.DataFolder;

    public static PlatformKind Platform => Runtime.Options.Platform;

    /// <summary>The device's language.</summary>
    public static CultureInfo Language => Runtime.Options.Language;

    public static bool IsRunning { get; internal set; }

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    /// <summary>Tells whoever drives the frames to stop after this one.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>What the program ends with: 0, or another number when the game ended because it could not go on.</summary>
    public static int ExitCode { get; private set; }

    public static void Quit() => IsQuitRequested = true;

    /// <summary>Quits because the game cannot go on; the reason has been told already.</summary>
    public static void Quit(int exitCode)
    {
        ExitCode = exitCode;
        IsQuitRequested = true;
    }

    /// <summary>For the window: it gained or lost the keyboard.</summary>
    public static void SetFocused(bool hasFocus)
    {
        if (hasFocus != IsFocused)
        {
            IsFocused = hasFocus;
            Scheduler.Announce(Callback.OnFocusChanged, hasFocus);
        }
    }

    /// <summary>For the window: it was minimised or restored.</summary>
    public static void SetPaused(bool isPaused)
    {
        if (isPaused != IsPaused)
        {
            IsPaused = isPaused;
            Scheduler.Announce(Callback.OnPauseChanged, isPaused);
        }
    }

    internal static void Reset() =>
        (IsRunning, IsFocused, IsPaused, IsQuitRequested, ExitCode) = (false, true, false, false, 0);
}
