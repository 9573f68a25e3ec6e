namespace Quillon.Engine;

/// <summary>A box aligned with the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    /// <summary>The smallest aligned box around this one after a transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        (Vector3.Abs(matrix.X.AsVector3()) * Size.X)
        + (Vector3.Abs(matrix.Y.AsVector3()) * Size.Y)
        + (Vector3.Abs(matrix.Z.AsVector3()) * Size.Z));
}
