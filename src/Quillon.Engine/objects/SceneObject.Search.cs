/*
 * Looks up a scene object's components by type, on the object itself, down through its children or
 * up through its parents. The single-result searches recurse and stop at the first match, while
 * GetAllInChildren gathers through Collect, which SceneObject also uses to list a tree before
 * syncing lifecycles.
 */
namespace Quillon.Engine;

// Searches take subclasses and interfaces, go depth first, and always look at the object they start from.
public sealed partial class SceneObject
{
    /// <summary>
    /// The earliest added match wins, so asking for Component yields the transform.
    /// </summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T[] GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < Transform.Children.Count; i++)
        {
            SceneObject child = Transform.Children[i].SceneObject;
            // Tests the child's own switch, not IsActive, so a search started under a switched-off
            // parent still finds things; a skipped child hides its whole subtree.
            found = includeInactive || child.ActiveSelf ? child.GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        using var found = Scratch<T>.Rent();
        Collect(found.Items, includeInactive);
        // Copied out because disposal clears the rented list for reuse.
        return [.. found.Items];
    }

    /// <summary>
    /// Ignores activity and ends with null past the root.
    /// </summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParent<T>();

    /// <summary>Appends the components of this tree to a list of the caller's.</summary>
    public void Collect<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        for (int i = 0; i < Transform.Children.Count; i++)
        {
            SceneObject child = Transform.Children[i].SceneObject;
            if (includeInactive || child.ActiveSelf)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
