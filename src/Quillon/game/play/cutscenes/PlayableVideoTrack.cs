namespace Quillon;

/// <summary>A timeline track of videos, bound to the player that shows them.</summary>
public class PlayableVideoTrack : TimelineTrack;
