namespace Quillon.Engine;

/// <summary>Ground that <see cref="Navigation"/> may lead the centre of a character over, in its object's space.</summary>
/// <remarks>Triangles of either winding join wherever they touch, also across walk meshes and up a step.</remarks>
public sealed class WalkMesh : Component, IContentCheck
{
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>A level floor, as the x and z of its corners.</summary>
    public Vector2[] Outline { get; set; } = [];

    /// <summary>What is cut out of that floor. Holes may overlap each other and the outline.</summary>
    public Vector2[][] Holes { get; set; } = [];

    /// <summary>Triangles from a model.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>All of the above, facing up. It is made once, when it is first needed.</summary>
    internal Mesh Surface => field ??= BuildSurface();

    public string? Check() =>
        Triangles.Length % 3 != 0 ? "A walk mesh needs three indices for each triangle."
        : Triangles.Any(index => index < 0 || index >= Vertices.Length) ? "A triangle names a vertex that does not exist."
        : Outline.Length is 1 or 2 || Holes.Any(hole => hole.Length < 3) ? "An outline or a hole needs at least three corners."
        : null;

    protected override void OnEnabled()
    {
        Transform.Moved += Navigation.Invalidate;
        Navigation.Add(this);
    }

    protected override void OnDisabled()
    {
        Transform.Moved -= Navigation.Invalidate;
        Navigation.Remove(this);
    }

    private static IEnumerable<Vector3[]> FacesOf(Vector3[] vertices, int[] indices) => indices
        .Chunk(3)
        .Where(face => face.Length == 3 && face.All(index => index >= 0 && index < vertices.Length))
        .Select(face => Array.ConvertAll(face, index => vertices[index]));

    private static Vector3[] FacingUp(Vector3[] face) =>
        Vector3.Cross(face[1] - face[0], face[2] - face[0]).Y < 0 ? [face[0], face[2], face[1]] : face;

    private Mesh BuildSurface()
    {
        if (Check() is { } mistake)
        {
            Log.Warning($"'{Name}': {mistake}", this);
        }

        IEnumerable<Vector3[]> faces = FacesOf(Vertices, Triangles)
            .Concat(FacesOf(Mesh?.Positions ?? [], Mesh?.Triangles ?? []))
            .Concat(new FloorPlan(Outline, Holes).Triangulate());
        Vector3[] corners = [.. faces.SelectMany(FacingUp)];
        return new Mesh { Positions = corners, Triangles = [.. Enumerable.Range(0, corners.Length)] };
    }
}
