/*
 * Moves this object to where the pointer's ray meets the scene and reports its screen position as
 * the mouse position. The delegate set at start makes the player's input call GetCursorPosition.
 */
namespace OV;

/// <summary>Shows how a script replaces the pointer: by an object that slides over the surfaces of the scene.</summary>
public class WorldSpaceCursorExample : Component
{
    public LayerMask collisionLayer;
    public float minDistance = 1;
    public float maxDistance = 30;

    private Collider? ownCollider;

    protected override void OnStarted()
    {
        ownCollider = Get<Collider>();
        KickStarter.playerInput.InputMousePositionDelegate = GetCursorPosition;
    }

    private Vector2 GetCursorPosition(bool cursorIsLocked)
    {
        if (KickStarter.CameraMain is not { } camera)
        {
            return Input.MousePosition;
        }

        Ray ray = cursorIsLocked ? camera.ViewportToRay(new Vector2(0.5f, 0.5f)) : camera.ScreenToRay(Input.MousePosition);
        // A hit on the object's own collider is ignored, or it would creep towards the camera.
        if (Physics.Raycast(ray, out RayHit hit, maxDistance, collisionLayer) && hit.Collider != ownCollider)
        {
            Vector3 eye = camera.Transform.Position;
            // A surface 0.4 away with a minimum of 1 puts the object at 1.
            Transform.Position = eye + (ray.Direction * Maths.Clamp(Vector3.Distance(eye, hit.Point), minDistance, maxDistance));
        }

        return camera.WorldToScreen(Transform.Position).XY;
    }
}
