using System.Diagnostics.CodeAnalysis;

namespace Quillon.Engine;

/// <summary>The open scenes: loading and unloading them, and searching their active objects.</summary>
public static class Scenes
{
    private static readonly List<Scene> OpenScenes = [];

    static Scenes() => OpenEmpty();

    /// <summary>Raised with the old and the new scene, after a new scene's objects have been created.</summary>
    public static event Action<Scene, Scene>? ActiveChanged;

    public static event Action<Scene, LoadSceneMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>The scene that new objects go into.</summary>
    public static Scene Active { get; private set; }

    /// <summary>Holds the objects that are kept across loads; it is not among <see cref="Loaded"/>.</summary>
    public static Scene Persistent { get; private set; }

    public static IReadOnlyList<Scene> Loaded => OpenScenes;

    public static SceneLoad Load(string key, LoadSceneMode mode = LoadSceneMode.Single, bool activateOnLoad = true) =>
        new(key, mode, activateOnLoad);

    /// <summary>
    /// Reads a scene's file ahead of a load, without building or opening it, so that a game can stay where it is when the
    /// scene cannot be opened. That is a fault, and the mistake names the file and the place.
    /// </summary>
    /// <param name="namedAt">Where the key was found, such as an entry of a scene list, which a missing file is told with.</param>
    public static bool CanOpen(string key, [NotNullWhen(false)] out string? mistake, string? namedAt = null)
    {
        bool canOpen = SceneLoad.Read(key, namedAt, out string? why) is not null;
        mistake = canOpen ? null : why ?? key;
        return canOpen;
    }

    /// <summary>Closes a scene in the next frame. The only open scene cannot be closed.</summary>
    public static Operation Unload(Scene scene) => new Unloading(scene);

    public static void SetActive(Scene scene)
    {
        if (scene != Active && OpenScenes.Contains(scene))
        {
            Scene old = Active;
            Active = scene;
            Log.Guard(() => ActiveChanged?.Invoke(old, scene));
        }
    }

    /// <summary>Makes an object a root of another open scene, where it stands.</summary>
    public static void MoveTo(SceneObject root, Scene scene)
    {
        if (!root.Exists() || root.IsTemplate || !scene.IsLoaded)
        {
            return;
        }

        root.Transform.SetParent(null);
        if (root.Scene != scene)
        {
            root.Transform.Unlink();
            root.Transform.Link(null, scene);
            root.RefreshActivity();
        }
    }

    public static T? Find<T>()
        where T : class
    {
        foreach (Scene scene in OpenScenes)
        {
            if (scene.Find<T>() is { } found)
            {
                return found;
            }
        }

        return Persistent.Find<T>();
    }

    public static T[] FindAll<T>()
        where T : class
    {
        using var found = Scratch<T>.Rent();
        Collect(found.Items);
        return [.. found.Items];
    }

    /// <summary>Like <see cref="FindAll{T}"/>, into a list of the caller's.</summary>
    public static void Collect<T>(List<T> found)
        where T : class
    {
        foreach (Scene scene in OpenScenes)
        {
            scene.Collect(found);
        }

        Persistent.Collect(found);
    }

    public static SceneObject? FindByName(string name) => FindObject(name, static (candidate, name) => candidate.Name == name);

    public static SceneObject? FindByTag(string tag) => FindObject(tag, static (candidate, tag) => candidate.Tag == tag);

    public static Component? FindByTypeName(string typeName) =>
        ContentTypes.Find(typeName) is { } type ? Array.Find(FindAll<Component>(), type.IsInstanceOfType) : null;

    internal static void Open(Scene scene, LoadSceneMode mode)
    {
        Scene old = Active;
        if (mode == LoadSceneMode.Single)
        {
            Array.ForEach([.. OpenScenes], Close);
            Active = scene;
        }

        OpenScenes.Add(scene);
        scene.Open();
        if (mode == LoadSceneMode.Single)
        {
            Log.Guard(() => ActiveChanged?.Invoke(old, scene));
        }

        Log.Guard(() => SceneLoaded?.Invoke(scene, mode));
    }

    internal static void Reset()
    {
        (ActiveChanged, SceneLoaded, SceneUnloaded) = (null, null, null);
        Array.ForEach([.. OpenScenes], Close);
        Persistent.Close();
        OpenEmpty();
    }

    [MemberNotNull(nameof(Active), nameof(Persistent))]
    private static void OpenEmpty()
    {
        Persistent = new Scene("Persistent") { IsLoaded = true };
        Active = new Scene("") { IsLoaded = true };
        OpenScenes.Add(Active);
    }

    private static void Close(Scene scene)
    {
        scene.Close();
        OpenScenes.Remove(scene);
        Log.Guard(SceneUnloaded, scene);
    }

    private static SceneObject? FindObject(string wanted, Func<SceneObject, string, bool> matches)
    {
        for (int i = 0; i <= OpenScenes.Count; i++)
        {
            IReadOnlyList<SceneObject> roots = (i < OpenScenes.Count ? OpenScenes[i] : Persistent).Roots;
            for (int r = 0; r < roots.Count; r++)
            {
                if (FindBelow(roots[r], wanted, matches) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static SceneObject? FindBelow(SceneObject start, string wanted, Func<SceneObject, string, bool> matches)
    {
        if (!start.IsActive)
        {
            return null;
        }

        SceneObject? found = matches(start, wanted) ? start : null;
        for (int i = 0; found is null && i < start.Transform.Children.Count; i++)
        {
            found = FindBelow(start.Transform.Children[i].SceneObject, wanted, matches);
        }

        return found;
    }

    private sealed class Unloading(Scene scene) : Operation
    {
        protected override void Advance()
        {
            if (OpenScenes is [var only] && only == scene)
            {
                Fail($"The scene '{scene.Name}' is the only one open and cannot be unloaded.");
                return;
            }

            if (OpenScenes.Contains(scene))
            {
                Close(scene);
                SetActive(Active == scene ? OpenScenes[0] : Active);
            }

            Finish();
        }
    }
}
