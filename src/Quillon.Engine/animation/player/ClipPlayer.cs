namespace Quillon.Engine;

/// <summary>Plays and layers named clips as code tells it to, with no state machine. An unknown name does nothing.</summary>
public sealed class ClipPlayer : Component
{
    private static readonly UpdateList<ClipPlayer> Players = new();

    private readonly List<ClipState> playing = [];
    private Rig? rig;

    static ClipPlayer() => Runtime.Stopped += Players.Clear;

    /// <summary>The clips that it starts with, each under its own name.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>Plays the first of <see cref="Clips"/> when the object starts.</summary>
    public bool PlayOnStart { get; set; }

    public IReadOnlyList<ClipState> States => AllStates;

    private List<ClipState> AllStates => field ??= Clips.ConvertAll(clip => new ClipState(clip, clip.Name));

    public ClipState? this[string name]
    {
        get
        {
            foreach (ClipState state in AllStates)
            {
                if (state.Name == name)
                {
                    return state;
                }
            }

            return null;
        }
    }

    /// <summary>
    /// Gives a fresh state. One that already has the clip keeps its weight, so that a fade goes on without a jump.
    /// </summary>
    public ClipState AddClip(AnimationClip clip, string name)
    {
        if (this[name] is { } existing && existing.Clip == clip)
        {
            existing.Reset();
            return existing;
        }

        RemoveClip(name);
        var state = new ClipState(clip, name);
        AllStates.Add(state);
        return state;
    }

    public void RemoveClip(string name)
    {
        if (this[name] is { } state)
        {
            state.Enabled = false;
            AllStates.Remove(state);
        }
    }

    public bool IsPlaying(string name) => this[name] is { Enabled: true };

    /// <summary>Plays a clip at full weight, and stops the others on its layer.</summary>
    public void Play(string name) => CrossFade(name, 0);

    /// <summary>Fades a clip in, and the others on its layer out.</summary>
    public void CrossFade(string name, float seconds)
    {
        if (this[name] is not { } wanted)
        {
            return;
        }

        foreach (ClipState state in AllStates)
        {
            if (state != wanted && state.Enabled && state.Layer == wanted.Layer)
            {
                state.FadeTo(0, seconds);
            }
        }

        Blend(name, 1, seconds);
    }

    /// <summary>Fades one clip to a weight, and leaves the others alone.</summary>
    public void Blend(string name, float weight, float seconds)
    {
        if (this[name] is { } state)
        {
            state.Begin();
            state.FadeTo(weight > 0 ? MathF.Min(weight, 1) : 0, seconds);
        }
    }

    public void Stop(string name) => this[name]?.Stop();

    internal static void UpdateAll() => Players.ForEach(static player => player.Advance(Clock.FrameTime));

    protected override void OnEnabled() => Players.Add(this);

    protected override void OnStarted()
    {
        if (PlayOnStart && Clips.Count > 0)
        {
            Play(Clips[0].Name);
        }
    }

    protected override void OnDisabled() => Players.Remove(this);

    private void Advance(float seconds)
    {
        playing.Clear();
        foreach (ClipState state in AllStates)
        {
            if (state.Enabled)
            {
                state.Advance(seconds);
                InsertByLayer(state);
            }
        }

        Pose(rig ??= new Rig(Transform));
        foreach (ClipState state in playing)
        {
            if (state.Enabled)
            {
                state.EndFrame(SceneObject);
            }
        }
    }

    private void InsertByLayer(ClipState state)
    {
        int index = playing.Count;
        while (index > 0 && playing[index - 1].Layer > state.Layer)
        {
            index--;
        }

        playing.Insert(index, state);
    }

    // Additive clips come after all the others, whatever their layer.
    private void Pose(Rig target)
    {
        for (int i = 0; i < playing.Count; i++)
        {
            ClipState state = playing[i];
            if (state.Blending == ClipBlend.Blend)
            {
                target.Blend(state.Clip, state.ClipTime, state.Weight, state.Mask);
            }

            if (i == playing.Count - 1 || playing[i + 1].Layer != state.Layer)
            {
                target.EndLayer(1);
            }
        }

        foreach (ClipState state in playing)
        {
            if (state.Blending == ClipBlend.Additive)
            {
                target.Offset(state.Clip, state.ClipTime, state.Weight, state.Mask);
            }
        }

        target.Apply(restoreReleased: false);
    }
}
