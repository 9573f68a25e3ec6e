namespace Quillon;

/// <summary>Marks lettering on the set that a player reads, or a piece of the set that icons and labels over it would seem
/// to name, which the icons and labels over hotspots keep clear of.</summary>
public class KeepUncovered : Component
{
    /// <summary>The middle of the lettering, in metres in the object's own space.</summary>
    public Vector3 center;

    /// <summary>The lettering's size, in metres in the object's own space.</summary>
    public Vector3 size = Vector3.One;

    public Bounds WorldBounds => new Bounds(center, size).Transformed(Transform.LocalToWorld);
}
