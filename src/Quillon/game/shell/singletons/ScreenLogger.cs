/*
 * Gathers log messages in a queue and, once a frame, moves them to the front of one string that
 * OnGui draws as a label. Engine messages arrive by an event that is subscribed to while the
 * component is enabled, the game's own through CustomLog, and _logType decides which of the two
 * are queued. With None, the default, OnFrame and OnGui do nothing.
 */
using BrenmoorGames.Singletons;

namespace BrenmoorGames.Log;

/// <summary>Shows the log on the screen, newest entry first.</summary>
public class ScreenLogger : PersistentSingleton<ScreenLogger>
{
    public const int MAXCHARS = 10_000;

    public DetectLogType _logType = DetectLogType.None;

    private readonly Queue<string> myLogQueue = new();

    public enum DetectLogType
    {
        EngineLog,
        CustomLog,
        All,
        None,
    }

    public string log { get; private set; } = "";

    public void CustomLog(string text)
    {
        if (_logType is DetectLogType.CustomLog or DetectLogType.All)
        {
            HandleLog(text, "", LogKind.Log);
        }
    }

    public void HandleEngineLog(string text, string stackTrace, LogKind kind)
    {
        // The pattern binds before the &&, so warnings are left out for All as well as for
        // EngineLog.
        if (_logType is DetectLogType.EngineLog or DetectLogType.All && kind != LogKind.Warning)
        {
            HandleLog(text, stackTrace, kind);
        }
    }

    public void HandleLog(string text, string stackTrace, LogKind kind)
    {
        myLogQueue.Enqueue($"\n [{kind}] : {text}");
        if (kind == LogKind.Exception)
        {
            myLogQueue.Enqueue("\n" + stackTrace);
        }
    }

    protected override void OnEnabled() => Quillon.Engine.Log.Message += HandleEngineLog;

    protected override void OnDisabled() => Quillon.Engine.Log.Message -= HandleEngineLog;

    protected override void OnFrame()
    {
        if (_logType == DetectLogType.None)
        {
            return;
        }

        while (myLogQueue.TryDequeue(out string? entry))
        {
            log = entry + log;
        }

        // New entries go in front, so cutting the end drops the oldest text.
        if (log.Length > MAXCHARS)
        {
            log = log[..MAXCHARS];
        }
    }

    protected override void OnGui()
    {
        if (_logType != DetectLogType.None)
        {
            GuiLayout.Label(log);
        }
    }
}
