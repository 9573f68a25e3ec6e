using Quillon.Engine.Sdl;

namespace Quillon.Desktop;

/// <summary>A reason why the game cannot start, worded for the player; the terminal may have heard it already.</summary>
internal sealed class LaunchException(string message, bool isTold = false) : Exception(message)
{
    public bool IsTold => isTold;
}

/// <summary>Puts the engine, the window and the content together.</summary>
internal static class Launcher
{
    private const string Title = "Quillon";

    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Title);

    /// <summary>Plays until the player quits, or the game cannot go on; returns the program's exit code.</summary>
    public static int Play(string contentFolder, string dataFolder, Resolution? size)
    {
        if (!Directory.Exists(contentFolder))
        {
            throw new LaunchException($"There is no content folder at '{contentFolder}'.");
        }

        RequireWritable(dataFolder);
        using FileStream claim = Claim(dataFolder);
        using var window = new SdlWindow(Title, size);
        var options = new RuntimeOptions
        {
            ContentFolders = [contentFolder],
            ContentAssemblies = [typeof(OV.KickStarter).Assembly],
            DataFolder = Path.GetFullPath(dataFolder),
            Terminal = Console.Error,
            Seed = Environment.TickCount,
            AudioOutput = new SdlAudioOutput(),
            GivenSize = size,
        };
        try
        {
            OpenFirstScene(window.AddTo(options));
            MainLoop.Run(window);
            return App.ExitCode;
        }
        finally
        {
            Runtime.Stop();
        }
    }

    private static void RequireWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder '{folder}' cannot be written to: {failure.Message}");
        }
    }

    /// <summary>
    /// Two copies of the game would overwrite each other's saves. The claim ends with the process, however it ends, and
    /// its file goes when the game ends in order.
    /// </summary>
    private static FileStream Claim(string folder)
    {
        try
        {
            string path = Path.Combine(folder, "running.lock");
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"{Title} is already running with the data folder '{folder}'.");
        }
    }

    private static void OpenFirstScene(RuntimeOptions options)
    {
        string? firstMistake = null;
        void Note(string text, string stackTrace, LogKind kind) => firstMistake ??= kind == LogKind.Error ? text : null;

        Log.Message += Note;
        Runtime.Start(options);
        Log.Message -= Note;
        string first = Runtime.Settings.FirstScene;
        if (first == "")
        {
            throw new LaunchException(
                firstMistake ?? $"'{options.ContentFolders[0]}' has no engine.json that names a first scene.");
        }

        // A scene that cannot be opened has told the terminal why.
        if (!Scenes.CanOpen(first, out string? mistake, $"the first scene of {EngineSettings.ContentKey}.json"))
        {
            throw new LaunchException(mistake, isTold: true);
        }

        SceneLoad load = Scenes.Load(first, LoadSceneMode.Single);
        while (!load.IsDone)
        {
            Runtime.RunFrame(0);
        }

        if (load.Failed)
        {
            throw new LaunchException(load.Error ?? "", isTold: true);
        }
    }
}
