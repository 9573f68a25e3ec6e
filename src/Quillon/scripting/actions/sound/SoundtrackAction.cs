/*
 * Drives a soundtrack, which the derived action supplies, to play, crossfade, stop or resume.
 * AssignValues settles the track and the fade time, the first Run carries out the request through
 * Perform, and later calls of Run only decide whether to go on waiting. Skip takes the same path
 * with no fade and no wait.
 */
namespace OV;

/// <summary>What a music or ambience action does to its soundtrack.</summary>
public enum MusicAction
{
    Play,
    Stop,
    Crossfade,
    ResumeLastStopped,
}

/// <summary>Plays, stops or resumes a track of the music or of the ambience.</summary>
/// <typeparam name="TSelf">The derived action, which the factories make.</typeparam>
public abstract class SoundtrackAction<TSelf> : Action
    where TSelf : SoundtrackAction<TSelf>, new()
{
    public MusicAction musicAction;
    public int trackID;
    public int trackIDParameterID = -1;
    public float fadeTime;
    public int fadeTimeParameterID = -1;
    public bool loop;
    public bool isQueued;
    public bool resumeIfPlayedBefore;
    public bool resumeFromStart = true;
    public float loopingOverlapTime;

    /// <summary>Waits for the track's end, where <see cref="Action.willWait"/> waits only for the fade.</summary>
    public bool willWaitComplete;

    private int runtimeTrackID;
    private float runtimeFadeTime;

    public override ActionCategory Category => ActionCategory.Sound;

    protected abstract Soundtrack? Soundtrack { get; }

    /// <summary>
    /// Loops by default, unlike the bare field, and a looping action does not wait for the track's
    /// end.
    /// </summary>
    public static TSelf CreateNew_Play(
        int trackID, bool loop = true, bool isQueued = false, float fadeTime = 0, bool crossfade = false) => new()
        {
            musicAction = crossfade ? MusicAction.Crossfade : MusicAction.Play,
            trackID = trackID,
            loop = loop,
            isQueued = isQueued,
            fadeTime = fadeTime,
        };

    public static TSelf CreateNew_Stop(float fadeTime = 0) => new() { musicAction = MusicAction.Stop, fadeTime = fadeTime };

    public static TSelf CreateNew_ResumeLastTrack(float fadeTime = 0, bool fromStart = false) =>
        new() { musicAction = MusicAction.ResumeLastStopped, fadeTime = fadeTime, resumeFromStart = fromStart };

    /// <summary>
    /// A looping track has no end to wait for, and a queued one may not have started yet. The
    /// closing "or" joins two patterns, not two conditions, so the earlier tests apply to a
    /// crossfade as well.
    /// </summary>
    private bool WaitsForTrack =>
        willWaitComplete && !loop && !isQueued && musicAction is MusicAction.Play or MusicAction.Crossfade;

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeTrackID = AssignInteger(parameters, trackIDParameterID, trackID);
        runtimeFadeTime = AssignFloat(parameters, fadeTimeParameterID, fadeTime);
    }

    public override float Run()
    {
        if (Soundtrack is not { } soundtrack)
        {
            return Finish();
        }

        if (isRunning)
        {
            // Waiting also stops when another track becomes current. After a mere fade
            // WaitsForTrack is false, so this call ends the action.
            return WaitWhile(WaitsForTrack && soundtrack.GetCurrentTrackID() == runtimeTrackID && soundtrack.IsPlaying());
        }

        float seconds = Perform(soundtrack, runtimeFadeTime);
        // Waiting for the track takes precedence over waiting for the fade. With 2 seconds
        // returned and no track to wait for, the action waits 2 seconds if willWait is set; with
        // 0, or when queued, it finishes at once.
        return WaitsForTrack ? CallAgain() : seconds > 0 && !isQueued ? WaitIfAsked(seconds) : Finish();
    }

    public override void Skip()
    {
        if (Soundtrack is { } soundtrack)
        {
            Perform(soundtrack, 0);
        }
    }

    private float Perform(Soundtrack soundtrack, float seconds) => musicAction switch
    {
        MusicAction.Play => soundtrack.Play(runtimeTrackID, loop, isQueued, seconds, resumeIfPlayedBefore, 0, loopingOverlapTime),
        MusicAction.Crossfade =>
            soundtrack.Crossfade(runtimeTrackID, loop, isQueued, seconds, resumeIfPlayedBefore, 0, loopingOverlapTime),
        MusicAction.Stop => soundtrack.StopAll(seconds, storeResumePoint: true),
        _ => soundtrack.ResumeLastQueue(seconds, resumeFromStart),
    };
}
