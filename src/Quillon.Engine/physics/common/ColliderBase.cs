namespace Quillon.Engine;

/// <summary>What 3D and 2D colliders share: a shape that follows its object, and is either solid or a trigger.</summary>
public abstract class ColliderBase : Component
{
    // Beyond this, single precision leaves nothing to collide with.
    private const float WorldLimit = 1e6f;

    private HashSet<ColliderBase>? ignored;
    private (int Placement, int Shape) measured = (-1, -1);
    private Bounds? extent;
    private bool hasWarned;

    /// <summary>A trigger stops nothing and reports what overlaps it.</summary>
    [Authored]
    public bool IsTrigger { get; set => Reshape(ref field, value); }

    [Authored]
    public SurfaceMaterial? Material { get; set => Reshape(ref field, value); }

    /// <summary>The box around the shape in the world, also while the collider is off.</summary>
    public Bounds Bounds => Measure() ?? new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>Changes whenever anything but the placement does.</summary>
    internal int Revision { get; private set; }

    /// <summary>The body on this object or the nearest one above it, as of the last query or step.</summary>
    internal BodyBase? Carrier { get; set; }

    internal bool HasMoved { get; private set; }

    internal SolverBody? Solver { get; set; }

    internal BoxTree<ColliderBase>.Entry? Entry { get; set; }

    private protected abstract Simulation Simulation { get; }

    /// <summary>The world bounds, or null for a shape that is too degenerate to collide.</summary>
    internal Bounds? Measure()
    {
        if (measured == (Transform.Version, Revision))
        {
            return extent;
        }

        measured = (Transform.Version, Revision);
        extent = Place(Transform.LocalToWorld) is { } box && box.Center.Length() + box.Size.Length() < WorldLimit ? box : null;
        if (extent is null && !hasWarned)
        {
            hasWarned = true;
            Log.Warning($"The collider of '{Name}' has no usable shape or scale, and is left out until it has.", this);
        }

        return extent;
    }

    internal bool Ignores(ColliderBase other) => ignored?.Contains(other) == true;

    internal void SetIgnored(ColliderBase other, bool ignore)
    {
        if (Ignores(other) != ignore)
        {
            NoteIgnored(other, ignore);
            other.NoteIgnored(this, ignore);
        }
    }

    /// <summary>Whether two measured colliders of one kind of physics share any point.</summary>
    internal abstract bool Overlaps(ColliderBase other);

    internal void MarkStale()
    {
        if (IsLive)
        {
            Simulation.Colliders.MarkStale(this);
        }
    }

    protected override void OnEnabled()
    {
        // A transform tells of its next move only once it has been read.
        _ = Transform.Version;
        Transform.Moved += OnMoved;
        MarkStale();
    }

    protected override void OnDisabled()
    {
        Transform.Moved -= OnMoved;
        Simulation.Colliders.Remove(this);
    }

    protected override void OnDestroyed()
    {
        foreach (ColliderBase other in ignored ?? [])
        {
            other.ignored?.Remove(this);
        }
    }

    /// <summary>Puts the shape into the world, and gives its bounds there or null when it is degenerate.</summary>
    private protected abstract Bounds? Place(in Matrix4x4 placement);

    private protected void Reshape<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Reshape();
        }
    }

    private protected void Reshape()
    {
        Revision++;
        MarkStale();
    }

    private void OnMoved()
    {
        HasMoved = true;
        MarkStale();
    }

    private void NoteIgnored(ColliderBase other, bool ignore)
    {
        ignored ??= [];
        _ = ignore ? ignored.Add(other) : ignored.Remove(other);
        Solver?.ForgetContacts();
    }
}
