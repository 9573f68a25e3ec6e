/*
 * Moves the queue on, once per update. The update first advances the crossfade copies, then the
 * wait for a delayed track, then the queue, and lets the base class apply volume and fades last.
 * The queue's first entry is the current track: it is dropped when it ends, or early enough for
 * the next one's fade. Finally the playing state is compared with the last update's to report a
 * stop.
 */
namespace OV;

public partial class Soundtrack
{
    // The track that fades in once the old one has faded out.
    private QueuedSoundtrack? delayedTrack;
    private float delayTime;

    private bool RunsWhilePaused => soundType switch
    {
        SoundType.Music => KickStarter.settingsManager?.playMusicWhilePaused ?? false,
        SoundType.SFX => KickStarter.settingsManager?.playAmbienceWhilePaused ?? false,
        _ => false,
    };

    public override void _Update()
    {
        if (gameIsPaused && !RunsWhilePaused)
        {
            return;
        }

        crossfades.RemoveAll(static crossfade => !crossfade.Exists());
        foreach (MusicCrossfade crossfade in crossfades)
        {
            crossfade._Update();
        }

        UpdateDelay();
        // During the wait the queue's first entry is already the new track, and the silence before
        // it starts would get it dropped as finished.
        if (queuedSoundtrack.Count > 0 && delayedTrack is null)
        {
            UpdateQueue();
        }

        base._Update();
        // Checked after the base update, so that a fade-out ending there is noticed at once.
        bool hasStopped = wasPlayingLastFrame && !IsPlaying();
        wasPlayingLastFrame = IsPlaying();
        if (hasStopped)
        {
            KickStarter.eventManager?.Call_OnStopSoundtrack(IsMusic, 0);
        }
    }

    private void UpdateDelay()
    {
        if (delayedTrack is not { } track)
        {
            return;
        }

        delayTime -= DeltaTime;
        if (delayTime <= 0)
        {
            delayedTrack = null;
            StartTrack(track, StartOf(track), track.fadeTime);
        }
    }

    private void UpdateQueue()
    {
        QueuedSoundtrack current = queuedSoundtrack[0];
        if (!IsPlaying())
        {
            DropCurrentTrack();
            if (queuedSoundtrack.Count > 0)
            {
                StartTrack(queuedSoundtrack[0], StartOf(queuedSoundtrack[0]), 0);
            }
        }
        else if (queuedSoundtrack.Count == 1)
        {
            // An overlap as long as the clip would start it anew in every frame.
            float overlap = current.loopingOverlapTime;
            // With a clip of 60 seconds and an overlap of 2, the track starts again from 0 once it
            // passes 58, while a copy fades out its end. Without a clip the comparison is false.
            if (current.trackLoop && overlap < audioSource?.Clip?.Length && IsWithinLast(overlap))
            {
                CrossfadeTo(current, 0, overlap);
            }
        }
        else if (IsWithinLast(queuedSoundtrack[1].fadeTime))
        {
            DropCurrentTrack();
            ChangeTo(queuedSoundtrack[0]);
        }
    }

    private bool IsWithinLast(float seconds) =>
        seconds > 0 && audioSource is { Clip: { } clip } output && output.Time > clip.Length - seconds;

    /// <summary>
    /// Needs a queue that is not empty. Without its resume point, a track that has run its course
    /// starts from the beginning next time.
    /// </summary>
    private void DropCurrentTrack()
    {
        DropResumePoint(GetCurrentTrackID());
        queuedSoundtrack.RemoveAt(0);
    }
}
