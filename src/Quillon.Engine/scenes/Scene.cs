namespace Quillon.Engine;

/// <summary>A set of object trees that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private float openedAt;

    internal Scene(string name, string key = "") => (Name, Key) = (name, key);

    public string Name { get; }

    public string Key { get; }

    /// <summary>The position in the game's scene list, or -1.</summary>
    public int Index => Key.Length == 0 ? -1 : Runtime.Settings.SceneList?.IndexOf(Key) ?? -1;

    public bool IsLoaded { get; internal set; }

    /// <summary>Seconds of game time since the scene was opened.</summary>
    public float Age => Clock.Time - openedAt;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Where templates live. It is never loaded and does not keep track of its objects.</summary>
    internal static Scene Dormant { get; } = new("");

    /// <summary>The first component of that kind on an active object of this scene.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (SceneObject root in roots)
        {
            if (root.IsActive && root.GetInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void Collect<T>(List<T> found)
        where T : class
    {
        foreach (SceneObject root in roots)
        {
            if (root.IsActive)
            {
                root.Collect(found);
            }
        }
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root)
    {
        if (this != Dormant)
        {
            roots.Add(root);
        }
    }

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    /// <summary>Brings the objects to life; every one of them can be found before the first is created.</summary>
    internal void Open()
    {
        openedAt = Clock.Time;
        IsLoaded = true;
        roots.ForEach(root => root.UpdateFlags());
        foreach (SceneObject root in roots.ToArray())
        {
            root.SyncComponents();
        }
    }

    internal void Close()
    {
        DestroyRoots();

        // Whatever the dying objects made meanwhile goes too.
        IsLoaded = false;
        DestroyRoots();
    }

    private void DestroyRoots()
    {
        foreach (SceneObject root in roots.ToArray())
        {
            if (root.Scene == this)
            {
                root.DestroyNow();
            }
        }
    }
}
