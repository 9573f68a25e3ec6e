/*
 * Saves whether the director is playing and at what time and, by two switches, its timeline asset
 * and its track bindings. Apply retrieves the timeline, perhaps over several frames, and then sets
 * the timeline, the bindings and the playback in that order, so that playing starts with
 * everything in place. The switches are read on loading too, so a saved asset or binding is
 * ignored if its switch is now off.
 */
namespace OV;

/// <summary>Saves its director's playback and, if asked, its timeline and what the tracks are bound to.</summary>
public class RememberTimeline : RememberRecord<TimelineData>
{
    public bool saveBindings;
    public bool saveTimelineAsset;
    public bool evaluateWhenStopped;

    protected override void Fill(TimelineData data)
    {
        if (Get<TimelineDirector>() is not { } director)
        {
            return;
        }

        (data.isPlaying, data.currentTime) = (director.IsPlaying, director.Time);
        data.timelineAssetID = saveTimelineAsset ? AssetLoader.GetAssetInstanceID(director.Timeline) : "";
        // One ID for each track, in track order, such as "14,0,9" where the second track's object
        // has no constant ID. With saveBindings off, the range is empty and so is the text.
        data.trackObjectData = string.Join(
            ',',
            Enumerable.Range(0, saveBindings ? director.TrackCount : 0)
                .Select(track => ValueText.Of(Serializer.GetConstantID(director.GetBinding(track) as SceneObject, false))));
    }

    protected override void Apply(TimelineData data)
    {
        if (Get<TimelineDirector>() is not { } director)
        {
            return;
        }

        Retrieve(saveTimelineAsset ? data.timelineAssetID : "", FindTimeline, (Timeline? timeline) =>
        {
            // A timeline that was not found leaves the current one, and the bindings and the time
            // are applied to that.
            director.Timeline = timeline ?? director.Timeline;
            if (saveBindings)
            {
                ApplyBindings(director, data.trackObjectData);
            }

            ApplyPlayback(director, data);
        });
    }

    /// <summary>
    /// Retrieve calls this only when assets are not loaded by content key, so the log line is
    /// missing in that case. It is written even if the result is null.
    /// </summary>
    private Timeline? FindTimeline(string name)
    {
        Timeline? timeline = AssetLoader.RetrieveTimelines(name);
        if (saveTimelineAsset)
        {
            Log.Info("Get " + timeline + " from " + name);
        }

        return timeline;
    }

    private void ApplyBindings(TimelineDirector director, string text)
    {
        foreach ((int track, string id) in text.Split(',').Take(director.TrackCount).Index())
        {
            // A track whose object is not found in this scene keeps its present binding.
            if (GetComponent(ValueText.ToInt(id), SceneObject.Scene, true) is { } holder)
            {
                director.SetBinding(track, holder.SceneObject);
            }
        }
    }

    private void ApplyPlayback(TimelineDirector director, TimelineData data)
    {
        // The time is set before Play so that playback goes on from the saved moment.
        director.Time = data.currentTime;
        if (data.isPlaying)
        {
            director.Play();
            return;
        }

        director.Stop();
        if (evaluateWhenStopped)
        {
            director.Evaluate();
        }
    }
}
