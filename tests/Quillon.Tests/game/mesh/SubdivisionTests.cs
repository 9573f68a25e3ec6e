/*
 * Checks Catmull-Clark subdivision on shapes small enough to work out by hand: a closed cube, an
 * open square and a few loose triangles. Cube builds the same solid with shared or separate
 * corners, so that a test can tell whether seams open gaps or move points.
 */
using Quarn;

namespace Quillon.Tests;

public sealed class SubdivisionTests : EngineTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cube_stays_closed_and_takes_the_known_positions_with_or_without_seams(bool hasSeams)
    {
        MeshX cube = CatmullClark.Subdivide(new MeshX(Cube(hasSeams)), 1);
        cube.InitHelpers();

        // Six faces become 24. Shared points number 8 corners + 12 edges + 6 faces = 26; with
        // seams each old face keeps its own 9, so 54.
        Assert.Equal(("cube/s1", 24, hasSeams ? 54 : 26), (cube.name, cube.submeshes[0].faces.Length, cube.vertexCount));
        Assert.DoesNotContain(cube.IterAllEdges(), edge => cube.GetEdgeType(edge) == EdgeType.boundary);
        int Count(float length) => cube.positions.Count(point => MathF.Abs(point.Length() - length) < 1e-4f);
        // Corners move from 1 to 5/9 on each axis. An edge point averages two ends and two face
        // centres: (1 + 1 + 1 + 0) / 4 = 0.75. Face centres stay at distance 1.
        Assert.Equal((8, 12, 6), (Count(5 / 9f * MathF.Sqrt(3)), Count(0.75f * MathF.Sqrt(2)), Count(1)));
    }

    [Theory]
    [InlineData(CatmullClark.BoundaryInterpolation.normal, 1 / 6f)]
    [InlineData(CatmullClark.BoundaryInterpolation.fixCorners, 0)]
    [InlineData(CatmullClark.BoundaryInterpolation.fixBoundaries, 0)]
    public void An_open_corner_moves_only_when_it_may_and_an_unused_point_never(
        CatmullClark.BoundaryInterpolation rule, float inset)
    {
        var square = new Mesh
        {
            Positions = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), new(7, 7, 7)],
            Triangles = [0, 1, 2, 0, 2, 3]
        };
        Mesh result = CatmullClark.Subdivide(square, 1, new CatmullClark.Options(rule));
        // 1/6 is the mean of the corner and the midpoints of its two open edges: (0 + 0.5 + 0) /
        // 3.
        AssertNear(new Vector3(inset, inset, 0), result.Positions[0]);
        Assert.Equal(new Vector3(7), result.Positions[4]);
    }

    [Fact]
    public void A_stray_triangle_keeps_the_whole_sub_mesh_as_triangles()
    {
        Assert.Equal([[0, 1, 2, 3]], MeshX.TrianglesToFaces([0, 1, 2, 0, 2, 3]));
        Assert.Equal(3, MeshX.TrianglesToFaces([0, 1, 2, 0, 2, 3, 0, 2, 4]).Length);
    }

    private static Mesh Cube(bool hasSeams)
    {
        // The bits of i choose the sides in x, y and z: 5 gives (1, -1, 1).
        Vector3[] corners = [.. Enumerable.Range(0, 8).Select(i => (new Vector3(i & 1, (i >> 1) & 1, i >> 2) * 2) - Vector3.One)];
        int[] loops = [0, 2, 3, 1, 4, 5, 7, 6, 0, 1, 5, 4, 2, 6, 7, 3, 0, 4, 6, 2, 1, 3, 7, 5];
        int[][] faces = [.. (hasSeams ? Enumerable.Range(0, loops.Length) : loops).Chunk(4)];
        // With seams each of the 24 loop entries gets its own copy of its corner, and the faces
        // simply count through them.
        Vector3[] points = hasSeams ? Array.ConvertAll(loops, corner => corners[corner]) : corners;
        return new Mesh { Name = "cube", Positions = points, Triangles = MeshX.FacesToTriangles(faces) };
    }
}
