/*
 * Computes boxes from their extremes, from points, or from a box carried through a matrix, without
 * any state.
 */
namespace Quillon.Engine;

/// <summary>Makes axis-aligned boxes around points and around moved boxes.</summary>
internal static class BoundsMath
{
    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // Starting from a real point keeps the origin out of the box; no points give an empty box
        // at the origin.
        Vector3 min = points.IsEmpty ? default : points[0];
        Vector3 max = min;
        foreach (Vector3 point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return Between(min, max);
    }

    public static Bounds Transformed(Bounds box, in Matrix4x4 matrix)
    {
        // Absolute values stop turned axes cancelling: a cube of side 2 turned 45° about Y becomes
        // 2.83 wide.
        Vector3 size = box.Size.X * Vector3.Abs(matrix.X.AsVector3())
            + box.Size.Y * Vector3.Abs(matrix.Y.AsVector3())
            + box.Size.Z * Vector3.Abs(matrix.Z.AsVector3());
        return new Bounds(Vector3.Transform(box.Center, matrix), size);
    }
}
