namespace Quillon.Engine;

// The public matrices are indexed [row, column] for column vectors. View and Projection are the same two in
// Matrix4x4's own convention, and this file is the one place that converts.
public sealed partial class Camera
{
    private float? customAspect;
    private Matrix4x4? customProjection;
    private Matrix4x4? customView;

    /// <summary>The vertical angle of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    /// <summary>Whether the view is that of the sensor, fitted to the viewport's width and moved by the lens shift.</summary>
    public bool UsesPhysicalProperties { get; set; }

    public Vector2 SensorSize { get; set; } = new(36, 24);

    /// <summary>In sensor widths and heights.</summary>
    public Vector2 LensShift { get; set; }

    /// <summary>Width over height: the viewport's, until one is set.</summary>
    public float Aspect
    {
        get => customAspect ?? (PixelRect is { Width: > 0, Height: > 0 } rect ? rect.Width / rect.Height : 1);
        set => customAspect = value;
    }

    /// <summary>
    /// From camera space to clip space, for column vectors; once set, it holds until <see cref="ResetProjection"/>.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => Matrix4x4.Transpose(Projection);
        set => customProjection = Matrix4x4.Transpose(value);
    }

    /// <summary>From the world to camera space, which looks down -Z, for column vectors; once set, it holds.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get => Matrix4x4.Transpose(View);
        set => customView = Matrix4x4.Transpose(value);
    }

    internal Matrix4x4 View => customView ?? Lens.View(Transform.Position, Transform.Rotation);

    internal Matrix4x4 Projection => customProjection ?? LensProjection();

    public void ResetProjection() => customProjection = null;

    /// <summary>Fractions of the viewport in X and Y; Z is the distance in front of the camera, negative behind it.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 seen = Vector3.Transform(point, View);
        Vector4 clip = Vector4.Transform(new Vector4(seen, 1), Projection);
        Vector2 place = MathF.Abs(clip.W) < 1e-7f ? Vector2.Zero : (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2;
        return new Vector3(place, -seen.Z);
    }

    /// <summary>
    /// The smallest part of the viewport, in fractions of it, that holds every point of a box that lies in front of the
    /// near plane; empty when none does.
    /// </summary>
    public Rect ViewportShareOf(in Bounds box)
    {
        Matrix4x4 toClip = View * Projection;
        Span<Vector4> corners = stackalloc Vector4[8];
        for (int i = 0; i < 8; i++)
        {
            var side = new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1);
            corners[i] = Vector4.Transform(new Vector4(box.Min + (box.Size * side), 1), toClip);
        }

        // What lies in front is held by the corners there and by the points where the edges cross the near plane.
        (Vector2 min, Vector2 max) = (new(float.PositiveInfinity), new(float.NegativeInfinity));
        for (int i = 0; i < 8; i++)
        {
            float ahead = corners[i].Z + corners[i].W;
            if (ahead >= 0)
            {
                Include(corners[i], ref min, ref max);
            }

            for (int axis = 1; axis < 8; axis <<= 1)
            {
                Vector4 other = corners[i ^ axis];
                float otherAhead = other.Z + other.W;
                if ((i & axis) == 0 && (ahead >= 0) != (otherAhead >= 0))
                {
                    Include(Vector4.Lerp(corners[i], other, ahead / (ahead - otherAhead)), ref min, ref max);
                }
            }
        }

        return min.X > max.X ? default : Rect.FromMinMax(ToViewport(min), ToViewport(max));

        static void Include(Vector4 clip, ref Vector2 min, ref Vector2 max)
        {
            var place = new Vector2(clip.X, clip.Y) / clip.W;
            (min, max) = (Vector2.Min(min, place), Vector2.Max(max, place));
        }

        static Vector2 ToViewport(Vector2 device) => Vector2.Clamp((device + Vector2.One) / 2, Vector2.Zero, Vector2.One);
    }

    /// <summary>The point at fractions X and Y of the viewport and at distance Z in front of the camera.</summary>
    public Vector3 ViewportToWorld(Vector3 point) => ViewportToWorld(point, View, Projection) ?? Transform.Position;

    private static Vector3? ViewportToWorld(Vector3 point, Matrix4x4 view, Matrix4x4 m)
    {
        // Solves "clip x = device x * clip w", and the same for y, for the two unknown camera-space coordinates.
        Vector2 device = point.XY * 2 - Vector2.One;
        Vector2 byX = new Vector2(m.M11, m.M12) - device * m.M14;
        Vector2 byY = new Vector2(m.M21, m.M22) - device * m.M24;
        Vector2 rest = device * (m.M44 - point.Z * m.M34) + new Vector2(m.M31, m.M32) * point.Z - new Vector2(m.M41, m.M42);
        float determinant = byX.X * byY.Y - byY.X * byX.Y;
        if (determinant == 0 || !Matrix4x4.Invert(view, out Matrix4x4 toWorld))
        {
            return null;
        }

        Vector2 seen = new Vector2(rest.X * byY.Y - byY.X * rest.Y, byX.X * rest.Y - rest.X * byX.Y) / determinant;
        return Vector3.Transform(new Vector3(seen, -point.Z), toWorld);
    }

    /// <summary>Screen pixels in X and Y; Z is the distance in front of the camera, negative behind it.</summary>
    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    /// <summary>The point at screen pixel X and Y and at distance Z in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector3 ViewportToScreen(Vector3 point) => new(PixelRect.Position + point.XY * PixelRect.Size, point.Z);

    public Vector3 ScreenToViewport(Vector3 point) =>
        new((point.XY - PixelRect.Position) / Vector2.Max(PixelRect.Size, Vector2.One), point.Z);

    /// <summary>The ray through a screen pixel, starting on the near plane.</summary>
    public Ray ScreenToRay(Vector2 point) => ViewportToRay(ScreenToViewport(new Vector3(point, 0)).XY);

    public Ray ViewportToRay(Vector2 point) => RayThrough(point, View, Projection);

    private Ray RayThrough(Vector2 point, Matrix4x4 view, Matrix4x4 projection)
    {
        Vector3 near = ViewportToWorld(new Vector3(point, NearClip), view, projection) ?? Transform.Position;
        Vector3 far = ViewportToWorld(new Vector3(point, NearClip + 100), view, projection) ?? Transform.Position;
        return new Ray(near, (far - near).Normalized);
    }

    private Matrix4x4 LensProjection()
    {
        if (IsOrthographic)
        {
            return Lens.Orthographic(new Vector2(Aspect, 1) * OrthographicSize, NearClip, FarClip);
        }

        float slope = Lens.SlopeOf(FieldOfView);
        if (!UsesPhysicalProperties || SensorSize.X <= 0 || SensorSize.Y <= 0)
        {
            return Lens.Perspective(new Vector2(Aspect, 1) * slope, NearClip, FarClip);
        }

        Vector2 sensor = SensorSize / SensorSize.Y * slope;
        return Lens.Perspective(new Vector2(sensor.X, sensor.X / Aspect), NearClip, FarClip, LensShift * sensor * 2);
    }
}
