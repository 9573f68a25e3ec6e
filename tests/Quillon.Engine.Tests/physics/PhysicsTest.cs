/*
 * Shared base of the physics tests: it places shapes, floors and crates, advances the simulation,
 * and records physics callbacks as words. Tests build their scene with Place and the helpers on
 * top of it, then call StepPhysics to count fixed steps or Run to let seconds pass. A Listener
 * added to an object shows afterwards what was reported, and in which order.
 */
namespace Quillon.Engine.Tests;

/// <summary>Builds the small scenes of the physics tests.</summary>
public abstract class PhysicsTest : EngineTest
{
    // No time passes in the first frame of a run.
    protected PhysicsTest() => Step();

    protected static T Place<T>(Vector3 position, Action<T>? configure = null, Vector3 euler = default)
        where T : Component, new()
    {
        // The object is named after the component's type, so a crate is called BoxCollider. It is
        // placed before the component is added, so the component starts out in its final position.
        var owner = new SceneObject(typeof(T).Name);
        (owner.Transform.Position, owner.Transform.Euler) = (position, euler);
        return owner.Add(configure);
    }

    protected static BoxCollider Box(Vector3 center, Vector3 size, Vector3 euler = default) =>
        Place<BoxCollider>(center, box => box.Size = size, euler);

    /// <summary>Ground at height 0, 20 units square.</summary>
    protected static Collider Floor(bool asMesh = false) => !asMesh
        ? Box(new(0, -0.5f, 0), new(20, 1, 20))
        : Place<MeshCollider>(default, floor => floor.Mesh = new Mesh
        {
            Positions = [new(-10, 0, -10), new(-10, 0, 10), new(10, 0, 10), new(10, 0, -10)],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        });

    /// <summary>
    /// The body joins the object that holds the unit box; a crate at height 0.5 therefore stands on
    /// a floor at 0.
    /// </summary>
    protected static Body Crate(Vector3 position, Action<Body>? configure = null) =>
        Box(position, Vector3.One).SceneObject.Add(configure);

    protected static void StepPhysics(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            // A frame exactly as long as the fixed step brings one physics step, so tests can work
            // out forces step by step.
            Runtime.RunFrame(Clock.FixedStep);
        }
    }

    /// <summary>Writes down what the physics tells its object.</summary>
    protected sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Counted apart from Heard, since stays come step after step and would swamp the other
        /// words.
        /// </summary>
        public int Stays { get; private set; }

        protected override void OnTriggerEntered(Collider other) => Heard.Add("enter");

        protected override void OnTriggerStayed(Collider other) => Stays++;

        protected override void OnTriggerExited(Collider other) => Heard.Add("exit");

        protected override void OnTriggerEntered2D(Collider2D other) => Heard.Add("enter");

        protected override void OnTriggerExited2D(Collider2D other) => Heard.Add("exit");

        protected override void OnCollisionEntered(Collision collision) => Heard.Add("hit");

        protected override void OnCollisionExited(Collision collision) => Heard.Add("part");

        /// <summary>
        /// Looks the joint up during the callback, so the name appears only if the joint is still
        /// attached and connected at that moment.
        /// </summary>
        protected override void OnJointBroken() => Heard.Add($"broke from {Get<FixedJoint>()?.ConnectedBody?.Name}");
    }
}
