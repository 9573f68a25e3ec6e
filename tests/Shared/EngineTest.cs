using System.Globalization;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Quillon.Testing;

/// <summary>Runs each test in a fresh engine on an empty content folder, and fails it on any error it did not expect.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1 / 60f;

    private readonly string folder = Directory.CreateTempSubdirectory("quillon-test-").FullName;
    private readonly List<string> errors = [];
    private readonly Func<RuntimeOptions, RuntimeOptions>? configure;

    /// <param name="configure">Adds devices or content to the headless defaults.</param>
    protected EngineTest(Func<RuntimeOptions, RuntimeOptions>? configure = null)
    {
        this.configure = configure;
        Directory.CreateDirectory(ContentFolder);
        Restart();
    }

    /// <summary>The root of the checkout that the tests were built from.</summary>
    public static string RepositoryRoot { get; } = FindRepositoryRoot();

    protected string ContentFolder => Path.Combine(folder, "content");

    protected string DataFolder => Path.Combine(folder, "data");

    protected List<string> Warnings { get; } = [];

    protected List<string> Messages { get; } = [];

    public virtual void Dispose()
    {
        Runtime.Stop();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(errors.Count == 0, "Unexpected errors:\n" + string.Join("\n", errors.Distinct().Take(10)));
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.RunFrame(FrameSeconds);
        }
    }

    protected static void Run(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Steps until something has happened, and fails if it takes longer than it should.</summary>
    protected static void RunUntil(Func<bool> condition, float seconds = 20)
    {
        for (float elapsed = 0; !condition(); elapsed += FrameSeconds)
        {
            Assert.True(elapsed < seconds, $"Still waiting after {seconds} s.");
            Step();
        }
    }

    protected static Scene LoadScene(string key, LoadSceneMode mode = LoadSceneMode.Single)
    {
        SceneLoad load = Scenes.Load(key, mode);
        RunUntil(() => load.IsDone);
        return Assert.IsType<Scene>(load.Scene);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>Ends the run and begins another on the same content and data, as a new process would.</summary>
    protected void Restart(Func<RuntimeOptions, RuntimeOptions>? change = null)
    {
        Runtime.Stop();
        var options = new RuntimeOptions
        {
            ContentFolders = [ContentFolder],
            ContentAssemblies = [GetType().Assembly],
            DataFolder = DataFolder,
            Language = CultureInfo.GetCultureInfo("en"),
        };
        options = configure?.Invoke(options) ?? options;
        Log.Message += Note;
        Runtime.Start(change?.Invoke(options) ?? options);
    }

    /// <summary>Writes a content file; a key without an extension is JSON.</summary>
    protected void Write(string key, string text) => File.WriteAllText(PathOf(key), text);

    protected void Write(string key, byte[] bytes) => File.WriteAllBytes(PathOf(key), bytes);

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    private static string FindRepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(directory.FullName, "Quillon.slnx")))
        {
            directory = directory.Parent ?? throw new DirectoryNotFoundException("The tests run outside their checkout.");
        }

        return directory.FullName;
    }

    private string PathOf(string key)
    {
        var file = new FileInfo(Path.Combine(ContentFolder, Path.HasExtension(key) ? key : key + ".json"));
        file.Directory?.Create();
        return file.FullName;
    }

    private void Note(string text, string stackTrace, LogKind kind) => (kind switch
    {
        LogKind.Log => Messages,
        LogKind.Warning => Warnings,
        _ => errors,
    }).Add(stackTrace.Length == 0 ? text : $"{text}\n{stackTrace}");
}
