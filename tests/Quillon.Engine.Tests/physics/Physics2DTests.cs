/*
 * Checks 2D shapes, queries and bodies, mostly on polygons whose first path is the outline and
 * whose further paths are holes. Polygon and Rectangle build these shapes; the tests then query
 * them straight away or let a body fall onto one. No physics step is run between an edit and a
 * query, so the queries have to see the edit by themselves.
 */
namespace Quillon.Engine.Tests;

public sealed class Physics2DTests : PhysicsTest
{
    [Theory]
    [InlineData(1, 1, 0, true)]
    [InlineData(5, 5, 0, false)]
    [InlineData(4.01f, 5, 0.02f, true)]
    [InlineData(6, 5.5f, 0.02f, false)] // On the edge of one hole, inside the other.
    [InlineData(10, 1.5f, 0.02f, false)] // On the outline, where a hole has cut it away.
    [InlineData(10.5f, 1.5f, 0, false)]
    [InlineData(10.01f, 8, 0.02f, true)]
    public void Holes_are_empty_also_where_they_overlap_each_other_or_the_outline(float x, float y, float radius, bool isFilled)
    {
        Polygon(Rectangle(0, 0, 10, 10), Rectangle(4, 4, 6, 6), Rectangle(5, 5, 7, 6.5f), Rectangle(9, 1, 11, 2));

        // The point (5, 5) lies in two holes at once and must stay empty, which counting crossings
        // as odd or even would get wrong. At (4.01, 5) a radius of 0.02 reaches past the hole's
        // edge at 4 into the filled part, so it is found.
        Assert.Equal(isFilled, Physics2D.OverlapCircle(new(x, y), radius) is not null);
    }

    [Fact]
    public void Rays_and_nearest_points_see_an_edit_at_once()
    {
        PolygonCollider2D room = Polygon(Rectangle(0, 0, 10, 10));
        var middle = new Vector2(5, 4.5f);
        // A ray that starts in filled ground hits at its own origin with distance 0.
        Assert.Equal(new RayHit2D(room, middle, 0), Physics2D.Raycast(middle, Vector2.Right, 3));
        // Without a direction the cast becomes a test of the starting point, whatever its length.
        Assert.Same(room, Physics2D.Raycast(middle, Vector2.Zero, 100).Collider);

        room.SetPath(1, Rectangle(4, 4, 6, 6));
        // The point is now inside the hole, so the ray meets the hole's far side at x = 6, 1 unit
        // away.
        Assert.Equal(new RayHit2D(room, new(6, 4.5f), 1), Physics2D.Raycast(middle, Vector2.Right, 3));
        Assert.Null(Physics2D.Raycast(middle, Vector2.Right, 0.9f).Collider);
        Assert.Null(Physics2D.Raycast(middle, Vector2.Zero, 100).Collider);
        // The hole's lower edge is 0.5 away, nearer than its other sides.
        Assert.Equal(new(5, 4), room.ClosestPoint(middle));

        room.PathCount = 1;
        Assert.True(room.Contains(middle));
        CircleCollider2D disc = Place<CircleCollider2D>(new(-2, 5, 7));
        Assert.Equal(new RayHit2D(disc, new(-2.5f, 5), 2.5f), Physics2D.Raycast(new(-5, 5), Vector2.Right));
        // The depth of 7 takes no part in the 2D cast but is kept in the bounds.
        Assert.Equal(new Vector3(-2, 5, 7), disc.Bounds.Center);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_falls_by_its_gravity_scale_through_a_trigger_onto_a_polygon(bool isRound)
    {
        Polygon(Rectangle(-5, -1, 5, 0));
        Listener zone = Place<BoxCollider2D>(new(0, 3, 0), box => box.IsTrigger = true).SceneObject.Add<Listener>();
        Body2D body = Place<Body2D>(new(0, 5, 2), added => added.GravityScale = 0.5f);
        body.SceneObject.Add(isRound ? typeof(CircleCollider2D) : typeof(BoxCollider2D));

        StepPhysics(10);
        // Ten steps of 0.02 at half of 9.81 give 0.981.
        Assert.Equal(-0.981f, body.Velocity.Y, 0.001f);
        Run(3);
        AssertNear(new(0, 0.5f, 2), body.Transform.Position, 0.03f);
        // The body starts above the zone and comes to rest below it, so it passes through once.
        Assert.Equal(["enter", "exit"], zone.Heard);
    }

    [Fact]
    public void A_copy_of_an_authored_polygon_has_paths_of_its_own()
    {
        Write("ground", """
            { "type": "Template", "name": "Ground", "components": [
              { "type": "PolygonCollider2D", "paths": [[[0, 0], [4, 0], [0, 4]]], "material": { "friction": 0 } }] }
            """);
        PolygonCollider2D template = Assert.IsType<PolygonCollider2D>(Content.Load<Template>("ground")?.Root.Get<Collider2D>());

        // The copy's triangle is swapped for a square away from (1, 1). If copies shared their
        // paths, the second copy below would lose its triangle too.
        template.Copy().SetPath(0, Rectangle(5, 5, 6, 6));
        Assert.Null(Physics2D.OverlapPoint(Vector2.One));
        // Arguments are evaluated from left to right, so the second copy exists before the query
        // runs.
        Assert.Same(template.Copy(), Physics2D.OverlapPoint(Vector2.One));
    }

    private static Vector2[] Rectangle(float left, float bottom, float right, float top) =>
        [new(left, bottom), new(right, bottom), new(right, top), new(left, top)];

    private static PolygonCollider2D Polygon(params Vector2[][] paths) => Place<PolygonCollider2D>(default, polygon =>
    {
        for (int i = 0; i < paths.Length; i++)
        {
            polygon.SetPath(i, paths[i]);
        }
    });
}
