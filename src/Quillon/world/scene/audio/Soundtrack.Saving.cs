/*
 * Turns the soundtrack's queues, positions and resume points into the five values of a save and
 * back. Capture takes them, using a position noted beforehand if there is one. Restore stops or
 * clears the present queue, refills the lists and then starts the first track, either from silence
 * or by crossfade from what is playing.
 */
namespace OV;

public partial class Soundtrack
{
    /// <summary>
    /// A negative value means that no position has been noted; 0 is a valid one.
    /// </summary>
    private int timeSamplesBackup = -1;

    protected virtual float LoadFadeTime => 0;

    protected virtual bool CrossfadeWhenLoading => false;

    protected virtual bool RestartTrackWhenLoading => false;

    public virtual MainData SaveMainData(MainData mainData) => mainData;

    public virtual void LoadMainData(MainData mainData)
    {
    }

    /// <summary>Notes the play position on the main thread, for a save that is put together on another.</summary>
    public void PrepareSaveBeforeThreading() => timeSamplesBackup = CurrentTrackPosition() ?? 0;

    protected SavedState Capture()
    {
        int position = timeSamplesBackup >= 0 ? timeSamplesBackup : CurrentTrackPosition() ?? 0;
        // Used up by one save, so that a later one does not take an old position.
        timeSamplesBackup = -1;
        return new SavedState(
            SoundtrackText.Write(queuedSoundtrack),
            SoundtrackText.Write(lastQueuedSoundtrack),
            position,
            lastTimeSamples,
            SoundtrackText.Write(oldSoundtrackSamples));
    }

    protected void Restore(SavedState saved)
    {
        bool isCrossfade = CrossfadeWhenLoading && LoadFadeTime > 0;
        if (!isCrossfade)
        {
            // Stops the copies as well. It must come before the saved values are set, because it
            // overwrites lastTimeSamples and the last queue.
            ForceStopAll(0, storeResumePoint: false);
        }
        else if (!string.IsNullOrEmpty(saved.Queue))
        {
            // The source plays on, since the crossfade below needs it to copy.
            ClearQueues();
        }

        delayedTrack = null;
        lastTimeSamples = saved.LastTimeSamples;
        Refill(oldSoundtrackSamples, saved.ResumePoints, SoundtrackText.ReadSamples);
        Refill(lastQueuedSoundtrack, saved.LastQueue, SoundtrackText.ReadQueue);
        Refill(queuedSoundtrack, saved.Queue, SoundtrackText.ReadQueue);

        int start = RestartTrackWhenLoading ? 0 : saved.TimeSamples;
        if (isCrossfade && queuedSoundtrack.Count > 0)
        {
            CrossfadeTo(queuedSoundtrack[0], start, LoadFadeTime);
        }
        else
        {
            Resume(start, LoadFadeTime);
        }
    }

    private static void Refill<T>(List<T> list, string text, Func<string, IEnumerable<T>> read)
    {
        // An empty text leaves the list as it was; it does not empty it.
        if (!string.IsNullOrEmpty(text))
        {
            list.Clear();
            list.AddRange(read(text));
        }
    }

    /// <summary>The five values that each kind of soundtrack keeps in the main save record.</summary>
    protected readonly record struct SavedState(
        string Queue, string LastQueue, int TimeSamples, int LastTimeSamples, string ResumePoints);
}
