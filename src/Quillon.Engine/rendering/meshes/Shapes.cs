/*
 * Builds each built-in mesh on first request and hands the same instance to later callers, so a
 * change to one shows wherever that shape is used. MeshOf looks in the cache and otherwise calls
 * Build, which describes the shape to a fresh Builder as flat squares or curved grids. Squares are
 * grids of one cell, so AddGrid alone decides vertex order and winding. ToMesh then copies the
 * collected lists into a Mesh. The cache is emptied when the runtime stops.
 */
namespace Quillon.Engine;

/// <summary>The built-in meshes; each is one unit across and centred on the origin.</summary>
public enum Shape
{
    None,
    Cube,

    /// <summary>An upright square that faces -Z.</summary>
    Quad,

    /// <summary>A level square that faces up.</summary>
    Plane,
    Sphere,
    Cylinder,
}

/// <summary>Builds and shares the meshes of the built-in shapes.</summary>
public static class Shapes
{
    private const int Segments = 16;
    private static readonly Dictionary<Shape, Mesh> Built = [];

    static Shapes() => Runtime.Stopped += Built.Clear;

    public static Mesh? MeshOf(Shape shape)
    {
        if (shape == Shape.None)
        {
            return null;
        }

        // A cached mesh that no longer exists is built again and takes over the entry.
        return Built.TryGetValue(shape, out Mesh? mesh) && mesh.Exists() ? mesh : Built[shape] = Build(shape);
    }

    private static Mesh Build(Shape shape)
    {
        var builder = new Builder();
        switch (shape)
        {
            case Shape.Cube:
                foreach (Vector3 side in (Vector3[])[Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back])
                {
                    builder.AddSquare(side / 2, side, Vector3.Up);
                }

                // The top and bottom need another up vector, since Vector3.Up is parallel to their
                // normals and the cross product in AddSquare would be zero.
                builder.AddSquare(Vector3.Up / 2, Vector3.Up, Vector3.Forward);
                builder.AddSquare(Vector3.Down / 2, Vector3.Down, Vector3.Forward);
                break;
            case Shape.Quad:
                builder.AddSquare(Vector3.Zero, Vector3.Back, Vector3.Up);
                break;
            case Shape.Plane:
                builder.AddSquare(Vector3.Zero, Vector3.Up, Vector3.Forward);
                break;
            case Shape.Sphere:
                // A unit sphere's point is also its normal; halving it gives the position on a
                // sphere of radius 0.5.
                builder.AddGrid(Segments, Segments / 2, uv => (OnSphere(uv) / 2, OnSphere(uv)));
                break;
            default:
                // The wall comes first, then two caps. The top cap runs from rim to centre and the
                // bottom one from centre to rim, which reverses the winding so that each faces
                // outwards.
                builder.AddGrid(Segments, 1, uv => (OnCircle(uv.X) / 2 + Vector3.Up * (uv.Y - 0.5f), OnCircle(uv.X)));
                builder.AddGrid(Segments, 1, uv => ((OnCircle(uv.X) * (1 - uv.Y) + Vector3.Up) / 2, Vector3.Up));
                builder.AddGrid(Segments, 1, uv => ((OnCircle(uv.X) * uv.Y + Vector3.Down) / 2, Vector3.Down));
                break;
        }

        return builder.ToMesh(shape.ToString());
    }

    private static Vector3 OnCircle(float turn) => new(MathF.Cos(turn * MathF.Tau), 0, MathF.Sin(turn * MathF.Tau));

    /// <summary>
    /// Y runs from the bottom pole at 0 through the equator at 0.5 to the top pole at 1.
    /// </summary>
    private static Vector3 OnSphere(Vector2 uv) =>
        OnCircle(uv.X) * MathF.Sin(uv.Y * MathF.PI) + Vector3.Down * MathF.Cos(uv.Y * MathF.PI);

    private sealed class Builder
    {
        private readonly List<(Vector3 Position, Vector3 Normal, Vector2 Uv)> vertices = [];
        private readonly List<int> indices = [];

        public void AddSquare(Vector3 centre, Vector3 normal, Vector3 up)
        {
            // The normal and up must be perpendicular unit vectors; this order makes the grid's
            // triangles face along the normal.
            Vector3 right = Vector3.Cross(normal, up);
            AddGrid(1, 1, uv => (centre + right * (uv.X - 0.5f) + up * (uv.Y - 0.5f), normal));
        }

        /// <summary>
        /// Both counts must be at least 1, as they are divisors below. Triangles face along the
        /// cross product of the surface's V and U directions, so a surface function must be laid
        /// out to make that point outwards.
        /// </summary>
        public void AddGrid(int columns, int rows, Func<Vector2, (Vector3 Position, Vector3 Normal)> surface)
        {
            // Both loops include the far edge, giving (columns + 1) * (rows + 1) vertices. On a
            // closed shape the first and last columns coincide but keep U at 0 and 1, so the
            // texture does not run backwards across the seam.
            for (int row = 0; row <= rows; row++)
            {
                for (int column = 0; column <= columns; column++)
                {
                    int corner = vertices.Count;
                    // This vertex is added only in the next row, hence the check below. A single
                    // cell has vertices 0 to 3 and triangles 0, 2, 3 and 0, 3, 1.
                    int above = corner + columns + 1;
                    var uv = new Vector2((float)column / columns, (float)row / rows);
                    (Vector3 position, Vector3 normal) = surface(uv);
                    vertices.Add((position, normal, uv));
                    if (row < rows && column < columns)
                    {
                        indices.AddRange(corner, above, above + 1, corner, above + 1, corner + 1);
                    }
                }
            }
        }

        public Mesh ToMesh(string name) => new()
        {
            Name = name,
            Positions = [.. vertices.Select(vertex => vertex.Position)],
            Normals = [.. vertices.Select(vertex => vertex.Normal)],
            Uvs = [.. vertices.Select(vertex => vertex.Uv)],
            Triangles = [.. indices],
        };
    }
}
