/*
 * Checks how bodies respond to gravity, forces, kinematic pushes, joints and direct changes of
 * their transform. Each test builds a small scene with the helpers of PhysicsTest, advances it
 * with Run or StepPhysics, and compares positions and velocities with values worked out by hand.
 * Where callbacks matter, a Listener on the body's object collects them as words.
 */
namespace Quillon.Engine.Tests;

public sealed class BodyTests : PhysicsTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crate_lands_rests_and_obeys_its_transform(bool onMesh)
    {
        Collider floor = Floor(onMesh);
        Body crate = Place<Body>(new(0, 2, 0));
        // The box is raised by half its height, so the body's origin is its underside and rests at
        // height 0. The box sits on a child, yet the listener beside the body hears its
        // collisions.
        BoxCollider shape = new SceneObject("Shape", crate.Transform).Add<BoxCollider>(box => box.Center = new(0, 0.5f, 0));
        Listener listener = crate.SceneObject.Add<Listener>();
        Run(2);
        AssertNear(Vector3.Zero, crate.Position, 0.03f);

        crate.Transform.Position = new(4, 1, 0);
        Run(2);
        AssertNear(new(4, 0, 0), crate.Position, 0.03f);
        Assert.Equal(["hit", "part", "hit"], listener.Heard);

        Physics.IgnoreCollision(floor, shape);
        Run(1);
        // A second of free fall covers about 4.9 units, so the floor has stopped holding the
        // crate.
        Assert.True(crate.Position.Y < -3);
    }

    [Fact]
    public void Forces_add_up_for_one_step_and_follow_mass_drag_and_locks()
    {
        Body crate = Crate(
            default, body => (body.Mass, body.UseGravity, body.AngularDrag, body.Locks) = (2, false, 0, AxisLocks.PositionY));
        crate.AddForce(new(50, 70, 0));
        crate.AddForceAt(new(50, 0, 0), new(0, 0, 0.5f));
        StepPhysics(3);
        // A force of 100 on mass 2 for one step of 0.02 gives 1. Had the forces lasted all three
        // steps it would be 3; the lock swallows the 70 upwards.
        AssertNear(new(1, 0, 0), crate.Velocity);
        // The offset of 0.5 times the force of 50 is a torque of 25, and a unit cube of mass 2 has
        // inertia 2/6, so the spin is 1.5.
        AssertNear(new(0, 25 * 0.02f / (2 / 6f), 0), crate.AngularVelocity);

        crate.AddForce(new(0, 0, 4), ForceKind.Impulse);
        crate.AddForce(new(1, 0, 0), ForceKind.VelocityChange);
        crate.Drag = 25;
        StepPhysics();
        // The impulse adds 4/2 and the velocity change 1, making (2, 0, 2); drag 25 over 0.02 then
        // takes away half.
        AssertNear(new(1, 0, 1), crate.Velocity);
    }

    [Fact]
    public void A_kinematic_body_pushes_and_a_removed_floor_stops_holding()
    {
        Collider floor = Floor();
        Body crate = Crate(new(2, 0.5f, 0));
        Body ram = Crate(new(0, 0.5f, 0), body => body.IsKinematic = true);
        for (int i = 1; i <= 100; i++)
        {
            ram.MoveTo(new(i * 0.03f, 0.5f, 0));
            StepPhysics();
        }

        // The ram ends at 3, and two unit cubes side by side are 1 apart.
        AssertNear(new(4, 0.5f, 0), crate.Position, 0.1f);
        floor.SceneObject.Destroy();
        Run(1);
        Assert.True(crate.Position.Y < -2);
        AssertNear(new(3, 0.5f, 0), ram.Position);
    }

    [Fact]
    public void An_anchor_carries_its_own_parent_until_the_joint_breaks()
    {
        Floor();
        Body crate = Crate(new(0, 0.5f, 0));
        // The anchor is a child of the crate it pulls, so the crate's motion must not be added to
        // the anchor's own.
        Body anchor = new SceneObject("Anchor", crate.Transform).Add<Body>(body => body.IsKinematic = true);
        Listener listener = anchor.SceneObject.Add<Listener>();
        FixedJoint joint = anchor.SceneObject.Add<FixedJoint>(added => (added.ConnectedBody, added.BreakForce) = (crate, 300));
        void MoveAnchor(Vector3 perStep)
        {
            for (int i = 0; i < 50; i++)
            {
                anchor.MoveTo(anchor.Position + perStep);
                StepPhysics();
            }
        }

        StepPhysics();
        MoveAnchor(new(0.02f, 0.02f, 0));
        Run(1);
        AssertNear(new(1, 1.5f, 0), anchor.Position, 0.01f);
        AssertNear(anchor.Position, crate.Position, 0.02f);

        MoveAnchor(new(0, -0.06f, 0));
        // The anchor heads 3 units down from 1.5 while the floor stops the crate, which strains
        // the joint past its break force.
        Assert.Equal(["broke from BoxCollider"], listener.Heard);
        Assert.False(joint.Exists());
    }
}
