namespace Quillon.Engine;

/// <summary>What a director does at the end of its timeline.</summary>
public enum TimelineWrap
{
    /// <summary>Stops, and the tracks hand back what they took.</summary>
    Stop,

    /// <summary>No longer counts as playing, but the tracks go on showing the last frame until it is stopped.</summary>
    Hold,

    Loop,
}

/// <summary>Plays a timeline on the objects of a scene.</summary>
public sealed class TimelineDirector : Component
{
    private static readonly UpdateList<TimelineDirector> Directors = new();

    private State state;
    private TrackRun[] runs = [];
    private Timeline? built;
    private double time;
    private double previousTime;
    private bool wasMoved;

    static TimelineDirector() => Runtime.Stopped += Directors.Clear;

    private enum State
    {
        Stopped,
        Playing,
        Paused,
        Holding,
    }

    public Timeline? Timeline { get; set; }

    /// <summary>The object of each track, in the order of the tracks.</summary>
    public List<EngineObject?> Bindings { get; set; } = [];

    /// <summary>What the names in the timeline's clips stand for in this scene.</summary>
    public Dictionary<string, EngineObject?> References { get; set; } = [];

    public TimelineWrap Wrap { get; set; }

    public bool PlayOnStart { get; set; }

    public bool IsPlaying => state == State.Playing;

    public double Duration => Timeline?.Duration ?? 0;

    public int TrackCount => Timeline?.Tracks.Count ?? 0;

    /// <summary>The play head, in seconds. A time that is set is the very time of the next evaluation.</summary>
    [NotAuthored]
    public double Time
    {
        get => time;
        set
        {
            time = double.IsFinite(value) ? Math.Max(value, 0) : time;
            wasMoved = true;
        }
    }

    public EngineObject? GetBinding(int track) => track >= 0 && track < Bindings.Count ? Bindings[track].OrNull() : null;

    public void SetBinding(int track, EngineObject? target)
    {
        while (Bindings.Count <= track)
        {
            Bindings.Add(null);
        }

        Bindings[track] = target;
    }

    /// <summary>Finds what a clip names: an entry of <see cref="References"/>, else the scene object of that name.</summary>
    public T? Resolve<T>(string name)
        where T : Component
    {
        if (name.Length == 0)
        {
            return null;
        }

        return (References.TryGetValue(name, out EngineObject? target) ? target : Scenes.FindByName(name)).AsComponent<T>();
    }

    /// <summary>Plays from <see cref="Time"/>, or from the start when that is at the end.</summary>
    public void Play()
    {
        if (time >= Duration)
        {
            Time = 0;
        }

        Resume();
    }

    public void Resume()
    {
        if (Timeline is null || IsPlaying)
        {
            return;
        }

        wasMoved |= state == State.Stopped;
        state = State.Playing;
        Build();
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            Halt(State.Paused);
        }
    }

    /// <summary>Ends the run. The play head stays where it is.</summary>
    public void Stop()
    {
        state = State.Stopped;
        TearDown();
    }

    /// <summary>Shows the timeline at <see cref="Time"/> once, without playing it.</summary>
    public void Evaluate() => Evaluate(hasWrapped: false);

    internal static void UpdateAll() => Directors.ForEach(static director => director.Advance());

    protected override void OnEnabled() => Directors.Add(this);

    protected override void OnStarted()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        Directors.Remove(this);
        Stop();
    }

    private void Advance()
    {
        if (state == State.Holding)
        {
            Evaluate();
        }
        else if (IsPlaying)
        {
            MoveOn(wasMoved ? 0 : Clock.FrameTime);
        }
    }

    private void MoveOn(double seconds)
    {
        double duration = Duration;
        time += seconds;
        bool isAtEnd = time >= duration;
        if (isAtEnd && Wrap == TimelineWrap.Loop && duration > 0)
        {
            time %= duration;
            previousTime = time - seconds;
            Evaluate(hasWrapped: true);
            return;
        }

        time = Math.Min(time, duration);
        Evaluate();
        if (!isAtEnd || !IsPlaying || wasMoved)
        {
            return;
        }

        if (Wrap == TimelineWrap.Hold)
        {
            Halt(State.Holding);
        }
        else
        {
            Stop();
        }
    }

    private void Evaluate(bool hasWrapped)
    {
        Build();
        double duration = Duration;
        var head =
            new PlayHead(Math.Min(time, duration), previousTime, duration, IsPlaying || state == State.Holding, hasWrapped);
        previousTime = head.Time;
        wasMoved = false;
        foreach (TrackRun run in runs)
        {
            try
            {
                run.Evaluate(head, GetBinding(run.Index));
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
    }

    private void Halt(State halted)
    {
        state = halted;
        CallEach(runs, static run => run.Pause());
    }

    private void Build()
    {
        if (built == Timeline)
        {
            return;
        }

        TearDown();
        built = Timeline;
        previousTime = time;
        if (built is not null)
        {
            runs = [.. built.Tracks.Index().Where(t => !t.Item.Muted).Select(t => new TrackRun(this, t.Item, t.Index))];
        }
    }

    private void TearDown()
    {
        TrackRun[] ended = runs;
        runs = [];
        built = null;
        CallEach(ended, static run => run.Stop());
    }

    // One failing track must not keep the others from handing back the camera or a character.
    private void CallEach(TrackRun[] tracks, Action<TrackRun> call)
    {
        foreach (TrackRun run in tracks)
        {
            try
            {
                call(run);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
    }
}
