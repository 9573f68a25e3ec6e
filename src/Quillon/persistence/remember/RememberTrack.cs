/*
 * Saves each snap region as its ID and a 1 or 0, such as "3:1|5:0|" for region 3 enabled and
 * region 5 disabled. Regions are found again by ID, so their order may change between saving and
 * loading.
 */
namespace OV;

/// <summary>Saves which of its track's snap regions are enabled.</summary>
public class RememberTrack : RememberRecord<TrackData>
{
    protected override void Fill(TrackData data) => data.enabledStates = string.Concat(
        (Get<DragTrack>()?.allTrackSnapData ?? []).Select(region => $"{ValueText.Of(region.ID)}:{(region.IsEnabled ? 1 : 0)}|"));

    protected override void Apply(TrackData data)
    {
        if (Get<DragTrack>() is not { } track)
        {
            return;
        }

        foreach (string part in data.enabledStates.Split(SaveSystem.pipe).Take(track.allTrackSnapData.Count))
        {
            // A part without exactly one colon or with an unreadable ID is passed over.
            if (part.Split(SaveSystem.colon) is [var id, var state] && ValueText.TryReadInt(id, out int regionID))
            {
                track.GetSnapData(regionID)?.isDisabled = ValueText.ToInt(state) != 1;
            }
        }
    }
}
