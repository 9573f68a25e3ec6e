using Quillon.Engine.Sdl;

namespace Quillon.Playtest;

/// <summary>One run of the engine on a clock stepped by hand, with a data folder that goes when the run does.</summary>
internal sealed class EngineRun : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly DirectoryInfo dataFolder;

    /// <param name="contentFolder">Null for no content at all.</param>
    /// <param name="draws">Whether frames are drawn offscreen, at 1280 by 720; otherwise the run is headless.</param>
    /// <param name="configure">Adds further devices.</param>
    public EngineRun(string? contentFolder, bool draws, Func<RuntimeOptions, RuntimeOptions>? configure = null)
    {
        Offscreen = draws ? new OffscreenGraphics() : null;
        dataFolder = Directory.CreateTempSubdirectory("quillon-playtest-");
        var options = new RuntimeOptions
        {
            ContentFolders = contentFolder is null ? [] : [contentFolder],
            ContentAssemblies = [typeof(OV.KickStarter).Assembly],
            DataFolder = dataFolder.FullName,
        };
        options = Offscreen?.AddTo(options) ?? options;
        Log.Message += Note;
        Runtime.Start(configure?.Invoke(options) ?? options);
    }

    public OffscreenGraphics? Offscreen { get; }

    /// <summary>The errors and failing callbacks logged so far.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Runs frames, each until its picture is finished.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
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

    private void Note(string text, string stackTrace, LogKind kind)
    {
        if (kind is not (LogKind.Log or LogKind.Warning))
        {
            Errors.Add($"{text}\n{stackTrace}".Trim());
        }
    }
}
