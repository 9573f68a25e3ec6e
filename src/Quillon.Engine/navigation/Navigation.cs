namespace Quillon.Engine;

/// <summary>Questions to the ground of all enabled <see cref="WalkMesh"/>es.</summary>
public static class Navigation
{
    private static readonly List<WalkMesh> Meshes = [];
    private static PathFinder? finder;

    private static PathFinder Finder => finder ??= new PathFinder(new WalkSurface(Meshes.SelectMany(TrianglesOf)));

    /// <summary>
    /// Replaces a list's content with the corners of the shortest path, from the start to the goal, both put on the ground.
    /// It fails, leaving the list empty, when an end is off the ground or no ground leads from one to the other.
    /// </summary>
    public static bool FindPath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        return Locate(start) is { } from && Locate(goal) is { } to && Finder.Find(from, to, corners);
    }

    public static bool FindNearest(Vector3 point, float radius, out Vector3 nearest)
    {
        WalkSpot? spot = Physics.Accepts(point.AllFinite && !float.IsNaN(radius)) ? Finder.Surface.Nearest(point, radius) : null;
        nearest = spot?.Position ?? point;
        return spot is not null;
    }

    /// <summary>
    /// Whether the ground ends on the straight way to a target, and where the way stops. Off the ground it stops at once.
    /// </summary>
    public static bool Raycast(Vector3 start, Vector3 target, out Vector3 stop)
    {
        stop = start;
        if (!Physics.Accepts(target.AllFinite) || Locate(start) is not { } from)
        {
            return true;
        }

        bool isClear = WalkSurface.Walk(from, target.XZ, out WalkSpot end);
        stop = end.Position;
        return !isClear;
    }

    internal static WalkSpot? Locate(Vector3 point) => Physics.Accepts(point.AllFinite) ? Finder.Surface.Locate(point) : null;

    internal static void Add(WalkMesh mesh)
    {
        Meshes.Add(mesh);
        Invalidate();
    }

    // Every mesh is removed when a run ends, which leaves nothing here to reset.
    internal static void Remove(WalkMesh mesh)
    {
        Meshes.Remove(mesh);
        Invalidate();
    }

    internal static void Invalidate() => finder = null;

    private static IEnumerable<WalkTriangle> TrianglesOf(WalkMesh mesh)
    {
        WalkTriangle[] triangles =
        [
            .. mesh.Surface.Positions.Select(mesh.Transform.TransformPoint).Chunk(3)
                .Select(face => new WalkTriangle(face[0], face[1], face[2])),
        ];
        if (!triangles.Any(triangle => triangle.CoversGround))
        {
            Log.Warning($"The walk mesh of '{mesh.Name}' covers no ground.", mesh);
        }

        return triangles;
    }
}
