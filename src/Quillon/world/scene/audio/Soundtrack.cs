/*
 * Decides what happens when a track is asked for. Play and Crossfade both build a request, and
 * Request queues it, refuses it or makes it the first entry of the queue, which is the current
 * track. The change then goes through StartTrack, which sets up the source and uses the fades of
 * Sound. StopAll keeps the queue aside for ResumeLastQueue. Resume points are tied to the track's
 * ID and are written before the queue changes.
 */
namespace OV;

/// <summary>Plays numbered tracks through a queue, with fades, crossfades and a resume point for each track.</summary>
public partial class Soundtrack : Sound
{
    // Even a start "at once" is faded, so that the first frame is not at the volume of the last track.
    private const float ShortestFade = 0.001f;

    private readonly List<QueuedSoundtrack> queuedSoundtrack = [];
    /// <summary>
    /// The queue as it was at the last stop; lastTimeSamples is the position of its first track.
    /// </summary>
    private readonly List<QueuedSoundtrack> lastQueuedSoundtrack = [];
    private readonly List<SoundtrackSample> oldSoundtrackSamples = [];
    /// <summary>
    /// A copy destroys itself when its fade ends, so an entry may outlive its object and needs a
    /// check before use.
    /// </summary>
    private readonly List<MusicCrossfade> crossfades = [];
    private int lastTimeSamples;
    private bool wasPlayingLastFrame;

    public int LastTimeSamples => lastTimeSamples;

    protected virtual List<MusicStorage>? Storages => null;

    protected virtual bool IsMusic => false;

    /// <returns>The seconds that the change takes: 0 when the track is queued, refused or started at once.</returns>
    public float Play(
        int trackID, bool loop, bool isQueued, float fadeTime,
        bool resumeIfPlayedBefore = false, int newTrackTimeSamples = 0, float loopingOverlapTime = 0)
    {
        return Request(
            new(trackID, loop, fadeTime, false, resumeIfPlayedBefore, newTrackTimeSamples, loopingOverlapTime), isQueued);
    }

    /// <returns>The seconds that the change takes: 0 when the track is queued, refused or started at once.</returns>
    public float Crossfade(
        int trackID, bool loop, bool isQueued, float fadeTime,
        bool resumeIfPlayedBefore = false, int newTrackTimeSamples = 0, float loopingOverlapTime = 0)
    {
        return Request(
            new(trackID, loop, fadeTime, true, resumeIfPlayedBefore, newTrackTimeSamples, loopingOverlapTime), isQueued);
    }

    public float StopAll(float fadeTime, bool storeResumePoint = true)
    {
        // Stopping an idle soundtrack again would replace the queue kept for ResumeLastQueue with
        // an empty one and report another stop.
        bool isIdle = queuedSoundtrack.Count == 0 && audioSource is not null && !IsPlaying() &&
            !crossfades.Exists(static crossfade => crossfade.Exists());
        return isIdle ? 0 : ForceStopAll(fadeTime, storeResumePoint);
    }

    public float ResumeLastQueue(float fadeTime, bool playFromStart)
    {
        if (lastQueuedSoundtrack.Count == 0)
        {
            OVDebug.LogWarning("Can't resume track - nothing in the queue!", this);
            return 0;
        }

        if (queuedSoundtrack.Count > 0)
        {
            OVDebug.LogWarning("Can't resume last stopped track, as a track is already playing.", this);
            return 0;
        }

        queuedSoundtrack.AddRange(lastQueuedSoundtrack);
        Resume(playFromStart ? 0 : lastTimeSamples, fadeTime);
        return fadeTime;
    }

    /// <summary>
    /// Gives -1 for an empty queue. During a fade to a new track this is already the new one,
    /// although the old one is still heard.
    /// </summary>
    public int GetCurrentTrackID() => queuedSoundtrack.Count > 0 ? queuedSoundtrack[0].trackID : -1;

    public MusicStorage? GetSoundtrack(int ID) => Storages?.FindBy(static storage => storage.ID, ID);

    /// <summary>Makes another track resume at the place that the current one has reached.</summary>
    public void SyncTrackWithCurrent(int trackID, int sampleOffset = 0) =>
        SetResumePoint(trackID, Math.Max(0, (audioSource?.SamplePosition ?? 0) + sampleOffset));

    public void SetRelativeVolume(float volume)
    {
        relativeVolume = volume;
        SetMaxVolume();
    }

    protected virtual bool EndsOthers() => false;

    protected override void OnCreated()
    {
        // Set first, because OnInitialiseScene reads it to decide whether to keep the object.
        surviveSceneChange = true;
        OnInitialiseScene();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.OnRestartGame += OnRestartGame;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.OnRestartGame -= OnRestartGame;
    }

