/*
 * Checks what Geometry.Shape reports once CopyFrom has filled the geometry: whether a mesh is
 * convex and whether it is flat, for single shapes, two joined cubes and a geometry filled twice.
 */
namespace Quillon.Engine.Tests;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(Shape.Cube, true, false)]
    [InlineData(Shape.Sphere, true, false)]
    [InlineData(Shape.Quad, true, true)]
    [InlineData(Shape.Cylinder, true, false)]
    public void A_shape_knows_whether_its_faces_can_cover_each_other(Shape shape, bool convex, bool flat)
    {
        var geometry = new Geometry();
        geometry.CopyFrom(Shapes.MeshOf(shape)!);

        Assert.Equal((convex, flat), geometry.Shape);
    }

    [Fact]
    public void Two_cubes_apart_are_not_convex_nor_is_geometry_rebuilt_after_it_was_judged()
    {
        Mesh cube = Shapes.MeshOf(Shape.Cube)!;
        // The second cube's indices are raised by the first one's vertex count; without that, both
        // sets of triangles would use the first cube's corners.
        var pair = new Mesh
        {
            Positions = [.. cube.Positions, .. cube.Positions.Select(position => position + new Vector3(3, 0, 0))],
            Triangles = [.. cube.Triangles, .. cube.Triangles.Select(index => index + cube.VertexCount)],
        };
        var geometry = new Geometry();
        geometry.CopyFrom(pair);
        Assert.False(geometry.Shape.Convex);

        var rebuilt = new Geometry();
        rebuilt.CopyFrom(cube);
        // Reading Shape here makes the judgement; the same cube copied in afterwards is then
        // reported as not convex.
        Assert.True(rebuilt.Shape.Convex);
        rebuilt.CopyFrom(cube);
        Assert.False(rebuilt.Shape.Convex);
    }
}
