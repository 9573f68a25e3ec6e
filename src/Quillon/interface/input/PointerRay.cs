using static OV.InputContext;

namespace OV;

/// <summary>Finds what lies under a screen point.</summary>
internal static class PointerRay
{
    public static Hotspot? FindHotspot(Camera camera, Vector2 point, LayerMask mask)
    {
        float length = Settings.hotspotRaycastLength;
        if (!SceneSettings.IsEngine2D())
        {
            return Physics.Raycast(camera.ScreenToRay(point), out RayHit hit, length, mask) ? hit.Collider.Get<Hotspot>() : null;
        }

        float depth = camera.IsOrthographic ? 0 : -camera.Transform.Position.Z;
        Vector2 origin = camera.ScreenToWorld(point.WithZ(depth)).XY;
        return EngineVersionHandler.Perform2DRaycast(origin, Vector2.Zero, length, mask).Collider?.Get<Hotspot>();
    }

    public static DragBase? FindDraggable(Camera camera, Vector2 point, LayerMask mask, out Vector3 hitPoint)
    {
        bool hasHit = Physics.Raycast(camera.ScreenToRay(point), out RayHit hit, Settings.moveableRaycastLength, mask);
        hitPoint = hit.Point;
        return hasHit ? hit.Collider.Get<DragBase>() ?? hit.Transform.Get<DragBase>() : null;
    }
}
