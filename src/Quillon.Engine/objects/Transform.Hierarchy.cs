namespace Quillon.Engine;

public partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The position among the parent's children; always 0 for a root.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent && parent.children.Remove(this))
            {
                parent.children.Insert(Maths.Clamp(value, 0, parent.children.Count), this);
                parent.OnChildrenChanged();
            }
        }
    }

    /// <summary>True also for the transform itself.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    /// <summary>The descendant at a path of names such as "Arm/Hand", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Moves the object under another, and so into its scene, or with null to the root of its own.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsChildOf(this) || parent.IsTemplate != IsTemplate))
        {
            Log.Warning($"'{Name}' cannot be put under '{parent.Name}'.", this);
            return;
        }

        (Vector3 position, Quaternion turn, Vector3 scale) = (Position, Rotation, WorldScale);
        Unlink();
        Link(parent, SceneObject.Scene);
        if (keepWorld)
        {
            Position = position;
            Rotation = turn;
            Matrix4x4 unscaled = Matrix4x4.CreateFromQuaternion(localRotation) * (parent?.LocalToWorld ?? Matrix4x4.Identity);
            LocalScale = scale * Reciprocal(ScaleAlongAxes(unscaled, turn));
        }

        SceneObject.RefreshActivity();
        OnParentChanged();
    }

    /// <summary>Hangs a loose transform under a parent or, without one, among the roots of a scene.</summary>
    internal void Link(Transform? parent, Scene scene)
    {
        Parent = parent;
        SceneObject.Scene = parent?.SceneObject.Scene ?? scene;
        Invalidate();
        if (parent is null)
        {
            scene.AddRoot(SceneObject);
            return;
        }

        parent.children.Add(this);
        parent.OnChildrenChanged();
    }

    internal void Unlink()
    {
        if (Parent is not { } parent)
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
            return;
        }

        parent.children.Remove(this);
        Parent = null;
        parent.OnChildrenChanged();
    }

    /// <summary>For special kinds of transform: a child came, went or changed its position in the list.</summary>
    protected internal virtual void OnChildrenChanged()
    {
    }

    /// <summary>For special kinds of transform: the object was put under another parent.</summary>
    protected internal virtual void OnParentChanged()
    {
    }
}
