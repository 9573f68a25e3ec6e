/*
 * Draws a track in AssignValues and plays or queues it on the first Run, so both must happen in
 * that order. Later Runs only poll until the track is over, if waiting is asked for. Skip starts
 * the same drawn track without a fade or a wait.
 */
namespace OV;

/// <summary>Plays or queues a music track drawn at random.</summary>
public class ActionShuffleMusic : Action
{
    public float fadeTime;
    public int fadeTimeParameterID = -1;
    public bool loop;
    public bool isQueued;
    public bool resumeIfPlayedBefore;
    public bool willWaitComplete;

    // The lowest and the highest track ID that can be drawn.
    public int minRange;
    public int maxRange = -1;

    private Music? music;
    private int trackID;

    public override ActionCategory Category => ActionCategory.Sound;

    public override string Title => "Shuffle music";

    public override string Description => "Plays or queues random music clips.";

    /// <summary>
    /// A looping track has no end to wait for.
    /// </summary>
    private bool WaitsForTrackToEnd => willWaitComplete && !loop;

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        fadeTime = AssignFloat(parameters, fadeTimeParameterID, fadeTime);
        music = KickStarter.stateHandler?.GetMusicEngine();
        // The + 1 makes maxRange itself drawable, and the track count caps it: with minRange 2,
        // maxRange 5 and 4 tracks, the draw is from 2 or 3.
        trackID = Rng.Range(Math.Max(minRange, 0), Math.Min(maxRange + 1, KickStarter.settingsManager.musicStorages.Count));
    }

    public override float Run()
    {
        if (!music.Exists())
        {
            return Finish();
        }

        if (isRunning)
        {
            // The wait also ends when another track takes over.
            return WaitWhile(WaitsForTrackToEnd && music.GetCurrentTrackID() == trackID && music.IsPlaying());
        }

        float fadeWait = Play(fadeTime);
        // A fade is waited out first, and the next Run then decides whether to wait for the
        // track's end.
        return fadeWait > 0 && willWait && !isQueued ? CallAgain(fadeWait) : WaitWhile(WaitsForTrackToEnd);
    }

    public override void Skip() => Play(0);

    private float Play(float fade) => music?.Play(trackID, loop, isQueued, fade, resumeIfPlayedBefore, 0, 0) ?? 0;
}
