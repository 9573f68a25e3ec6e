namespace Quillon.Engine;

/// <summary>A named node of a scene or template, which does what its components do.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly ComponentList components = new();
    private bool isBeingDestroyed;

    /// <summary>Makes an empty object under a parent, or at the root of the active scene.</summary>
    public SceneObject(string name = "", Transform? parent = null)
        : this(name, new Transform(), parent, Scenes.Active)
    {
    }

    internal SceneObject(string name, Transform transform, Transform? parent, Scene scene)
    {
        Name = name;
        Transform = transform;
        Scene = scene;
        Attach(transform);
        transform.Link(parent.OrNull(), scene);
        UpdateFlags();
        transform.SyncLifecycle();
    }

    public override string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer
    {
        get;
        set => field = value is >= 0 and < Layers.Count ? value : field;
    }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    /// <summary>The object's own switch, whatever its parents say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object and all its parents are switched on, in a loaded scene.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether the object belongs to a template, where no callback ever runs.</summary>
    public bool IsTemplate => Scene == Scene.Dormant;

    /// <summary>The components in the order they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Makes an object whose transform is of a special kind.</summary>
    public static SceneObject Create<T>(string name, Transform? parent = null)
        where T : Transform, new() => new(name, new T(), parent, Scenes.Active);

    /// <summary>Makes the root of a template; objects put under it are dormant too.</summary>
    public static SceneObject CreateDormant(string name) => new(name, new Transform(), null, Scene.Dormant);

    public void SetActive(bool active)
    {
        if (ActiveSelf != active && !IsDestroyed)
        {
            ActiveSelf = active;
            RefreshActivity();
        }
    }

    /// <summary>Adds a component; <paramref name="configure"/> sets its values before it is created.</summary>
    public T Add<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        component.SyncLifecycle();
        return component;
    }

    public Component Add(Type type)
    {
        var component = (Component)AuthoredType.Of(type).Create();
        Attach(component);
        component.SyncLifecycle();
        return component;
    }

    /// <summary>Lets this object's whole tree outlive scene loads.</summary>
    public void KeepAcrossLoads() => Scenes.MoveTo(Transform.Root.SceneObject, Scenes.Persistent);

    /// <summary>Calls the public operation of that name on every component that has one.</summary>
    public void Send(string message, int? value = null)
    {
        if (!IsActive)
        {
            return;
        }

        // A copy, because an operation may add or remove components; boxed once for them all.
        using var receivers = Scratch<Component>.Rent();
        foreach (Component component in components)
        {
            receivers.Items.Add(component);
        }

        object? argument = value;
        foreach (Component component in receivers.Items)
        {
            Operations.Send(component, message, argument);
        }
    }

    /// <summary>Sends a message to this object and all active objects below it.</summary>
    public void Broadcast(string message, int? value = null)
    {
        foreach (Transform receiver in GetAllInChildren<Transform>())
        {
            receiver.SceneObject.Send(message, value);
        }
    }

    public override void DestroyNow()
    {
        if (isBeingDestroyed)
        {
            return;
        }

        // The whole tree is disabled before any of it is destroyed.
        isBeingDestroyed = true;
        RefreshActivity();
        foreach (Component component in components.ToArray())
        {
            component.NotifyDestroyed();
        }

        foreach (Transform child in Transform.Children.ToArray())
        {
            child.SceneObject.DestroyNow();
        }

        Transform.Unlink();
        foreach (Component component in components)
        {
            component.MarkDestroyed();
        }

        components.Clear();
        IsDestroyed = true;
    }

    internal void Attach(Component component)
    {
        component.Bind(this);
        if (IsDestroyed)
        {
            component.MarkDestroyed();
            return;
        }

        components.Add(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Brings the tree in line with its switches, parent and scene, and runs the callbacks that follow.</summary>
    internal void RefreshActivity()
    {
        bool wasActive = IsActive;
        UpdateFlags();
        if (wasActive != IsActive)
        {
            SyncComponents();
        }
    }

    /// <summary>Comes before any callback, so that a component being created already finds the rest of its tree.</summary>
    internal void UpdateFlags()
    {
        SceneObject? parent = Transform.Parent?.SceneObject;
        Scene = parent?.Scene ?? Scene;
        IsActive = ActiveSelf && !isBeingDestroyed && (parent?.IsActive ?? Scene.IsLoaded);
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            Transform.Children[i].SceneObject.UpdateFlags();
        }
    }

    internal void SyncComponents()
    {
        // A copy, because callbacks add, move and destroy objects.
        using var tree = Scratch<Component>.Rent();
        Collect(tree.Items, includeInactive: true);
        foreach (Component component in tree.Items)
        {
            component.SyncLifecycle();
        }
    }
}
