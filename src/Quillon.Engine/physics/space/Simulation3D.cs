/*
 * Runs a Jitter2 world that is created on first use. Solve prepares the joints and then advances
 * the world, which calls both filters back to decide which shapes may meet and to log the
 * contacts. Step reports the logged contacts after the base step, and tests the joints for
 * overload last. Both filters find colliders through Owners, so a shape must be entered there
 * before the world can pair it.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillon.Engine;

/// <summary>The 3D world, with its joints and its reports of collisions.</summary>
internal sealed class Simulation3D : Simulation, IBroadPhaseFilter, INarrowPhaseFilter, IDisposable
{
    private readonly ContactLog collisions = new(isForTriggers: false);
    private readonly TriangleEdgeCollisionFilter innerEdges = new();
    private World? world;

    // Gravity and drag are applied by the bodies, and a scene has too few of them for sleep to pay.
    public World World => world ??= new World
    {
        Gravity = JVector.Zero,
        AllowDeactivation = false,
        BroadPhaseFilter = this,
        NarrowPhaseFilter = this,
    };

    public Dictionary<IDynamicTreeProxy, Collider> Owners { get; } = [];

    public List<FixedJoint> Joints { get; } = [];

    public override void Step(float seconds)
    {
        base.Step(seconds);
        collisions.Report();

        // A copy, because a joint that breaks leaves the list.
        using var joints = Scratch<FixedJoint>.Rent();
        joints.Items.AddRange(Joints);
        foreach (FixedJoint joint in joints.Items)
        {
            joint.BreakIfOverloaded(seconds);
        }
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => !Owners[proxyA].Ignores(Owners[proxyB]);

    public bool Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration)
    {
        // Runs before the logging because it takes the contact by reference and may reject it; a
        // rejected contact is not logged.
        bool touches = innerEdges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
        // A pair in which neither carrier is a dynamic body, such as a kinematic body on bare
        // scenery, goes unlogged, but the solver still gets the filter's answer.
        if (touches && (Owners[shapeA].Carrier is { IsKinematic: false } || Owners[shapeB].Carrier is { IsKinematic: false }))
        {
            collisions.Add(Owners[shapeA], Owners[shapeB]);
        }

        return touches;
    }

    public void Dispose() => world?.Dispose();

    protected override BodyBase? BodyOn(SceneObject owner) => owner.Get<Body>();

    protected override SolverBody CreateSolverBody(Transform transform, BodyBase? body) =>
        new SolverBody3D(this, transform, body as Body);

    protected override void Solve(float seconds)
    {
        foreach (FixedJoint joint in Joints)
        {
            joint.Prepare(World);
        }

        // On one thread, the filters' calls into the log and the edge filter come one after
        // another.
        World.Step(seconds, multiThread: false);
    }
}
