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
    public void Two_cubes_apart_are_not_convex_and_a_change_is_seen()
    {
        Mesh cube = Shapes.MeshOf(Shape.Cube)!;
        var pair = new Mesh
        {
            Positions = [.. cube.Positions, .. cube.Positions.Select(position => position + new Vector3(3, 0, 0))],
            Triangles = [.. cube.Triangles, .. cube.Triangles.Select(index => index + cube.VertexCount)],
        };
        var geometry = new Geometry();
        geometry.CopyFrom(cube);
        Assert.True(geometry.Shape.Convex);

        geometry.CopyFrom(pair);
        Assert.False(geometry.Shape.Convex);
    }
}
