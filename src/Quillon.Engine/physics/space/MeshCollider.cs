/*
 * Collides as the triangles of a mesh, which stay in the mesh's own coordinates. Place picks the
 * mesh, rebuilds the triangle set when needed and stores the matrices both ways, so it must
 * succeed before the other methods are used. Cast and CollectPieces take the query into mesh space
 * and bring the results back to the world, while BuildSolverShapes takes the corners on into the
 * body's space.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillon.Engine;

/// <summary>
/// The triangles of a mesh, which rays hit from the front only. On a dynamic body it collides as its convex hull.
/// </summary>
public sealed class MeshCollider : Collider
{
    private TriangleSet triangles = new([], [], []);
    /// <summary>
    /// What the triangles were built from, so that moving the object does not rebuild them.
    /// </summary>
    private (Mesh? Mesh, int Version) source;
    private Matrix4x4 localToWorld;
    private Matrix4x4 worldToLocal;

    /// <summary>Without one, the collider takes its object's <see cref="WalkMesh"/>, or else the mesh it shows.</summary>
    [Authored]
    public Mesh? Mesh { get; set => Reshape(ref field, value); }

    internal override bool Cast(Ray ray, float length, out RayHit hit)
    {
        hit = default;
        Vector3 origin = Vector3.Transform(ray.Origin, worldToLocal);
        // The direction is not normalized again, so distances stay those of the world ray. At a
        // scale of 2, a point 10 away is 5 away in the mesh, but the direction is 0.5 long and the
        // distance is still 10.
        if (triangles.Cast(origin, Vector3.TransformNormal(ray.Direction, worldToLocal), length) is not var (index, distance, uv))
        {
            return false;
        }

        // Normals go through the transposed inverse, which keeps them square to the surface under
        // uneven scaling but changes their length.
        Vector3 normal = Vector3.TransformNormal(triangles[index].GetNormal(), Matrix4x4.Transpose(worldToLocal));
        hit = new RayHit(this, ray.PointAt(distance), normal / normal.Length(), distance, uv);
        return true;
    }

    internal override void CollectPieces(Bounds region, List<ConvexPiece> pieces)
    {
        using var near = Scratch<int>.Rent();
        triangles.Find(region.Transformed(worldToLocal), near.Items);
        foreach (int index in near.Items)
        {
            JTriangle triangle = triangles[index];
            pieces.Add(ConvexPiece.Triangle(InWorld(triangle.V0), InWorld(triangle.V1), InWorld(triangle.V2)));
        }
    }

    internal override IEnumerable<RigidBodyShape> BuildSolverShapes(Matrix4x4 worldToBody, bool isDynamic)
    {
        // Mirroring turns the triangles inside out, and reading them backwards turns them back.
        IEnumerable<int> indices = localToWorld.GetDeterminant() < 0 ? Enumerable.Reverse(triangles.Indices) : triangles.Indices;
        Vector3[] corners = [.. indices.Select(index => Vector3.Transform(InWorld(triangles.Vertices[index]), worldToBody))];
        if (isDynamic)
        {
            // HullShape averages its points for a center, so a corner shared by many triangles
            // must count once.
            return [new HullShape([.. corners.Distinct()], 0)];
        }

        // Three corners in a row make a face, also when read backwards: 0 1 2 3 4 5 becomes 5 4 3
        // and 2 1 0.
        IEnumerable<JTriangle> faces = corners.Chunk(3).Select(face => new JTriangle(face[0], face[1], face[2]));
        return TriangleShape.CreateAllShapes(new TriangleMesh(faces, ignoreDegenerated: true));
    }

    private protected override Bounds? Place(in Matrix4x4 placement)
    {
        Mesh? mesh = Mesh ?? Get<WalkMesh>()?.Surface ?? Get<MeshRenderer>()?.Mesh;
        // The version also catches a change within the same mesh. No mesh at all counts as version
        // 0 and gives an empty set.
        if (source != (mesh, mesh?.Version ?? 0))
        {
            source = (mesh, mesh?.Version ?? 0);
            triangles = new TriangleSet(mesh?.Positions ?? [], mesh?.Triangles ?? [], mesh?.Uvs ?? []);
        }

        localToWorld = placement;
        // The inverse is worked out last, so after a null result worldToLocal may not match
        // localToWorld.
        return triangles.Count > 0 && HasVolume(placement) && Matrix4x4.Invert(placement, out worldToLocal)
            ? triangles.Bounds.Transformed(placement)
            : null;
    }

    private Vector3 InWorld(Vector3 vertex) => Vector3.Transform(vertex, localToWorld);
}
