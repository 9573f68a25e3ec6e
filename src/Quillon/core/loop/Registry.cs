using System.Collections;

namespace OV;

/// <summary>A set of scene components that may be changed while it is being walked.</summary>
/// <remarks>A walk passes over members that left since it began, and does not reach those that joined.</remarks>
public sealed class Registry<T> : IReadOnlyCollection<T>
    where T : EngineObject
{
    private readonly HashSet<T> members = [];

    // Never written to once made, so walks can nest. Only a change of members costs a new one.
    private T[]? snapshot;

    public int Count => members.Count;

    public bool Contains(T member) => members.Contains(member);

    /// <summary>False when the member was already present.</summary>
    public bool Add(T member) => NoteChange(members.Add(member));

    /// <summary>False when the member was not present.</summary>
    public bool Remove(T member) => NoteChange(members.Remove(member));

    public void ForEach(System.Action<T> action)
    {
        foreach (T member in this)
        {
            action(member);
        }
    }

    public Enumerator GetEnumerator()
    {
        if (snapshot == null)
        {
            // A member that was never enabled is destroyed without leaving.
            members.RemoveWhere(static member => !member.Exists());
            snapshot = [.. members];
        }

        return new Enumerator(this, snapshot);
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool NoteChange(bool changed)
    {
        if (changed)
        {
            snapshot = null;
        }

        return changed;
    }

    /// <summary>Walks a registry without allocating.</summary>
    public struct Enumerator(Registry<T> registry, T[] walked) : IEnumerator<T>
    {
        private int index = -1;

        public readonly T Current => walked[index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < walked.Length)
            {
                if (Current.Exists() && (registry.snapshot == walked || registry.Contains(Current)))
                {
                    return true;
                }
            }

            return false;
        }

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
