using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Quillon.Desktop;
using Quillon.Engine.Sdl;

namespace Quillon.Playtest;

/// <summary>
/// The time from starting a process to the game's first picture, over that to a bare window's; neither counts the time
/// that the two processes stood ready while other programs had every processor.
/// </summary>
internal sealed class StartVersusFloor : Figure
{
    private const string ProbeName = "first-picture";

    // On a busy machine the work of one start can take a quarter more or less than the next one's.
    private const int Starts = 15;

    public override string Name => "start_vs_floor";

    public override double Goal => 5;

    public override bool Draws => false;

    /// <summary>
    /// What the measured process runs: once its first picture has been shown, it prints how many milliseconds its main
    /// thread stood ready since the process began.
    /// </summary>
    public static Command Probe()
    {
        var data = new Argument<string?>("DIR") { Arity = ArgumentArity.ZeroOrOne };
        var command = new Command(ProbeName, "Starts the game on a data folder or, without one, a bare window.") { data };
        command.Hidden = true;
        command.SetAction(given =>
        {
            if (given.GetValue(data) is { } folder)
            {
                ShowGame(folder);
            }
            else
            {
                ShowBareWindow();
            }
        });
        return command;
    }

    public override double Measure(EngineRun run) =>
        Enumerable.Range(0, Starts).Select(_ => TimeStart(App.DataPath) / TimeStart()).Order().ElementAt(Starts / 2);

    private static void ShowGame(string dataFolder)
    {
        Scenes.SceneLoaded += (_, _) => App.Quit();
        Runtime.Stopped += TellReadyTime;
        Launcher.Play(ShippedContent.Folder, dataFolder, size: null);
    }

    private static void ShowBareWindow()
    {
        using var window = new SdlWindow("Bare", size: null);
        window.PumpEvents();
        TellReadyTime();
    }

    private static void TellReadyTime() =>
        Console.WriteLine(ReadyTime.OfThisThread().TotalMilliseconds.ToString(CultureInfo.InvariantCulture));

    private static double TimeStart(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(StartVersusFloor).Assembly.Location, ProbeName, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        TimeSpan readyBefore = ReadyTime.OfThisThread();
        long began = Stopwatch.GetTimestamp();
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("The probe did not start.");
        Task<string> log = process.StandardError.ReadToEndAsync();
        string? told = process.StandardOutput.ReadLine();
        TimeSpan elapsed = Stopwatch.GetElapsedTime(began);

        // This thread waits too, to start the process and to be woken by its line.
        TimeSpan ready = ReadyTime.OfThisThread() - readyBefore;
        process.WaitForExit();
        return process.ExitCode == 0 && double.TryParse(told, CultureInfo.InvariantCulture, out double probeReady)
            ? (elapsed - ready).TotalSeconds - (probeReady / 1000)
            : throw new InvalidOperationException(log.Result);
    }
}
