namespace Quillon.Engine;

/// <summary>How grave a log message is.</summary>
public enum LogKind
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>
/// The run's log: a file in the data folder and a notification. Failing callbacks and faults also reach the terminal.
/// </summary>
public static class Log
{
    private static readonly HashSet<string> Told = [];
    private static LogFile? file;
    private static TextWriter? terminal;
    private static bool isNotifying;

    /// <summary>Raised for every message with its text, its stack trace (exceptions only) and its kind.</summary>
    public static event Action<string, string, LogKind>? Message;

    /// <summary>While off, every message is dropped.</summary>
    public static bool IsEnabled { get; set; } = true;

    public static void Info(string text, EngineObject? context = null) => Write(LogKind.Log, text, "", context);

    public static void Warning(string text, EngineObject? context = null) => Write(LogKind.Warning, text, "", context);

    public static void Error(string text, EngineObject? context = null) => Write(LogKind.Error, text, "", context);

    /// <summary>
    /// An error that stops the player, such as a scene that cannot be opened. It is logged as an error, and its first
    /// line for each <paramref name="subject"/> (by default the text) is also told on the terminal.
    /// </summary>
    public static void Fault(string text, string? subject = null, EngineObject? context = null)
    {
        if (IsEnabled && Told.Add(subject ?? text))
        {
            terminal?.WriteLine(text.ReplaceLineEndings(" "));
        }

        Write(LogKind.Error, text, "", context);
    }

    public static void Exception(Exception failure, EngineObject? context = null)
    {
        string place = context is null ? "" : $" in {context}";
        Write(LogKind.Exception, $"{failure.GetType().Name}{place}: {failure.Message}", failure.StackTrace ?? "", null);
    }

    /// <summary>Calls each listener in turn; one that throws is logged, and the run goes on.</summary>
    public static void Guard(Action? listeners, EngineObject? context = null)
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard(static call => call(), listener, context);
        }
    }

    public static void Guard<T>(Action<T>? listeners, T value, EngineObject? context = null)
    {
        foreach (Action<T> listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(value);
            }
            catch (Exception failure)
            {
                Exception(failure, context);
            }
        }
    }

    internal static void Open(string folder, TextWriter? console) => (file, terminal) = (new LogFile(folder), console);

    internal static void EndFrame() => file?.EndFrame();

    internal static void Close()
    {
        file?.Dispose();
        Told.Clear();
        (file, terminal, Message, IsEnabled) = (null, null, null, true);
    }

    private static void Write(LogKind kind, string text, string stackTrace, EngineObject? context)
    {
        if (!IsEnabled)
        {
            return;
        }

        bool isNew = file?.Write(kind, text, stackTrace, context) ?? true;
        if (isNew && kind == LogKind.Exception)
        {
            terminal?.WriteLine($"{text}\n{stackTrace}");
        }

        // A listener that logs must not hear itself.
        if (!isNotifying)
        {
            isNotifying = true;
            try
            {
                Message?.Invoke(text, stackTrace, kind);
            }
            finally
            {
                isNotifying = false;
            }
        }
    }
}
