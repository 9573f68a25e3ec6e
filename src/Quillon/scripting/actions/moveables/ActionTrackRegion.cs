/*
 * Switches one snap region of a track on or off. AssignValues finds the track and then the
 * region's data by ID, and Run sets the flag on that data.
 */
namespace OV;

/// <summary>Enables or disables one of a track's snap regions.</summary>
public class ActionTrackRegion : Action
{
    public DragTrack? track;
    public int trackConstantID;
    public int trackRegionID;
    public int trackRegionParameterID = -1;
    public bool enable;

    private TrackSnapData? region;

    public override ActionCategory Category => ActionCategory.Moveable;

    public override string Title => "Toggle track region";

    public override string Description => "Enables or disables one of a track's snap regions.";

    public static ActionTrackRegion CreateNew(DragTrack track, int regionID, bool enable) =>
        new() { track = track, trackRegionID = regionID, enable = enable };

    /// <summary>
    /// Just the region ID can come from a parameter. A missing track leaves region null.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) =>
        region = AssignFile(trackConstantID, track)
            ?.GetSnapData(AssignInteger(parameters, trackRegionParameterID, trackRegionID));

    public override float Run()
    {
        // The conditional assignment does nothing when no region was found.
        region?.IsEnabled = enable;
        return 0;
    }
}
