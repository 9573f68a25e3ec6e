using static OV.InputContext;

namespace OV;

/// <summary>Finds what lies under a screen point.</summary>
internal static class PointerRay
{
    // How far past a character's surface a ray starts again, so that it starts inside the body and passes it.
    private const float IntoBody = 0.01f;

    // Characters that stand in a row behind each other, at most.
    private const int MostBodies = 4;

    public static Hotspot? FindHotspot(Camera camera, Vector2 point, LayerMask mask)
    {
        float length = Settings.hotspotRaycastLength;
        if (!SceneSettings.IsEngine2D())
        {
            return FindHotspot(camera.ScreenToRay(point), length, mask);
        }

        float depth = camera.IsOrthographic ? 0 : -camera.Transform.Position.Z;
        Vector2 origin = camera.ScreenToWorld(point.WithZ(depth)).XY;
        return EngineVersionHandler.Perform2DRaycast(origin, Vector2.Zero, length, mask).Collider?.Get<Hotspot>();
    }

    public static Hotspot? FindHotspot(Camera camera, Vector2 point, LayerMask mask, float length) =>
        FindHotspot(camera.ScreenToRay(point), length, mask);

    /// <summary>
    /// The hotspot that the ray meets first. A character who is no hotspot, such as the player standing in front of
    /// the one tapped, does not hide what is behind.
    /// </summary>
    private static Hotspot? FindHotspot(Ray ray, float length, LayerMask mask)
    {
        for (int body = 0; body <= MostBodies && Physics.Raycast(ray, out RayHit hit, length, mask); body++)
        {
            if (hit.Collider.Get<Hotspot>() is { } hotspot)
            {
                return hotspot;
            }

            if (hit.Collider.Get<Char>() is null)
            {
                return null;
            }

            length -= hit.Distance + IntoBody;
            ray = new Ray(hit.Point + (ray.Direction * IntoBody), ray.Direction);
        }

        return null;
    }

    public static DragBase? FindDraggable(Camera camera, Vector2 point, LayerMask mask, out Vector3 hitPoint)
    {
        bool hasHit = Physics.Raycast(camera.ScreenToRay(point), out RayHit hit, Settings.moveableRaycastLength, mask);
        hitPoint = hit.Point;
        return hasHit ? hit.Collider.Get<DragBase>() ?? hit.Transform.Get<DragBase>() : null;
    }
}
