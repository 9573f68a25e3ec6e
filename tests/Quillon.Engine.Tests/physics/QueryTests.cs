/*
 * Checks ray, sphere and capsule queries, trigger reports, the handling of bad numbers, and that
 * steady physics work allocates nothing. The largest test compares casts with an independent
 * answer, found by marching along the ray through computed distances. The others build small
 * scenes, often cast the shared Down ray through the origin, and change the scene between queries
 * without a physics step.
 */
namespace Quillon.Engine.Tests;

public sealed class QueryTests : PhysicsTest
{
    private static readonly Ray Down = new(new(0, 5, 0), Vector3.Down);

    [Fact]
    public void Casts_agree_with_marching_through_the_distances_to_the_shapes()
    {
        // The fixed seed yields the same shapes and rays in each run, so a failure can be
        // repeated.
        var random = new Random(1);
        Vector3 Any(float reach) =>
            (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One) * reach;
        List<(Collider Collider, Vector3 Core, float Radius)> shapes = [];
        for (int i = 0; i < 10; i++)
        {
            shapes.Add((Box(Any(6), new(1, 2, 3), Any(180)), new(0.5f, 1, 1.5f), 0));
            shapes.Add((Place<SphereCollider>(Any(6)), default, 0.5f));
            shapes.Add((Place<CapsuleCollider>(Any(6), null, Any(180)), new(0, 0.5f, 0), 0.5f));
        }

        // Works in the shape's own space, where the core is centred and aligned. What sticks out
        // beyond the core on each axis, zero where nothing does, gives the distance to it; the
        // radius is then taken off. This holds because the shapes are not scaled.
        float DistanceFrom(Vector3 point) => shapes.Min(shape =>
            Vector3.Max(Vector3.Abs(shape.Collider.Transform.InverseTransformPoint(point)) - shape.Core, default).Length()
            - shape.Radius);

        for (int i = 0; i < 400; i++)
        {
            // Shape centres lie at most about 10.4 from the middle and corners reach 1.9 further,
            // so a start at 14 is outside them all even with the cast's radius of 0.3.
            Vector3 origin = Any(1).Normalized * 14;
            var ray = new Ray(origin, Any(5) - origin);
            // Even rounds cast a plain ray, odd ones a sphere of radius 0.3.
            float radius = i % 2 * 0.3f;
            float marched = 0;
            // No surface is nearer than the gap, so a step of that length cannot jump over one.
            // The march ends within 2e-5 of a surface or, as a miss, at 30.
            while (marched < 30 && DistanceFrom(ray.PointAt(marched)) - radius is > 2e-5f and var gap)
            {
                marched += gap;
            }

            Assert.Equal(marched < 30, Physics.SphereCast(ray, radius, out RayHit hit, 30));
            if (marched < 30)
            {
                Assert.Equal(marched, hit.Distance, 0.005f);
                Assert.Equal(0, DistanceFrom(hit.Point), 0.002f);
                // Going 0.005 along the normal must add 0.005 to the distance, which holds only if
                // the normal points outwards and has length 1.
                Assert.Equal(0.005f, DistanceFrom(hit.Point + (hit.Normal * 0.005f)), 0.001f);
            }
        }
    }

    [Fact]
    public void A_mesh_is_hit_from_its_front_with_a_texture_coordinate_however_it_is_scaled()
    {
        Collider floor = Floor(asMesh: true);
        // The negative factor mirrors the mesh and so turns its winding round, yet its front must
        // still face up.
        floor.Transform.LocalScale = new(-2, 3, 1);

        Assert.True(floor.Raycast(new(new(10, 0.0005f, 5), Vector3.Down), out RayHit hit, 0.001f));
        // World x = 10 is -5 in the mesh, and z stays 5. On a mesh from -10 to 10 that gives 5/20
        // = 0.25 and 15/20 = 0.75.
        AssertNear(new(0.25f, 0.75f, 0), hit.Uv.WithZ(0));
        AssertNear(Vector3.Up, hit.Normal);
        Assert.True(Physics.Raycast(Down, out _));
        Assert.False(Physics.Raycast(new(0, -1, 0), Vector3.Up, out _));
        // The lower sphere reaches 0.1 below the floor here and ends 0.1 above it in the next
        // check. At x = 19 there is floor only because the scale doubled it.
        Assert.True(Physics.OverlapsCapsule(new(19, 0.2f, 0), new(19, 1, 0), 0.3f));
        Assert.False(Physics.OverlapsCapsule(new(19, 0.4f, 0), new(19, 1, 0), 0.3f));
    }

