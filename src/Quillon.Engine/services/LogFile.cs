/*
 * Writes log messages to a text file and counts a text already seen instead of writing it again.
 * Summarise turns the counts into lines and forgets the texts; it runs when too many are
 * remembered, at regular frame counts and before the file closes. Every line goes through Append,
 * which starts a new file when the line would push the current one past MaxBytes. File access runs
 * inside Attempt, and after a failure the writer is null and later lines are dropped.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Quillon.Engine;

/// <summary>
/// The log on disk, bounded in size: repeats are counted, long lines cut, and a full file replaces the one before.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";
    public const int MaxBytes = 1 << 20;

    private const int MaxLineLength = 1000;
    private const int MaxStackLength = 4000;
    private const int MaxRemembered = 500;
    private const int FramesPerSummary = 600;

    private readonly string path;
    private readonly Dictionary<string, int> repeats = [];
    private StreamWriter? writer;
    private int bytes;

    public LogFile(string folder)
    {
        path = Path.Combine(folder, FileName);
        StartFile();
    }

    /// <summary>False when the text only repeats a recent one.</summary>
    public bool Write(LogKind kind, string text, string stackTrace, EngineObject? context)
    {
        // A new text gets the count 0, so the count holds only the repeats: three equal messages
        // give one line and a count of 2. Kind and stack trace play no part in the match. The
        // reference is valid only until the dictionary next changes, so it is used before anything
        // else runs.
        ref int count = ref CollectionsMarshal.GetValueRefOrAddDefault(repeats, text, out bool isRepeat);
        if (isRepeat)
        {
            count++;
            return false;
        }

        string place = context is null ? "" : $" [{context}]";
        string stack = stackTrace.Length == 0 ? "" : "\n" + Cut(stackTrace, MaxStackLength);
        Append($"{Clock.RealTime,9:0.00} {kind}: {OneLine(text)}{place}{stack}");
        if (repeats.Count > MaxRemembered)
        {
            Summarise();
        }

        return true;
    }

    public void EndFrame()
    {
        if (Clock.FrameCount % FramesPerSummary == 0)
        {
            Summarise();
        }
    }

    public void Dispose()
    {
        // Must come before closing, since the last counts still need the writer.
        Summarise();
        CloseFile();
    }

    private static string OneLine(string text) => Cut(text, MaxLineLength).ReplaceLineEndings(" ");

    private static string Cut(string text, int length) => text.Length <= length ? text : text[..length] + "...";

    private void Summarise()
    {
        foreach ((string text, int count) in repeats)
        {
            if (count > 0)
            {
                Append($"{Clock.RealTime,9:0.00} {count} more times: {OneLine(text)}");
            }
        }

        // Forgetting the texts lets the next occurrence be written in full again.
        repeats.Clear();
    }

    private void Append(string line)
    {
        int length = Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
        if (writer is not null && bytes + length > MaxBytes)
        {
            StartFile();
        }

        bytes += length;
        Attempt(() => writer?.WriteLine(line));
    }

    private void StartFile()
    {
        CloseFile();
        bytes = 0;
        Attempt(() =>
        {
            if (File.Exists(path))
            {
                // Turns log.txt into log.old.txt, also at the start of a run, so one earlier file
                // is kept.
                File.Move(path, Path.ChangeExtension(path, ".old.txt"), overwrite: true);
            }

            // The replacing encoder, because cutting a line may split a surrogate pair.
            writer = new StreamWriter(path, append: false, new UTF8Encoding(false, false)) { AutoFlush = true };
        });
    }

    private void CloseFile()
    {
        Attempt(() => writer?.Dispose());
        writer = null;
    }

    /// <summary>A full disk ends the log, not the game.</summary>
    private void Attempt(Action access)
    {
        try
        {
            access();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Append starts a new file only while there is a writer, so it does not retry after
            // this.
            writer = null;
        }
    }
}
