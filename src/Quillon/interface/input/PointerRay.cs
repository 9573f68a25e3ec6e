using static OV.InputContext;

namespace OV;

/// <summary>Finds what lies under a screen point.</summary>
internal static class PointerRay
{
    // How far past a surface a ray starts again, so that it starts inside the body and passes it.
    private const float IntoBody = 0.01f;

    // Characters or other things that stand in a row behind each other, at most.
    private const int MostBodies = 4;

    public static Hotspot? FindHotspot(Camera camera, Vector2 point, LayerMask mask)
    {
        float length = Settings.hotspotRaycastLength;
        if (!SceneSettings.IsEngine2D())
        {
            return FindHotspot(camera.PointerToRay(point), length, mask, passesAll: false);
        }

        float depth = camera.IsOrthographic ? 0 : -camera.Transform.Position.Z;
        Vector2 origin = camera.PointerToWorld(point.WithZ(depth)).XY;
        return EngineVersionHandler.Perform2DRaycast(origin, Vector2.Zero, length, mask).Collider?.Get<Hotspot>();
    }

    /// <summary>The first hotspot along the ray, past whatever else is in the way, such as a drawer before its cabinet.</summary>
    public static Hotspot? FindHotspotBehind(Camera camera, Vector2 point, LayerMask mask, float length) =>
        FindHotspot(camera.PointerToRay(point), length, mask, passesAll: true);

    /// <summary>
    /// The hotspot that the ray meets first. A character who is no hotspot, such as the player standing in front of
    /// the one tapped, does not hide what is behind; with <paramref name="passesAll"/> nothing else does either.
    /// </summary>
    private static Hotspot? FindHotspot(Ray ray, float length, LayerMask mask, bool passesAll)
    {
        for (int body = 0; body <= MostBodies && Physics.Raycast(ray, out RayHit hit, length, mask); body++)
        {
            if (hit.Collider.Get<Hotspot>() is { } hotspot)
            {
                return hotspot;
            }

            if (!passesAll && hit.Collider.Get<Char>() is null)
            {
                return null;
            }

            length -= hit.Distance + IntoBody;
            ray = new Ray(hit.Point + (ray.Direction * IntoBody), ray.Direction);
        }

        return null;
    }

    /// <summary>The character whose body is the first under a screen point, if any.</summary>
    public static Char? FindCharacter(Camera camera, Vector2 point, LayerMask mask) =>
        !SceneSettings.IsEngine2D() &&
        Physics.Raycast(camera.PointerToRay(point), out RayHit hit, Settings.hotspotRaycastLength, mask)
            ? hit.Collider.Get<Char>()
            : null;

    public static DragBase? FindDraggable(Camera camera, Vector2 point, LayerMask mask, out Vector3 hitPoint)
    {
        bool hasHit = Physics.Raycast(camera.PointerToRay(point), out RayHit hit, Settings.moveableRaycastLength, mask);
        hitPoint = hit.Point;
        return hasHit ? hit.Collider.Get<DragBase>() ?? hit.Transform.Get<DragBase>() : null;
    }
}
