/*
 * Filters a mesh's triangles once, files the box of each one kept in a tree under its number, and
 * answers region and ray queries from that tree. Cast shares the ray and the best hit so far with
 * the Test callback through fields, so casts on one instance must not overlap.
 */
using Jitter2.LinearMath;

namespace Quillon.Engine;

/// <summary>The usable triangles of a mesh, indexed for rays and regions in the mesh's own space.</summary>
internal sealed class TriangleSet
{
    // A ray along the seam between two triangles must not slip through it.
    private const float SeamTolerance = 1e-5f;

    private readonly BoxTree<int> tree = new();
    private readonly BoxTree<int>.RayTest test;
    private readonly Vector2[] uvs;
    private (Vector3 Origin, Vector3 Direction, float Length) ray;
    private (int Triangle, float U, float V) nearest;

    public TriangleSet(Vector3[] vertices, int[] indices, Vector2[] uvs)
    {
        (Vertices, this.uvs, test) = (vertices, uvs, Test);
        // IsUsable reads Vertices, so they are assigned first. Triangles are numbered after the
        // filtering: if the second of three is dropped, the third becomes number 1. An incomplete
        // chunk at the end is dropped too.
        Indices = [.. indices.Chunk(3).Where(IsUsable).SelectMany(triangle => triangle)];
        Bounds = BoundsMath.Around([.. Indices.Select(index => vertices[index])]);
        for (int i = 0; i < Count; i++)
        {
            JTriangle triangle = this[i];
            tree.Add(i, BoundsMath.Around([triangle.V0, triangle.V1, triangle.V2]));
        }
    }

    public Vector3[] Vertices { get; }

    public int[] Indices { get; }

    public Bounds Bounds { get; }

    public int Count => Indices.Length / 3;

    public JTriangle this[int i] => new(Vertices[Indices[3 * i]], Vertices[Indices[(3 * i) + 1]], Vertices[Indices[(3 * i) + 2]]);

    public void Find(Bounds region, List<int> found) => tree.Find(region, found);

    /// <summary>The nearest triangle that faces the ray, with the distance in lengths of the direction.</summary>
    public (int Triangle, float Distance, Vector2 Uv)? Cast(Vector3 origin, Vector3 direction, float length)
    {
        (ray, nearest) = ((origin, direction, length), (-1, 0, 0));
        tree.Cast(origin, direction, length, test);
        (int i, float u, float v) = nearest;
        // By now ray.Length has shrunk to the nearest hit's distance. The weights of the corners
        // sum to 1: u and v of 0.25 each leave 0.5 for the first.
        return i < 0 ? null : (i, ray.Length, (UvAt(3 * i) * (1 - u - v)) + (UvAt((3 * i) + 1) * u) + (UvAt((3 * i) + 2) * v));
    }

    /// <summary>
    /// A mesh may have fewer texture coordinates than vertices; the corners without one get zero.
    /// </summary>
    private Vector2 UvAt(int corner) => Indices[corner] < uvs.Length ? uvs[Indices[corner]] : Vector2.Zero;

    /// <summary>
    /// The index range is checked before the vertex is read. A NaN position fails the comparison
    /// and is rejected, as are slivers whose cross product, twice the area, is almost zero.
    /// </summary>
    private bool IsUsable(int[] triangle) =>
        triangle is [int a, int b, int c]
        && triangle.All(index => index >= 0 && index < Vertices.Length && Vertices[index].Length() < Physics.Horizon)
        && Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]).Length() > 1e-10f;

    private float? Test(int index)
    {
        JTriangle triangle = this[index];
        Vector3 toSecond = triangle.V1 - triangle.V0;
        Vector3 toThird = triangle.V2 - triangle.V0;
        Vector3 toOrigin = ray.Origin - (Vector3)triangle.V0;
        Vector3 normal = Vector3.Cross(toSecond, toThird);
        Vector3 moment = Vector3.Cross(toOrigin, ray.Direction);
        // Positive only when the ray runs against the normal. For corners (0,0,0), (1,0,0),
        // (0,1,0) and a ray from (0.25, 0.25, 2) along -Z, it is 1, u and v are 0.25 and the
        // distance is 2.
        float approach = -Vector3.Dot(ray.Direction, normal);
        float u = Vector3.Dot(toThird, moment) / approach;
        float v = -Vector3.Dot(toSecond, moment) / approach;
        float distance = Vector3.Dot(toOrigin, normal) / approach;
        // Negated as a whole so that NaN from a parallel ray counts as a miss. A hit shortens the
        // ray, so farther triangles tested later fail here, whatever order the tree visits them
        // in.
        if (!(approach > 0 && distance >= 0 && distance <= ray.Length && MathF.Min(MathF.Min(u, v), 1 - u - v) >= -SeamTolerance))
        {
            return null;
        }

        (nearest, ray.Length) = ((index, u, v), distance);
        return distance;
    }
}