    [Fact]
    public void Casts_see_changes_at_once_and_miss_what_they_start_in()
    {
        Collider floor = Floor();
        var parent = new SceneObject();
        SphereCollider ball = new SceneObject("Ball", parent.Transform).Add<SphereCollider>(added => added.IsTrigger = true);
        Collider? Hit(LayerMask? mask = null) => Physics.Raycast(Down, out RayHit hit, 10, mask) ? hit.Collider : null;

        Assert.Same(ball, Hit());
        Assert.False(Physics.Raycast(Down, out _, 0));
        ball.SceneObject.Layer = Layers.IndexOf("Ignore Raycast");
        // The default mask leaves this layer out, so the ray goes on to the floor; only the full
        // mask still finds the ball.
        Assert.Same(floor, Hit());
        Assert.Same(ball, Hit(LayerMask.All));
        // Moving the parent puts the ball around the ray's origin, and casts pass over a shape
        // they start in.
        parent.Transform.Position = Down.Origin;
        Assert.Same(floor, Hit(LayerMask.All));
        Assert.True(Physics.SphereCast(Down, 0.2f, out RayHit swept, 10, LayerMask.All) && swept.Collider == floor);
        floor.Enabled = false;
        Assert.Null(Hit());
    }

    [Fact]
    public void Bad_shapes_and_numbers_warn_and_spread_nowhere()
    {
        Floor();
        Box(Vector3.Up, Vector3.Zero);
        Box(Vector3.Up, new(float.NaN));
        Place<SphereCollider>(Vector3.Up, ball => ball.Radius = -1);
        Place<MeshCollider>(
            Vector3.Up, mesh => mesh.Mesh = new Mesh { Positions = [default, default], Triangles = [0, 1, 1, 0, 1, 7] });
        BoxCollider flattened = Box(new(0, 3, 0), Vector3.One);
        flattened.Transform.LocalScale = Vector3.Zero;
        Body crate = Crate(new(3, 0.5f, 0));
        crate.AddForce(new(float.NaN));
        crate.Velocity = Vector3.PositiveInfinity;
        Place<CharacterMotor>(new(6, 1, 0)).Move(new(float.NaN));
        Run(0.5f);

        Assert.False(Physics.Raycast(new(float.NaN), Vector3.Down, out _));
        // Nine bad inputs come before this: five shapes, counting the flattened one, then a force,
        // a velocity, a move and a ray. Half a second of frames must not repeat any warning.
        Assert.Equal(9, Warnings.Count);
        AssertNear(new(3, 0.5f, 0), crate.Position, 0.02f);
        // A distance of 5 is the floor itself, so none of the bad shapes above it is hit.
        Assert.True(Physics.Raycast(Down, out RayHit hit) && hit.Distance == 5);
        flattened.Transform.LocalScale = Vector3.One;
        Assert.True(Physics.Raycast(Down, out hit) && hit.Collider == flattened);
    }

    [Fact]
    public void A_trigger_reports_what_is_moved_through_it_but_neither_scenery_nor_switching_off()
    {
        Floor();
        Listener zone = Place<BoxCollider>(default, box => box.IsTrigger = true).SceneObject.Add<Listener>();
        Listener visitor = Place<SphereCollider>(new(5, 0, 0)).SceneObject.Add<Listener>();
        // The zone reaches to 0.5 and the ball has radius 0.5, so they touch below x = 1: outside,
        // in, in, out, in.
        foreach (float x in (float[])[5, 0.9f, 0.5f, 1.1f, 0])
        {
            visitor.Transform.Position = new(x, 0, 0);
            StepPhysics();
        }

        visitor.Get<Collider>()?.Enabled = false;
        // Disabling the collider inside the zone brings no further exit.
        StepPhysics();

        Assert.Equal(["enter", "exit", "enter"], zone.Heard);
        Assert.Equal(zone.Heard, visitor.Heard);
        // The steps at 0.9, 0.5 and 0 count, so a step that reports an entry reports a stay as
        // well. The floor overlaps the zone throughout and adds nothing.
        Assert.Equal(3, zone.Stays);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Floor(asMesh: true);
        Crate(new(3, 0.5f, 0));
        Place<BoxCollider>(default, box => box.IsTrigger = true);
        CharacterMotor motor = Place<CharacterMotor>(Vector3.Up);
        long bytes = Allocations.Of(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                motor.Move(new(0.001f, -0.1f, 0));
                Physics.Raycast(Down, out _);
                Physics.Step();
            }
        });

        Assert.Equal(0, bytes);
    }
}
