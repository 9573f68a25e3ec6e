namespace Quillon.Engine;

/// <summary>Textured, tinted quads that are drawn in the order added; a list that is left alone is not uploaded again.</summary>
/// <remarks>
/// Each quad passes through <see cref="Matrix"/> and is cut to <see cref="Clip"/> as it is added. The result is in the
/// list's space, which <see cref="Placement"/> takes to screen pixels (from the bottom left) or to the world.
/// Both sides of a quad are drawn. An <see cref="IDrawSource"/> hands a list to the renderer.
/// </remarks>
public sealed class DrawList
{
    private const int MostClippedCorners = 12;

    /// <summary>Applied to the quads added from now on.</summary>
    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    /// <summary>Multiplies the colour of the quads added from now on.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// The rectangle in the list's space (after <see cref="Matrix"/>) that the quads added from now on are cut to.
    /// </summary>
    public Rect? Clip { get; set; }

    /// <summary>The material of the quads added from now on; null for unlit and alpha blended.</summary>
    public Material? Material { get; set; }

    /// <summary>Applied to the whole list when it is drawn, so that moving it needs no rebuild.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public bool IsEmpty => Batches.Count == 0;

    /// <summary>The corners added so far, in the list's space.</summary>
    public ReadOnlySpan<Vertex> Vertices => Geometry.VertexSpan;

    internal Geometry Geometry { get; } = new();

    internal List<Batch> Batches { get; } = [];

    /// <summary>Removes every quad and resets matrix, tint, clip and material; the placement stays.</summary>
    public void Clear()
    {
        Geometry.Clear();
        Batches.Clear();
        (Matrix, Tint, Clip, Material) = (Matrix4x4.Identity, Color.White, null, null);
    }

    /// <summary>Adds a whole texture, or a plain colour without one.</summary>
    public void AddQuad(Rect rect, Texture? texture, Color color) => AddQuad(rect, new Rect(0, 0, 1, 1), texture, color);

    /// <summary>
    /// Adds a quad whose (X, Y) corner shows <paramref name="uv"/>'s; a negative size in either flips the picture.
    /// </summary>
    public void AddQuad(Rect rect, Rect uv, Texture? texture, Color color) => AddQuad(
        new Vertex(rect.Position, uv.Position, color),
        new Vertex(new Vector2(rect.X, rect.Y + rect.Height), new Vector2(uv.X, uv.Y + uv.Height), color),
        new Vertex(rect.Position + rect.Size, uv.Position + uv.Size, color),
        new Vertex(new Vector2(rect.X + rect.Width, rect.Y), new Vector2(uv.X + uv.Width, uv.Y), color),
        texture);

    /// <summary>Adds any convex quad, its corners in order around it; repeat a corner for a triangle.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d, Texture? texture)
    {
        Span<Vertex> corners = stackalloc Vertex[MostClippedCorners];
        (corners[0], corners[1], corners[2], corners[3]) = (Place(a), Place(b), Place(c), Place(d));
        if ((corners[0].Color.A | corners[1].Color.A | corners[2].Color.A | corners[3].Color.A) == 0 && Material is null)
        {
            return;
        }

        int count = Clip is { } clip ? CutTo(clip, corners) : 4;
        if (count < 3)
        {
            return;
        }

        int firstIndex = Geometry.Indices.Count;
        Geometry.AddPolygon(corners[..count]);
        bool tiles = LeavesTexture(a.Uv) || LeavesTexture(b.Uv) || LeavesTexture(c.Uv) || LeavesTexture(d.Uv);
        Extend(new Batch(texture.OrNull(), Material.OrNull(), tiles, firstIndex, Geometry.Indices.Count - firstIndex));
    }

    private static bool LeavesTexture(Vector2 uv) => MathF.Max(MathF.Abs(uv.X - 0.5f), MathF.Abs(uv.Y - 0.5f)) > 0.501f;

    private static int CutTo(Rect clip, Span<Vertex> corners)
    {
        Span<Vertex> other = stackalloc Vertex[MostClippedCorners];
        int count = Cut(corners[..4], other, new Vector3(1, 0, -clip.XMin));
        count = Cut(other[..count], corners, new Vector3(-1, 0, clip.XMax));
        count = Cut(corners[..count], other, new Vector3(0, 1, -clip.YMin));
        return Cut(other[..count], corners, new Vector3(0, -1, clip.YMax));
    }

    // Keeps the part of a polygon where line.X * x + line.Y * y + line.Z is not negative.
    private static int Cut(ReadOnlySpan<Vertex> polygon, Span<Vertex> kept, Vector3 line)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length && count < kept.Length - 1; i++)
        {
            Vertex from = polygon[i];
            Vertex to = polygon[(i + 1) % polygon.Length];
            float fromSide = Vector3.Dot(line, from.Position with { Z = 1 });
            float toSide = Vector3.Dot(line, to.Position with { Z = 1 });
            if (fromSide >= 0)
            {
                kept[count++] = from;
            }

            if (fromSide * toSide < 0)
            {
                kept[count++] = Between(from, to, fromSide / (fromSide - toSide));
            }
        }

        return count;
    }

    private static Vertex Between(in Vertex from, in Vertex to, float t) => new(
        from.Position + (to.Position - from.Position) * t,
        from.Normal,
        from.Uv + (to.Uv - from.Uv) * t,
        new PackedColor(Color.Lerp(from.Color.ToColor(), to.Color.ToColor(), t)));

    private Vertex Place(Vertex corner)
    {
        corner.Position = Vector3.Transform(corner.Position, Matrix);
        corner.Color = Tint == Color.White ? corner.Color : new PackedColor(corner.Color.ToColor() * Tint);
        return corner;
    }

    private void Extend(Batch added)
    {
        if (Batches is [.., var last]
            && (last.Texture, last.Material, last.Tiles) == (added.Texture, added.Material, added.Tiles))
        {
            Batches[^1] = last with { IndexCount = last.IndexCount + added.IndexCount };
        }
        else
        {
            Batches.Add(added);
        }
    }

    /// <summary>A run of triangles drawn in one call; only one that tiles may wrap around its texture's edges.</summary>
    internal readonly record struct Batch(Texture? Texture, Material? Material, bool Tiles, int FirstIndex, int IndexCount);
}
