namespace Quillon.Engine;

/// <summary>An area bounded by closed paths of either winding; a path inside a larger one is a hole.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly PolygonArea polygon = new();

    /// <summary>Lowering it drops the last paths, and raising it adds empty ones.</summary>
    [NotAuthored]
    public int PathCount
    {
        get => Paths.Length;
        set => Paths = value == Paths.Length ? Paths : [.. Enumerable.Range(0, Math.Max(value, 0)).Select(PathOrEmpty)];
    }

    internal override Area2D Area => polygon;

    [Authored]
    private Vector2[][] Paths { get; set => Reshape(ref field, value); } = [];

    public ReadOnlySpan<Vector2> GetPath(int index) => PathOrEmpty(index);

    /// <summary>Replaces a path, adding empty ones as needed to reach its index.</summary>
    public void SetPath(int index, ReadOnlySpan<Vector2> points)
    {
        PathCount = Math.Max(PathCount, index + 1);
        Paths[index] = points.ToArray();
        Reshape();
    }

    private protected override Bounds? Place(in Matrix4x4 placement) => polygon.Fill(Paths, Offset, placement);

    private Vector2[] PathOrEmpty(int index) => index >= 0 && index < Paths.Length ? Paths[index] : [];
}
