using System.Collections;

namespace Quillon.Engine;

/// <summary>An object's components, stored apart from the components themselves, so that the frame's walk over them
/// meets no list storage between one component and the next.</summary>
/// <remarks>
/// Objects and their components are made one after another, and an array made among them, live or outgrown, would
/// lie between one object's components and the next's and spread the frame's walk over more memory. So the arrays
/// come from the heap of objects that are never moved, away from the components, and an outgrown one goes back to a
/// spare store for the next list that grows to its size.
/// </remarks>
internal sealed class ComponentList : IReadOnlyList<Component>, ICollection<Component>
{
    private const int FirstCapacity = 4;

    private Component[] items = [];

    public int Count { get; private set; }

    public bool IsReadOnly => false;

    public Component this[int index] =>
        (uint)index < (uint)Count ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(Component component)
    {
        if (Count == items.Length)
        {
            Grow();
        }

        items[Count++] = component;
    }

    public bool Remove(Component component)
    {
        int index = Array.IndexOf(items, component, 0, Count);
        if (index < 0)
        {
            return false;
        }

        Count--;
        Array.Copy(items, index + 1, items, index, Count - index);
        items[Count] = null!;
        return true;
    }

    /// <summary>Empties the list and gives its storage back.</summary>
    public void Clear()
    {
        SpareArrays.Return(items, Count);
        items = [];
        Count = 0;
    }

    public bool Contains(Component component) => Array.IndexOf(items, component, 0, Count) >= 0;

    // As a collection, so that a list's AddRange copies it whole instead of walking a boxed enumerator.
    public void CopyTo(Component[] array, int arrayIndex) => Array.Copy(items, 0, array, arrayIndex, Count);

    public Component[] ToArray() => items.AsSpan(0, Count).ToArray();

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Grow()
    {
        Component[] larger = SpareArrays.Take(items.Length == 0 ? FirstCapacity : items.Length * 2);
        Array.Copy(items, larger, Count);
        SpareArrays.Return(items, Count);
        items = larger;
    }

    /// <summary>Walks the components without allocating; a change to the list meanwhile is the caller's fault.</summary>
    public struct Enumerator(ComponentList list) : IEnumerator<Component>
    {
        private int index = -1;

        public readonly Component Current => list.items[index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < list.Count;

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }

    /// <summary>Outgrown arrays by size, kept for the next list that grows to that size.</summary>
    private static class SpareArrays
    {
        // Sizes 4 to 512; larger lists are rare enough to leave to the collector.
        private const int Classes = 8;

        // Enough for the arrays that a burst of destroyed objects gives back; beyond it they are left to the collector.
        private const int PerClass = 256;

        private static readonly Stack<Component[]>[] Spare = CreateClasses();

        public static Component[] Take(int length)
        {
            Stack<Component[]>? spare = ClassOf(length);
            return spare is not null && spare.TryPop(out Component[]? array)
                ? array
                : GC.AllocateArray<Component>(length, pinned: true);
        }

        public static void Return(Component[] array, int used)
        {
            Stack<Component[]>? spare = ClassOf(array.Length);
            if (spare is null || spare.Count >= PerClass)
            {
                return;
            }

            // No spare array may keep a component alive.
            Array.Clear(array, 0, used);
            spare.Push(array);
        }

        private static Stack<Component[]>? ClassOf(int length)
        {
            int index = System.Numerics.BitOperations.Log2((uint)length) - 2;
            return length >= FirstCapacity && System.Numerics.BitOperations.IsPow2(length) && index < Classes
                ? Spare[index]
                : null;
        }

        private static Stack<Component[]>[] CreateClasses()
        {
            var classes = new Stack<Component[]>[Classes];
            for (int i = 0; i < Classes; i++)
            {
                classes[i] = new Stack<Component[]>(PerClass);
            }

            return classes;
        }
    }
}
