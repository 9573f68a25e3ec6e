namespace Quillon;

/// <summary>Marks lettering on the set that a player reads, or a piece of the set that icons and labels over it would seem
/// to name, which the icons and labels over hotspots keep clear of.</summary>
public class KeepUncovered : Component
{
    /// <summary>The middle of the lettering, in metres in the object's own space.</summary>
    public Vector3 center;

    /// <summary>The lettering's size, in metres in the object's own space.</summary>
    public Vector3 size = Vector3.One;

    /// <summary>A cover drawn over the lettering, such as the blank face of a reader with no film in it: while it shows
    /// there is nothing to read, and the lettering is not kept clear.</summary>
    public Renderer? coveredBy;

    /// <summary>The lines said over the game keep clear of it too, as they do of a face: a piece of a busy set that a line
    /// over it would hide, where the set leaves a clear place for lines.</summary>
    public bool fromLines;

    public Bounds WorldBounds => new Bounds(center, size).Transformed(Transform.LocalToWorld);

    /// <summary>Whether the lettering is there to be read: on, and not under its cover.</summary>
    public bool IsShown => IsActiveAndEnabled && coveredBy is not { IsActiveAndEnabled: true };
}
