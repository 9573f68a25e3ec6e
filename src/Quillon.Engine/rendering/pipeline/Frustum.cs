using System.Runtime.CompilerServices;

namespace Quillon.Engine;

/// <summary>The six planes around what a projection shows.</summary>
internal readonly struct Frustum
{
    private readonly InlineArray6<Vector4> planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            planes[axis * 2] = columns.W + columns[axis];
            planes[axis * 2 + 1] = columns.W - columns[axis];
        }
    }

    /// <summary>Whether any of a box lies on the positive side of a plane.</summary>
    public static bool Reaches(in Bounds box, Vector4 plane) =>
        Vector3.Dot(plane.AsVector3(), box.Center) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), box.Extents) + plane.W >= 0;

    public bool Touches(in Bounds box)
    {
        foreach (Vector4 plane in planes)
        {
            if (!Reaches(box, plane))
            {
                return false;
            }
        }

        return true;
    }
}
