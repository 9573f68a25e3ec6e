using OV;

namespace Quillon;

/// <summary>Sends a walk to a thing to a second spot beside it while something movable stands on its own one.</summary>
/// <remarks>
/// A crate the player dragged onto the paper's spot left Zeni pressed against it and shuffling without end, as the walk
/// aims at the spot and the floor's routes know nothing of the crate.
/// </remarks>
public class SpareSpot : Component
{
    public Marker? spare;

    /// <summary>What the player can move about, which must keep off the thing's spot.</summary>
    public Transform? movable;

    /// <summary>Metres across the floor from the spot within which the movable thing is in the way.</summary>
    public float clearance = 0.5f;

    private Hotspot? hotspot;
    private Marker? own;

    protected override void OnStarted()
    {
        hotspot = Get<Hotspot>();
        own = hotspot?.walkToMarker;
    }

    protected override void OnFrame()
    {
        if (hotspot is null || own is null || spare is null || movable is null)
        {
            return;
        }

        hotspot.walkToMarker = Blocks(own) && !Blocks(spare) ? spare : own;
    }

    private bool Blocks(Marker spot)
    {
        Vector3 apart = movable!.Position - spot.Position;
        return new Vector2(apart.X, apart.Z).LengthSquared() < clearance * clearance;
    }
}
