namespace Quillon.Engine;

/// <summary>The world axes that a body may not move along or turn about.</summary>
[Flags]
public enum AxisLocks
{
    None = 0,
    PositionX = 1 << 0,
    PositionY = 1 << 1,
    PositionZ = 1 << 2,
    RotationX = 1 << 3,
    RotationY = 1 << 4,
    RotationZ = 1 << 5,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

/// <summary>What 3D and 2D bodies share: a mass that carries the colliders on and below its object.</summary>
public abstract class BodyBase : Component
{
    private const float LeastMass = 1e-4f;

    // More than any game means, and little enough for the solver's sums to stay finite.
    private const float LargestInput = 1e12f;

    [Authored]
    public float Mass { get; set => field = Accepts(value) ? MathF.Max(value, LeastMass) : field; } = 1;

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    [Authored]
    public float Drag { get; set => field = Accepts(value) ? value : field; }

    [Authored]
    public float AngularDrag { get; set => field = Accepts(value) ? value : field; } = 0.05f;

    /// <summary>A kinematic body goes only where it is put, and pushes dynamic ones aside.</summary>
    public bool IsKinematic { get; set; }

    public AxisLocks Locks { get; set; }

    /// <summary>The solver's side of the body, while it is enabled.</summary>
    internal SolverBody? Solver { get; private set; }

    /// <summary>
    /// Whether the next step moves a kinematic body to its transform with a velocity, rather than putting it there.
    /// </summary>
    internal bool IsGliding { get; set; }

    /// <summary>1 for each axis that the body may move along, else 0.</summary>
    internal Vector3 FreeAxes =>
        new(FreedomOf(AxisLocks.PositionX), FreedomOf(AxisLocks.PositionY), FreedomOf(AxisLocks.PositionZ));

    private protected abstract Simulation Simulation { get; }

    /// <summary>Puts the object there at once; in the next step, a kinematic body pushes what was in its way.</summary>
    public void MoveTo(Vector3 position)
    {
        Transform.Position = position;
        IsGliding = IsKinematic;
    }

    public void TurnTo(Quaternion rotation)
    {
        Transform.Rotation = rotation;
        IsGliding = IsKinematic;
    }

    /// <summary>Turns gravity, drag and the forces gathered since the last step into velocity.</summary>
    internal abstract void Accelerate(float seconds);

    protected override void OnEnabled()
    {
        Solver = Simulation.Add(this);
        ReassignColliders();
    }

    protected override void OnDisabled()
    {
        Simulation.Remove(this);
        Solver = null;
        ReassignColliders();
    }

    private protected static float KeptAgainst(float drag, float seconds) => Maths.Clamp01(1 - (drag * seconds));

    private protected bool Accepts(Vector3 value) => Accepts(value.Length());

    private protected bool Accepts(float value)
    {
        bool isUsable = MathF.Abs(value) < LargestInput;
        if (!isUsable)
        {
            Log.Warning("A body ignored a value that is not a usable number.", this);
        }

        return isUsable;
    }

    private float FreedomOf(AxisLocks axis) => (Locks & axis) == 0 ? 1 : 0;

    private void ReassignColliders()
    {
        foreach (ColliderBase collider in GetAllInChildren<ColliderBase>())
        {
            collider.MarkStale();
        }
    }
}