    private void OnRestartGame()
    {
        ClearQueues();
        // A request to resume then finds no entry and starts at 0.
        oldSoundtrackSamples.Clear();

        // Nothing else would ever fade or remove the copies.
        StopCrossfades();
    }

    /// <summary>
    /// Leaves the source playing and raises no event, unlike ForceStopAll.
    /// </summary>
    private void ClearQueues()
    {
        queuedSoundtrack.Clear();
        lastQueuedSoundtrack.Clear();
        delayedTrack = null;
    }

    private float Request(QueuedSoundtrack request, bool isQueued)
    {
        if (GetSoundtrack(request.trackID)?.audioClip is null)
        {
            OVDebug.LogWarning($"Cannot play {Name} - no clip is assigned to track {request.trackID}.", this);
            return 0;
        }

        // Read before BecomeCurrent, after which the queue always has an entry.
        bool isReplacing = queuedSoundtrack.Count > 0;
        if (isReplacing && isQueued)
        {
            // The whole request is kept, since UpdateQueue needs its fade and start options later.
            // With an empty queue a queued request starts right away instead.
            queuedSoundtrack.Add(request);
            return 0;
        }

        // The current track plays on undisturbed, and the tracks waiting behind it stay.
        if (isReplacing && GetCurrentTrackID() == request.trackID)
        {
            return 0;
        }

        if (EndsOthers())
        {
            EndOthersOfSameType();
        }

        // The old track must still be first in the queue, as its ID and clip are looked up there.
        StoreResumePoint();
        BecomeCurrent(request);
        KickStarter.eventManager?.Call_OnPlaySoundtrack(
            request.trackID, IsMusic, request.trackLoop, request.fadeTime, StartOf(request));
        return isReplacing ? ChangeTo(request) : StartFromSilence(request);
    }

    /// <summary>
    /// Replaces the whole queue, including tracks still waiting. The fade and start options matter
    /// just for this change, which Request starts from the request itself, so the entry is reduced
    /// to what later passes need.
    /// </summary>
    private void BecomeCurrent(QueuedSoundtrack request)
    {
        // An overlap counts for a looping track alone, as it joins the end to the next pass.
        bool overlaps = request.trackLoop && request.loopingOverlapTime > 0;
        delayedTrack = null;
        queuedSoundtrack.Clear();
        queuedSoundtrack.Add(overlaps
            ? new QueuedSoundtrack(request.trackID, true, request.fadeTime, loopingOverlapTime: request.loopingOverlapTime)
            : new QueuedSoundtrack(request.trackID, request.trackLoop));
    }

    /// <summary>
    /// A fade of 1.5 seconds takes 1.5 as a crossfade, but 3 otherwise, because the old track fades
    /// out in full before the new one fades in.
    /// </summary>
    private float ChangeTo(QueuedSoundtrack track)
    {
        if (track.fadeTime <= 0)
        {
            Stop();
            StartTrack(track, StartOf(track), 0);
            return 0;
        }

        if (track.isCrossfade)
        {
            CrossfadeTo(track, StartOf(track), track.fadeTime);
            return track.fadeTime;
        }

        FadeOut(track.fadeTime);
        // UpdateDelay starts it when the time is up; until then UpdateQueue is held back.
        delayedTrack = track;
        delayTime = track.fadeTime;
        return 2 * track.fadeTime;
    }

    private float StartFromSilence(QueuedSoundtrack track)
    {
        // A fade of 0 becomes 0.001 while the game runs. In a pause _Update may return before it
        // moves a fade on, which would leave the track at volume 0, so it starts without one.
        float seconds = track.fadeTime > 0 ? track.fadeTime : gameIsPaused ? 0 : ShortestFade;
        StartTrack(track, StartOf(track), seconds);
        return seconds;
    }

    private void Resume(int sample, float seconds)
    {
        // An empty queue or a track without a clip leaves the source as it is.
        if (queuedSoundtrack.Count > 0 && SetUpSource(queuedSoundtrack[0].trackID))
        {
            bool loop = queuedSoundtrack[0].trackLoop;
            PlayAtPoint(loop, sample);
            if (seconds > 0)
            {
                FadeIn(seconds, loop, sample);
            }
        }
    }

