namespace OV;

/// <summary>Controls the music soundtrack.</summary>
public class ActionMusic : SoundtrackAction
{
    public override string Title => "Play music";

    public override string Description => "Plays, queues, stops or resumes music tracks.";

    protected override Soundtrack? Soundtrack => KickStarter.stateHandler?.GetMusicEngine();

    public static ActionMusic CreateNew_Play(
        int trackID, bool loop = true, bool isQueued = false, float fadeTime = 0, bool crossfade = false) => new()
        {
            musicAction = crossfade ? MusicAction.Crossfade : MusicAction.Play,
            trackID = trackID,
            loop = loop,
            isQueued = isQueued,
            fadeTime = fadeTime,
        };

    public static ActionMusic CreateNew_Stop(float fadeTime = 0) => new() { musicAction = MusicAction.Stop, fadeTime = fadeTime };

    public static ActionMusic CreateNew_ResumeLastTrack(float fadeTime = 0, bool fromStart = false) =>
        new() { musicAction = MusicAction.ResumeLastStopped, fadeTime = fadeTime, resumeFromStart = fromStart };
}
