namespace Quillon.Engine;

// Between the rectangle and the screen, whose points are pixels from the bottom left.
public sealed partial class UiRect
{
    /// <summary>Where the middle of the rectangle is on the screen.</summary>
    public Vector2 ScreenCenter => LocalToScreen(Rect.Center);

    /// <summary>Whether the rectangle, as its canvas shows it, covers a screen point.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenToLocal(screenPoint) is { } point && Rect.Contains(point);

    public Vector2 LocalToScreen(Vector2 point)
    {
        Vector3 world = TransformPoint(point.WithZ(0));
        return (Canvas?.EventCamera?.WorldToScreen(world) ?? world).XY;
    }

    /// <summary>The point of the rectangle's plane that is seen at a screen point, if any is.</summary>
    public Vector2? ScreenToLocal(Vector2 screenPoint)
    {
        // Only the two axes in the plane count, so that a scale of 0 along Z does no harm.
        Matrix4x4 m = LocalToWorld;
        (Vector3 right, Vector3 up) = (new(m.M11, m.M12, m.M13), new(m.M21, m.M22, m.M23));
        Camera? camera = Canvas?.EventCamera;
        Ray ray = camera?.ScreenToRay(screenPoint) ?? new Ray(screenPoint.WithZ(0), Vector3.Forward);
        Vector3 normal = Vector3.Cross(right, up);
        float facing = Vector3.Dot(normal, ray.Direction);
        Vector3 offset = ray.Origin - m.Translation;
        if (facing == 0 || (camera is not null && Vector3.Dot(normal, offset) / facing > camera.NearClip))
        {
            return null;
        }

        return new Vector2(
            Vector3.Dot(Vector3.Cross(offset, up), ray.Direction),
            Vector3.Dot(Vector3.Cross(right, offset), ray.Direction)) / facing;
    }

    /// <summary>The upright rectangle around this one in another's space.</summary>
    internal Rect RectIn(UiRect other) => Rect.Transformed(LocalToWorld * other.WorldToLocal);
}