    /// <summary>
    /// Moves the sound now on the source to a copy and starts the track on the source itself. An
    /// unknown track is turned away first, so that the old one is not faded out for nothing.
    /// </summary>
    private void CrossfadeTo(QueuedSoundtrack track, int sample, float seconds)
    {
        if (GetSoundtrack(track.trackID) is null)
        {
            return;
        }

        // Copied before StartTrack puts another clip and position on the source. With no clip to
        // copy there is no crossfade, and the track just fades in.
        if (MusicCrossfade.FadeOut(this, audioSource, seconds) is { } crossfade)
        {
            crossfades.Add(crossfade);
        }

        StartTrack(track, sample, seconds);
    }

    private void StartTrack(QueuedSoundtrack track, int sample, float seconds)
    {
        if (!SetUpSource(track.trackID))
        {
            return;
        }

        if (seconds > 0)
        {
            FadeIn(seconds, track.trackLoop, sample);
        }
        else
        {
            PlayAtPoint(track.trackLoop, sample);
        }
    }

    /// <summary>Gives the source a track's clip, mixer group and volume; false when there is no such clip.</summary>
    private bool SetUpSource(int trackID)
    {
        if (GetSoundtrack(trackID) is not { audioClip: not null } storage || audioSource is not { } output)
        {
            return false;
        }

        output.Clip = storage.audioClip;
        // The track's own group comes first, then the one for the type; other types keep the group
        // they have.
        output.MixerGroup = storage.overrideMixerGroup ?? soundType switch
        {
            SoundType.SFX => KickStarter.settingsManager?.sfxMixerGroup,
            SoundType.Music => KickStarter.settingsManager?.musicMixerGroup,
            _ => output.MixerGroup,
        };
        // Done before playback, so that the first volume worked out already uses this track's
        // level.
        SetRelativeVolume(storage.relativeVolume);
        return true;
    }

    /// <summary>
    /// Sets the queue aside, reports the stop and then silences the source. The result is the time
    /// the fade takes, or 0 if nothing plays or a listener has started a new track.
    /// </summary>
    private float ForceStopAll(float seconds, bool storeResumePoint)
    {
        // With a fade, the copies may finish their own.
        if (seconds <= 0)
        {
            StopCrossfades();
        }

        if (storeResumePoint)
        {
            StoreResumePoint();
        }

        delayedTrack = null;
        // Read while the queue still holds the track. It is 0 when that track is not what the
        // source plays.
        lastTimeSamples = CurrentTrackPosition() ?? 0;
        lastQueuedSoundtrack.Clear();
        lastQueuedSoundtrack.AddRange(queuedSoundtrack);
        queuedSoundtrack.Clear();
        // After a stop without a fade, the next update would otherwise report the same stop again.
        wasPlayingLastFrame = false;
        KickStarter.eventManager?.Call_OnStopSoundtrack(IsMusic, seconds);

        // A listener may have started the next track already.
        if (queuedSoundtrack.Count > 0)
        {
            return 0;
        }

        float duration = seconds > 0 && IsPlaying() ? seconds : 0;
        FadeOut(duration);
        return duration;
    }

    private void StopCrossfades()
    {
        foreach (MusicCrossfade crossfade in crossfades)
        {
            // Stop destroys the copy's object but leaves this list alone, so the loop may go on.
            crossfade.OrNull()?.Stop();
        }

        crossfades.Clear();
    }

    /// <summary>The sample that the queue's first track has reached; null unless that track is what plays.</summary>
    private int? CurrentTrackPosition()
    {
        AudioClip? clip = queuedSoundtrack.Count > 0 ? GetSoundtrack(GetCurrentTrackID())?.audioClip : null;
        // While an old track fades out, the queue already names the new one, so the clips are
        // compared; otherwise the old track's position would be stored under the new track's ID.
        return clip is not null && audioSource?.Clip == clip && IsPlaying() ? audioSource.SamplePosition : null;
    }

    /// <summary>
    /// Find gives a default entry when the track has no resume point, so it then starts at sample
    /// 0. When resuming, newTimeSamples plays no part.
    /// </summary>
    private int StartOf(QueuedSoundtrack track) =>
        track.doResume ? oldSoundtrackSamples.Find(sample => sample.trackID == track.trackID).timeSample : track.newTimeSamples;

    private void StoreResumePoint()
    {
        if (CurrentTrackPosition() is { } position)
        {
            SetResumePoint(GetCurrentTrackID(), position);
        }
    }

    private void SetResumePoint(int trackID, int position)
    {
        // StartOf takes the first match, so an older entry left in place would hide the new one.
        DropResumePoint(trackID);
        oldSoundtrackSamples.Add(new SoundtrackSample(trackID, position));
    }

    private void DropResumePoint(int trackID) => oldSoundtrackSamples.RemoveAll(sample => sample.trackID == trackID);
}
