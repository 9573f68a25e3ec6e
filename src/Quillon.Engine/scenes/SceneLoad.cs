namespace Quillon.Engine;

/// <summary>Whether a loaded scene replaces the open ones or joins them.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}

/// <summary>A scene on its way in. It is done once the scene is open, or has failed or been released.</summary>
public sealed class SceneLoad : Operation
{
    private const float ReadyProgress = 0.9f;

    private readonly string key;
    private readonly LoadSceneMode mode;
    private bool mayActivate;

    internal SceneLoad(string key, LoadSceneMode mode, bool activateOnLoad) =>
        (this.key, this.mode, mayActivate) = (key, mode, activateOnLoad);

    public Scene? Scene { get; private set; }

    /// <summary>
    /// Set when the scene replaces only a stopover, such as a loading screen, whose own opening has just collected all that
    /// the scenes before it left behind. Collecting the young objects is then enough.
    /// </summary>
    public bool ReplacesStopover { get; set; }

    /// <summary>True once the scene has been read and at most waits for <see cref="Activate"/>.</summary>
    public bool IsReady => Scene is not null;

    /// <summary>Lets a held-back scene open, at the start of the next frame in which it is ready.</summary>
    public void Activate() => mayActivate = true;

    /// <summary>Gives up a scene that has not opened yet; one that has stays open.</summary>
    public void Release()
    {
        if (!IsDone)
        {
            Scene = null;
            Finish();
        }
    }

    /// <summary>The scene's file, read but not built; null when the scene cannot be opened, which is a fault.</summary>
    /// <param name="namedAt">Where the key was found, for a mistake that has no place in the scene's own file.</param>
    internal static SceneFile? Read(string key, string? namedAt, out string? mistake)
    {
        var file = (SceneFile?)Content.Load(key, typeof(SceneFile), out string? why);
        string source = namedAt is null ? "" : $" ({namedAt})";
        mistake = why is null ? null : $"The scene '{key}'{source} cannot be opened: {why}";
        if (mistake is not null)
        {
            Log.Fault(mistake, key);
        }

        return file;
    }

    protected override void Advance()
    {
        if (Scene is null)
        {
            if (Read(key, null, out string? mistake) is not { } file)
            {
                Fail(mistake ?? key);
                return;
            }

            Scene = file.Build();
        }

        Progress = ReadyProgress;
        if (mayActivate)
        {
            bool movesOn = mode == LoadSceneMode.Single && Scenes.Active.Name != Scene.Name;
            Scenes.Open(Scene, mode);
            if (movesOn && Graphics.HasDevice)
            {
                CollectWhatIsLeft();
            }

            Finish();
        }
    }

    // The pause does not show between scenes, and the room that the old one took goes back to the system. A whole
    // collection of a heap of 50 MB takes about 12 ms; a stopover leaves only what was made since its own, which is young.
    // The whole one is not told to compact, which would double it: the collector compacts by itself where the holes left
    // are many enough to pay for it (the runtime is set to conserve memory), in about one change of room in three.
    private void CollectWhatIsLeft()
    {
        if (ReplacesStopover)
        {
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        }
        else
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        }
    }
}
