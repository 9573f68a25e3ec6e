using Quillon.Engine.Sdl;

namespace Quillon.Playtest;

/// <summary>One run of the engine on a clock stepped by hand, with a data folder that goes when the run does.</summary>
internal sealed class EngineRun : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly DirectoryInfo dataFolder;
    private readonly RuntimeOptions options;
    private readonly SteppedCalendar calendar = new();

    /// <param name="contentFolder">Null for no content at all.</param>
    /// <param name="draws">Whether frames are drawn offscreen; otherwise the run is headless.</param>
    /// <param name="configure">Adds further devices.</param>
    /// <param name="size">Of the pictures; 1280 by 720 unless given.</param>
    public EngineRun(
        string? contentFolder, bool draws, Func<RuntimeOptions, RuntimeOptions>? configure = null, Resolution? size = null)
    {
        Offscreen = draws ? new OffscreenGraphics(size?.Width ?? 1280, size?.Height ?? 720) : null;
        dataFolder = Directory.CreateTempSubdirectory("quillon-playtest-");
        options = new RuntimeOptions
        {
            ContentFolders = contentFolder is null ? [] : [contentFolder],
            ContentAssemblies = [typeof(OV.KickStarter).Assembly],
            DataFolder = dataFolder.FullName,
            Calendar = calendar,
            Language = System.Globalization.CultureInfo.InvariantCulture,
        };
        options = Offscreen?.AddTo(options) ?? options;
        options = configure?.Invoke(options) ?? options;
        Start();
    }

    public OffscreenGraphics? Offscreen { get; }

    /// <summary>The errors and failing callbacks logged so far.</summary>
    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    /// <summary>Ends the run and starts another on the same data folder.</summary>
    public void Restart()
    {
        Runtime.Stop();
        Start();
    }

    /// <summary>Runs frames, each until its picture is finished.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            calendar.Now += TimeSpan.FromSeconds(FrameSeconds);
            Runtime.RunFrame(FrameSeconds);
            Offscreen?.Device.Finish();
        }
    }

    public void Dispose()
    {
        Runtime.Stop();
        Offscreen?.Dispose();
        dataFolder.Delete(recursive: true);
    }

    private void Start()
    {
        Log.Message -= Note;
        Log.Message += Note;
        Runtime.Start(options);
    }

    private void Note(string text, string stackTrace, LogKind kind)
    {
        // The store reports an error when it has no file yet, as on every first start.
        bool isFirstStart = text.StartsWith("exception is GetSavedData Could not find", StringComparison.Ordinal);
        if (kind == LogKind.Warning || isFirstStart)
        {
            Warnings.Add(text);
        }
        else if (kind != LogKind.Log)
        {
            Errors.Add($"{text}\n{stackTrace}".Trim());
        }
    }

    /// <summary>A date that moves with the frames, so that a run repeats exactly.</summary>
    private sealed class SteppedCalendar : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 12, 24, 18, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
