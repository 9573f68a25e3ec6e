/*
 * Turns the pairs found in each step into enter, stay and exit news. Add collects pairs into the
 * current set during a step; Report then compares it with the previous set, tells the differences
 * and swaps the two, so it must run once per step, after the last Add.
 */
namespace Quillon.Engine;

/// <summary>Compares the pairs that touch in this step with those of the last, and tells both sides of the difference.</summary>
internal sealed class ContactLog(bool isForTriggers)
{
    private HashSet<(ColliderBase, ColliderBase)> current = [];
    private HashSet<(ColliderBase, ColliderBase)> previous = [];

    public bool Contains(ColliderBase a, ColliderBase b) => current.Contains(PairOf(a, b));

    public void Add(ColliderBase a, ColliderBase b) => current.Add(PairOf(a, b));

    public void Report()
    {
        foreach ((ColliderBase, ColliderBase) pair in previous)
        {
            if (!current.Contains(pair))
            {
                Tell(pair, isForTriggers ? ContactNews.TriggerExited : ContactNews.CollisionExited);
            }
        }

        foreach ((ColliderBase, ColliderBase) pair in current)
        {
            // A pair that is new to a trigger log hears that it entered and, right after, that it
            // stayed, in the same step.
            if (!previous.Contains(pair))
            {
                Tell(pair, isForTriggers ? ContactNews.TriggerEntered : ContactNews.CollisionEntered);
            }

            if (isForTriggers)
            {
                Tell(pair, ContactNews.TriggerStayed);
            }
        }

        (previous, current) = (current, previous);
        // After the swap this is the older set, emptied for reuse, while previous holds the pairs
        // just reported.
        current.Clear();
    }

    /// <summary>
    /// The older collider goes first, so (a, b) and (b, a) become the same key and a pair counts
    /// once whichever side found it.
    /// </summary>
    private static (ColliderBase, ColliderBase) PairOf(ColliderBase a, ColliderBase b) =>
        Component.CompareCreation(a, b) < 0 ? (a, b) : (b, a);

    private static void Tell((ColliderBase A, ColliderBase B) pair, ContactNews news)
    {
        // Tested for each piece of news, since a listener may have changed things; a pair with one
        // side no longer live gets none, not even its exit.
        if (pair.A.IsLive && pair.B.IsLive)
        {
            TellOwners(pair.A, news, pair.B);
            TellOwners(pair.B, news, pair.A);
        }
    }

    private static void TellOwners(ColliderBase collider, ContactNews news, ColliderBase other)
    {
        Component.Tell(collider.SceneObject, news, other);
        if (collider.Carrier is { } body && body.SceneObject != collider.SceneObject)
        {
            Component.Tell(body.SceneObject, news, other);
        }
    }
}
