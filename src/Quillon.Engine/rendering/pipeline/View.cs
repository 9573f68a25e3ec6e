/*
 * Holds what one point of view amounts to: its matrices, axes, frustum and lens values, used to
 * cull boxes and measure the seen space. Setting it from a camera runs the matrix overload first,
 * then adds lens values, clip plane and culling; the matrix overload alone leaves those three as
 * they were. BoundsUpTo reads the lens values, so it needs a camera set beforehand.
 */
namespace Quillon.Engine;

/// <summary>The point of view of a run of draws.</summary>
internal sealed class View
{
    public Matrix4x4 WorldToView { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    public Matrix4x4 InverseViewProjection { get; private set; }

    public Frustum Frustum { get; private set; }

    public Vector3 Position { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    /// <summary>Near plane, far plane, 1 when orthographic, aspect.</summary>
    public Vector4 LensValues { get; private set; }

    public Vector4? ClipPlane { get; private set; }

    public bool InvertsCulling { get; private set; }

    /// <summary>Null where there are no lights, no fog and no shadows.</summary>
    public Lighting? Lighting { get; init; }

    public void Set(in Matrix4x4 worldToView, in Matrix4x4 projection)
    {
        WorldToView = worldToView;
        // Points multiply as rows, so the view transform comes first and the projection second.
        ViewProjection = worldToView * projection;
        Frustum = new Frustum(ViewProjection);
        // Without an inverse, the identity is kept instead of the NaN matrix that a failed Invert
        // hands out.
        InverseViewProjection = Matrix4x4.Invert(ViewProjection, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;
        Matrix4x4.Invert(worldToView, out Matrix4x4 placement);
        (Right, Up, Forward) = (placement.X.AsVector3(), placement.Y.AsVector3(), -placement.Z.AsVector3());
        Position = placement.Translation;
    }

    public void Set(Camera camera)
    {
        Set(camera.View, camera.Projection);
        LensValues = new Vector4(camera.NearClip, camera.FarClip, camera.IsOrthographic ? 1 : 0, camera.Aspect);
        (ClipPlane, InvertsCulling) = (camera.ClipPlane, Graphics.InvertCulling);
    }

    public bool Sees(in Bounds box) => Frustum.Touches(box) && (ClipPlane is not { } plane || Frustum.Reaches(box, plane));

    /// <summary>The box, in another space, around what is seen up to a distance.</summary>
    public Bounds BoundsUpTo(float distance, in Matrix4x4 toSpace)
    {
        // Depth grows evenly along each edge from near to far corner, so a share of the depth
        // range is also a share of the edge: near 1, far 101 and distance 51 give 0.5. Past the
        // far plane it stays 1.
        float share = Math.Clamp((distance - LensValues.X) / (LensValues.Y - LensValues.X), 0, 1);
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i % 2 * 2 - 1, i / 2 * 2 - 1);
            Vector3 near = Unproject(corner, -1);
            corners[i] = Vector3.Transform(near, toSpace);
            corners[i + 4] = Vector3.Transform(near + (Unproject(corner, 1) - near) * share, toSpace);
        }

        return BoundsMath.Around(corners);
    }

    private Vector3 Unproject(Vector2 place, float depth)
    {
        Vector4 point = Vector4.Transform(new Vector4(place, depth, 1), InverseViewProjection);
        // Dividing by W undoes the perspective projection.
        return point.AsVector3() / point.W;
    }
}
