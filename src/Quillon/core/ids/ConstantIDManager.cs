/*
 * Keeps the enabled holders of an ID in one registry and persistent menu state savers in another,
 * and finds holders or their sibling components by ID or scene. Look-ups by ID walk only the first
 * registry; the menu registry is added where persistent components are gathered. The Find
 * overloads choose which scenes count, First does the walk, and the pick function decides what is
 * taken from a matching holder. A scene given with an ID matters only while sub-scenes are open.
 */
namespace OV;

/// <summary>The registry of the objects that carry a <see cref="ConstantID"/>.</summary>
/// <remarks>IDs are unique only within a scene, so look-ups take scenes into account while several are open.</remarks>
public sealed class ConstantIDManager
{
    private readonly Registry<ConstantID> constantIDs = new();

    // These stay registered while their menu is closed, since they must be saved all the same.
    private readonly Registry<ConstantID> menuConstantIDs = new();

    public Registry<ConstantID> ConstantIDs => constantIDs;

    public Registry<ConstantID> MenuConstantIDs => menuConstantIDs;

    private static bool SubScenesAreOpen => KickStarter.sceneChanger?.SubScenesAreOpen() == true;

    public void Register(ConstantID holder)
    {
        if (IsMenuStateSaver(holder))
        {
            // The holder may have registered as an ordinary one before it met the menu test, and
            // must not stand in both registries.
            constantIDs.Remove(holder);
            menuConstantIDs.Add(holder);
        }
        else if (!menuConstantIDs.Contains(holder))
        {
            constantIDs.Add(holder);
        }
    }

    public void Unregister(ConstantID holder)
    {
        // Menu state savers are kept on purpose; the registry itself drops them once they no
        // longer exist.
        if (!IsMenuStateSaver(holder))
        {
            constantIDs.Remove(holder);
        }
    }

    public ConstantID? GetConstantID(int id, bool prioritisePersistentOrMainScene = true) =>
        Find(id, prioritisePersistentOrMainScene, Itself);

    public ConstantID? GetConstantID(int id, Scene scene, bool sceneOnlyPrioritises = false) =>
        Find(id, scene, sceneOnlyPrioritises, Itself);

    public T? GetComponent<T>(int id, bool prioritisePersistentOrMainScene = true)
        where T : Component => Find(id, prioritisePersistentOrMainScene, Sibling<T>);

    public T? GetComponent<T>(int id, Scene scene, bool sceneOnlyPrioritises = false)
        where T : Component => Find(id, scene, sceneOnlyPrioritises, Sibling<T>);

    public HashSet<T> GetComponents<T>(int id)
        where T : Component => Collect<T>(constantIDs.Where(holder => holder.constantID == id));

    public HashSet<T> GetComponents<T>(Scene scene)
        where T : Component => Collect<T>(constantIDs.Where(holder => holder.SceneObject.Scene == scene));

    /// <summary>
    /// With no sub-scene open the scene is ignored, so persistent objects are found too.
    /// </summary>
    public HashSet<T> GetComponents<T>(int id, Scene scene)
        where T : Component => SubScenesAreOpen
        ? Collect<T>(constantIDs.Where(holder => holder.constantID == id && holder.SceneObject.Scene == scene))
        : GetComponents<T>(id);

    /// <summary>
    /// Menu holders are added unfiltered, since they passed the persistence test on registering.
    /// Anything under a Player is left out.
    /// </summary>
    public HashSet<T> GetPersistentButNotPlayerComponents<T>()
        where T : Component => Collect<T>(constantIDs
            .Where(holder => holder.SceneObject.IsPersistent() && holder.GetInParent<Player>() == null)
            .Concat(menuConstantIDs));

    internal static ConstantID? Itself(ConstantID holder) => holder;

    internal static T? Sibling<T>(ConstantID holder)
        where T : Component => holder.Get<T>();

    /// <summary>
    /// Tries the current scene and persistent objects first, then every registered holder, so a
    /// match in a sub-scene is found only when the first search fails.
    /// </summary>
    internal T? Find<T>(int id, bool preferMainScene, Func<ConstantID, T?> pick)
        where T : Component =>
        (preferMainScene && SubScenesAreOpen ? First(id, pick, SceneChanger.CurrentScene, orPersistent: true) : null) ??
        First(id, pick);

    private static bool IsMenuStateSaver(ConstantID holder) =>
        holder is Remember && holder.SceneObject.IsPersistent() && holder.Transform.Root.Get<UiCanvas>() != null;

    private static HashSet<T> Collect<T>(IEnumerable<ConstantID> holders)
        where T : Component => [.. holders.SelectMany(holder => holder.GetAll<T>())];

    /// <summary>
    /// With sub-scenes open, a miss in the given scene gives null, unless sceneOnlyPrioritises is
    /// true, which widens the search to all scenes.
    /// </summary>
    private T? Find<T>(int id, Scene scene, bool sceneOnlyPrioritises, Func<ConstantID, T?> pick)
        where T : Component =>
        SubScenesAreOpen ? First(id, pick, scene) ?? (sceneOnlyPrioritises ? First(id, pick) : null) : First(id, pick);

    /// <summary>
    /// A null scene means that every scene is searched.
    /// </summary>
    private T? First<T>(int id, Func<ConstantID, T?> pick, Scene? scene = null, bool orPersistent = false)
        where T : Component
    {
        foreach (ConstantID holder in constantIDs)
        {
            if (holder.constantID != id)
            {
                continue;
            }

            bool isInReach = scene == null ||
                holder.SceneObject.Scene == scene || (orPersistent && holder.SceneObject.IsPersistent());
            // A holder with the right ID but without the wanted component does not end the search,
            // so a later one with the same ID can still answer.
            if (isInReach && pick(holder) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
