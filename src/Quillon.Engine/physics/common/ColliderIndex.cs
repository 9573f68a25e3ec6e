/*
 * Answers region, ray and trigger queries from a box tree of colliders. MarkStale queues a
 * collider, and each query first runs Refresh, which measures the queued ones, puts them in the
 * tree and hands them to the simulation through Adopt. A collider's Entry is its handle in the
 * tree, null while it is not in there. FindTriggerOverlaps starts from the mobile colliders and
 * writes the touching pairs to a ContactLog.
 */
namespace Quillon.Engine;

/// <summary>The live colliders of one kind of physics, brought up to date before every query.</summary>
internal sealed class ColliderIndex(Simulation simulation)
{
    private readonly BoxTree<ColliderBase> tree = new();
    private readonly HashSet<ColliderBase> stale = [];

    // Scenery never reports scenery, so only these look for triggers.
    private readonly HashSet<ColliderBase> mobile = [];

    /// <summary>
    /// A set, so a collider marked several times between two queries is measured once.
    /// </summary>
    public void MarkStale(ColliderBase collider) => stale.Add(collider);

    public void Remove(ColliderBase collider)
    {
        stale.Remove(collider);
        mobile.Remove(collider);
        if (collider.Entry is { } entry)
        {
            tree.Remove(entry);
            collider.Entry = null;
        }

        simulation.Release(collider);
    }

    /// <summary>The colliders whose bounds reach into a region, oldest first.</summary>
    public void Find(Bounds region, LayerMask mask, List<ColliderBase> found)
    {
        Refresh();
        tree.Find(region, found);
        // Runs backwards, so that RemoveAt shifts just the items already checked.
        for (int i = found.Count - 1; i >= 0; i--)
        {
            if (!mask.Contains(found[i].SceneObject.Layer))
            {
                found.RemoveAt(i);
            }
        }

        found.Sort(Component.CompareCreation);
    }

    public void Cast(Ray ray, float length, BoxTree<ColliderBase>.RayTest test)
    {
        Refresh();
        tree.Cast(ray.Origin, ray.Direction, length, test);
    }

    public void FindTriggerOverlaps(ContactLog log)
    {
        Refresh();
        foreach (ColliderBase collider in mobile)
        {
            using var near = Scratch<ColliderBase>.Rent();
            tree.Find(collider.Bounds, near.Items);
            foreach (ColliderBase other in near.Items)
            {
                // Two mobile colliders meet twice, once from either side; the log check drops the
                // second meeting before the costlier shape test.
                if (CanTrigger(collider, other) && !log.Contains(collider, other) && collider.Overlaps(other))
                {
                    log.Add(collider, other);
                }
            }
        }
    }

    public void Refresh()
    {
        if (stale.Count == 0)
        {
            return;
        }

        // A copy, because whoever hears of a bad shape may move things.
        using var due = Scratch<ColliderBase>.Rent();
        due.Items.AddRange(stale);
        // Cleared before the loop, so that whatever is marked stale during it stays queued for the
        // next refresh.
        stale.Clear();
        foreach (ColliderBase collider in due.Items)
        {
            Refresh(collider);
        }
    }

    /// <summary>
    /// Colliders on the same body do not trigger each other. The null check comes first because two
    /// colliders without a body would otherwise count as sharing one.
    /// </summary>
    private static bool CanTrigger(ColliderBase a, ColliderBase b) =>
        (a.IsTrigger || b.IsTrigger)
        && a.SceneObject != b.SceneObject
        && (a.Carrier is null || a.Carrier != b.Carrier)
        && !a.Ignores(b);

    private void Refresh(ColliderBase collider)
    {
        // Without bounds there is nothing to find, so the collider leaves the tree and its solver
        // body; marking it stale again gives it another chance.
        if (collider.Measure() is not { } bounds)
        {
            Remove(collider);
            return;
        }

        if (collider.Entry is { } entry)
        {
            tree.Move(entry, bounds);
        }
        else
        {
            collider.Entry = tree.Add(collider, bounds);
        }

        simulation.Adopt(collider);
        // Membership lasts until Remove, even if the collider later loses its carrier.
        if (collider.HasMoved || collider.Carrier is not null || collider.GetInParent<CharacterMotor>() is not null)
        {
            mobile.Add(collider);
        }
    }
}
