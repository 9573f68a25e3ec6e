/*
 * Runs a physics step and decides which solver body holds each collider. A step refreshes the
 * colliders, which sends the changed ones through Adopt, then lets the solver move the bodies if
 * one of them is dynamic, and at last looks for trigger overlaps at the new places. A collider
 * under a live body joins that body's solver body, and one without gets a scenery body of its own.
 */
namespace Quillon.Engine;

/// <summary>
/// One physics world: its colliders, its bodies and the order of a step. Without a dynamic body, the solver rests.
/// </summary>
internal abstract class Simulation
{
    private readonly List<BodyBase> bodies = [];
    /// <summary>
    /// Scenery to prepare before the next solve. It keeps gathering through steps in which the
    /// solver rests.
    /// </summary>
    private readonly HashSet<SolverBody> changedScenery = [];
    private readonly ContactLog triggers = new(isForTriggers: true);

    protected Simulation() => Colliders = new ColliderIndex(this);

    public ColliderIndex Colliders { get; }

    public SolverBody Add(BodyBase body)
    {
        bodies.Add(body);
        return CreateSolverBody(body.Transform, body);
    }

    public void Remove(BodyBase body)
    {
        bodies.Remove(body);
        body.Solver?.Discard();
    }

    /// <summary>Gives a collider that is new or has changed to the body above it, or else to the scenery.</summary>
    public void Adopt(ColliderBase collider)
    {
        collider.Carrier = FindCarrier(collider.Transform);
        // A trigger gets its carrier, which is needed for news and pair checks, but no solver
        // body, so nothing bounces off it.
        SolverBody? owner = collider.IsTrigger ? null : OwnerFor(collider);
        if (owner != collider.Solver)
        {
            // Must come before the assignment, because it takes the collider out of its old owner
            // and then clears Solver.
            Release(collider);
            collider.Solver = owner;
            owner?.Add(collider);
        }

        // Noted even when the owner is the same, since the collider may have moved or changed its
        // shape.
        if (owner is { IsScenery: true })
        {
            changedScenery.Add(owner);
        }
    }

    public void Release(ColliderBase collider)
    {
        // A scenery body serves a single collider, so it goes with it, and must leave the set too,
        // or MoveBodies would prepare a discarded body.
        if (collider.Solver is { IsScenery: true } scenery)
        {
            changedScenery.Remove(scenery);
            scenery.Discard();
        }

        collider.Solver?.Remove(collider);
        collider.Solver = null;
    }

    public virtual void Step(float seconds)
    {
        Colliders.Refresh();
        if (bodies.Exists(static body => !body.IsKinematic))
        {
            MoveBodies(seconds);
        }

        Colliders.FindTriggerOverlaps(triggers);
        triggers.Report();
    }

    protected abstract BodyBase? BodyOn(SceneObject owner);

    protected abstract SolverBody CreateSolverBody(Transform transform, BodyBase? body);

    protected abstract void Solve(float seconds);

    private static int DepthOf(Transform transform) => transform.Parent is { } parent ? DepthOf(parent) + 1 : 0;

    /// <summary>
    /// Climbs from the collider's own object to the nearest body that has a solver body; a body
    /// without one is passed over and the search goes on above it.
    /// </summary>
    private BodyBase? FindCarrier(Transform? from) => from is null ? null
        : BodyOn(from.SceneObject) is { Solver: not null } body ? body
        : FindCarrier(from.Parent);

    /// <summary>
    /// Scenery that already has its own body keeps it. A collider that has just lost its carrier
    /// still points to that body's solver, which is not scenery, so it gets a new one.
    /// </summary>
    private SolverBody OwnerFor(ColliderBase collider) =>
        collider.Carrier?.Solver
        ?? (collider.Solver is { IsScenery: true } own ? own : CreateSolverBody(collider.Transform, null));

    private void MoveBodies(float seconds)
    {
        foreach (SolverBody scenery in changedScenery)
        {
            scenery.Prepare(seconds);
        }

        changedScenery.Clear();

        // Parents first, so that placing one does not disturb a child that is placed already.
        bodies.Sort(static (a, b) => DepthOf(a.Transform) - DepthOf(b.Transform) is var byDepth and not 0
            ? byDepth
            : Component.CompareCreation(a, b));
        foreach (BodyBase body in bodies)
        {
            body.Solver?.Prepare(seconds);
            // Reset after Prepare has read it, so a glide lasts for one step unless it is asked
            // for again.
            body.IsGliding = false;
        }

        Solve(seconds);
        foreach (BodyBase body in bodies)
        {
            body.Solver?.Finish();
        }
    }
}
