namespace OV;

/// <summary>Controls the ambience soundtrack.</summary>
public class ActionAmbience : SoundtrackAction
{
    public override string Title => "Play ambience";

    public override string Description => "Plays, queues, stops or resumes ambience tracks.";

    protected override Soundtrack? Soundtrack => KickStarter.stateHandler?.GetAmbienceEngine();

    public static ActionAmbience CreateNew_Play(
        int trackID, bool loop = true, bool isQueued = false, float fadeTime = 0, bool crossfade = false) => new()
        {
            musicAction = crossfade ? MusicAction.Crossfade : MusicAction.Play,
            trackID = trackID,
            loop = loop,
            isQueued = isQueued,
            fadeTime = fadeTime,
        };

    public static ActionAmbience CreateNew_Stop(float fadeTime = 0) =>
        new() { musicAction = MusicAction.Stop, fadeTime = fadeTime };

    public static ActionAmbience CreateNew_ResumeLastTrack(float fadeTime = 0, bool fromStart = false) =>
        new() { musicAction = MusicAction.ResumeLastStopped, fadeTime = fadeTime, resumeFromStart = fromStart };
}
