using nkast.Aether.Physics2D.Dynamics;

namespace Quillon.Engine;

/// <summary>The 2D world.</summary>
internal sealed class Simulation2D : Simulation
{
    // Gravity and drag are applied by the bodies.
    private readonly World world = new(gravity: default);

    protected override BodyBase? BodyOn(SceneObject owner) => owner.Get<Body2D>();

    protected override SolverBody CreateSolverBody(Transform transform, BodyBase? body) =>
        new SolverBody2D(world, transform, body as Body2D);

    protected override void Solve(float seconds) => world.Step(seconds);
}
