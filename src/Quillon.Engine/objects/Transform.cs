namespace Quillon.Engine;

/// <summary>Where an object stands: its place, turn and size under its parent, and the same in the world.</summary>
public partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private Quaternion rotation;
    private int version;
    private bool isStale = true;

    /// <summary>
    /// Raised when the world placement changes, by this transform or by a parent. It is raised once, and again only
    /// after the placement has been read.
    /// </summary>
    public event Action? Moved;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value != localPosition && Accepts(value.AllFinite))
            {
                localPosition = value;
                Invalidate();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value != localRotation && Accepts(value.AllFinite))
            {
                localRotation = value.Normalized;
                Invalidate();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value != localScale && Accepts(value.AllFinite))
            {
                localScale = value;
                Invalidate();
            }
        }
    }

    public Vector3 LocalEuler
    {
        get => LocalRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return rotation;
        }

        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The size in the world along the object's own axes; approximate under a turned, unevenly scaled parent.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : ScaleAlongAxes(LocalToWorld, Rotation);

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>For row vectors, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> takes it.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>; an axis scaled to nothing maps to 0.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse)
        ? inverse
        : Matrix4x4.CreateTranslation(-Position)
            * Matrix4x4.CreateFromQuaternion(Rotation.Inverted)
            * Matrix4x4.CreateScale(Reciprocal(WorldScale));

    /// <summary>Changes whenever the world placement does.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return version;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    public void LookAt(Vector3 target) => LookAt(target, Vector3.Up);

    public void LookAt(Vector3 target, Vector3 up)
    {
        if (!target.IsNear(Position))
        {
            Rotation = Quaternion.LookRotation(target - Position, up);
        }
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 euler) => LocalRotation *= Quaternion.FromEuler(euler);

    /// <summary>Swings round a line in the world.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Quaternion.FromAngleAxis(degrees, axis);
        Position = point + (turn * (Position - point));
        Rotation = turn * Rotation;
    }

    /// <summary>Marks the world placement of this tree as out of date.</summary>
    protected void Invalidate()
    {
        // Below a stale transform everything is stale already.
        if (isStale)
        {
            return;
        }

        isStale = true;
        Moved?.Invoke();
        foreach (Transform child in children)
        {
            child.Invalidate();
        }
    }

    private static Vector3 ScaleAlongAxes(in Matrix4x4 matrix, Quaternion turn) => new(
        Vector3.Dot(matrix.X.AsVector3(), turn * Vector3.Right),
        Vector3.Dot(matrix.Y.AsVector3(), turn * Vector3.Up),
        Vector3.Dot(matrix.Z.AsVector3(), turn * Vector3.Forward));

    private static Vector3 Reciprocal(Vector3 scale) => new(Reciprocal(scale.X), Reciprocal(scale.Y), Reciprocal(scale.Z));

    private static float Reciprocal(float value) => MathF.Abs(value) < 1e-12f ? 0 : 1 / value;

    private bool Accepts(bool isFinite)
    {
        if (!isFinite)
        {
            Log.Warning("A placement that is not a number was ignored.", this);
        }

        return isFinite;
    }

    private void Refresh()
    {
        if (!isStale)
        {
            return;
        }

        Matrix4x4 local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = LocalPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        rotation = Parent is null ? localRotation : Parent.rotation * localRotation;
        version++;
        isStale = false;
    }
}
