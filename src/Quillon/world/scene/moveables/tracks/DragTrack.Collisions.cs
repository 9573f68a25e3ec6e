/*
 * Decides what a draggable and its end stops collide with, and makes, finishes and destroys those
 * stops. A kind of track places them with PlaceStop and then calls the base AssignColliders, which
 * finishes them and filters collisions pair by pair. OnDisconnect removes them again.
 */
namespace OV;

public partial class DragTrack
{
    /// <summary>For the end stops.</summary>
    public SurfaceMaterial? colliderMaterial;

    /// <summary>Lets a draggable pass through scenery, and makes its end stops stop nothing else.</summary>
    public static void LimitCollisions(Moveable_Drag draggable)
    {
        Collider[] own = [.. draggable.GetAllInChildren<Collider>().Where(collider => collider.Enabled)];
        // The stops count only as a pair; with one missing, the list is empty.
        Collider[] stops = draggable.maxCollider.Exists() && draggable.minCollider.Exists()
            ? [draggable.maxCollider, draggable.minCollider]
            : [];
        foreach (Collider other in Scenes.FindAll<Collider>().Where(collider => collider.Enabled))
        {
            bool isStop = stops.Contains(other);
            // The stops ignore everything but the draggable's own colliders and each other.
            if (!isStop && !own.Contains(other))
            {
                SetIgnored(stops.Where(stop => stop.Enabled), other, ignore: true);
            }

            // Pairs with a trigger are left as they are. For the others the flag is written either
            // way, so a pair ignored earlier collides again if the settings now say so. A stop
            // always blocks the draggable.
            if (other.Get<OV_Trigger>() is null)
            {
                SetIgnored(own, other, !isStop && PassesThrough(draggable, other));
            }
        }
    }

    /// <summary>Finishes the end stops that a kind of track has placed, and filters the draggable's collisions.</summary>
    public virtual void AssignColliders(Moveable_Drag draggable)
    {
        if (UsesEndColliders && draggable.maxCollider.Exists() && draggable.minCollider.Exists())
        {
            FinishStop(draggable.maxCollider, $"{draggable.Name}_UpperLimit");
            FinishStop(draggable.minCollider, $"{draggable.Name}_LowerLimit");
        }

        LimitCollisions(draggable);
    }

    public void OnDisconnect(Moveable_Drag draggable)
    {
        draggable.maxCollider.OrNull()?.SceneObject.Destroy();
        draggable.minCollider.OrNull()?.SceneObject.Destroy();
        // Cleared so that PlaceStop makes new ones at the next connection.
        draggable.maxCollider = draggable.minCollider = null;
    }

    /// <summary>Makes an end stop unless there is one, and puts it somewhere with its up axis towards the track.</summary>
    protected static Collider? PlaceStop(Collider? stop, Vector3 position, Vector3 up)
    {
        stop = stop.OrNull() ?? Resource.DragCollider?.Copy();
        stop?.Transform.Position = position;
        stop?.Transform.Rotation = Quaternion.FromTo(Vector3.Up, up);
        return stop;
    }

    private static void SetIgnored(IEnumerable<Collider> colliders, Collider other, bool ignore)
    {
        // The scene's colliders include the draggable's own, so a collider can meet itself here
        // and must be skipped.
        foreach (Collider collider in colliders.Where(collider => collider != other))
        {
            Physics.IgnoreCollision(collider, other, ignore);
        }
    }

    private static bool PassesThrough(Moveable_Drag draggable, Collider other)
    {
        // The player is decided by its own setting alone, before the general rules about bodies
        // and moveables.
        if (other.SceneObject == KickStarter.player?.SceneObject)
        {
            return draggable.ignorePlayerCollider;
        }

        // Anything without a body on its own object counts as scenery and is passed through.
        return other.Get<Body>() is null || other.SceneObject == draggable.SceneObject ||
            (draggable.ignoreMoveableRigidbodies && other.Get<Moveable>() is not null);
    }

    private void FinishStop(Collider stop, string name)
    {
        // This turn adds to the present rotation, so the stop must have been placed afresh;
        // PlaceStop resets the rotation each time.
        stop.Transform.Rotate(new Vector3(90, 0, 0));
        stop.Material = colliderMaterial ?? stop.Material;
        stop.Transform.SetParent(Transform);
        stop.Name = name;
    }
}
