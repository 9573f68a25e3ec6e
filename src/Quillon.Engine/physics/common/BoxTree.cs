using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Quillon.Engine;

/// <summary>Finds items by their bounding boxes in logarithmic time.</summary>
internal sealed class BoxTree<T>
{
    private readonly DynamicTree tree = new(static (_, _) => false);
    private RayTest? rayTest;

    /// <summary>The distance at which the ray in hand meets an item, or null.</summary>
    public delegate float? RayTest(T item);

    public Entry Add(T item, Bounds bounds)
    {
        var entry = new Entry(this, item) { WorldBoundingBox = new(bounds.Min, bounds.Max) };
        tree.AddProxy(entry, active: false);
        return entry;
    }

    public void Move(Entry entry, Bounds bounds)
    {
        entry.WorldBoundingBox = new(bounds.Min, bounds.Max);
        tree.Update(entry);
    }

    public void Remove(Entry entry) => tree.RemoveProxy(entry);

    public void Find(Bounds region, List<T> found)
    {
        var sink = new Sink(found);
        tree.Query(ref sink, new JBoundingBox(region.Min, region.Max));
    }

    /// <summary>Puts the items along a ray to the test, leaving out those behind a hit that is known already.</summary>
    public void Cast(Vector3 origin, Vector3 direction, float length, RayTest test)
    {
        rayTest = test;
        tree.RayCast(origin, direction, MathF.Min(MathF.BitIncrement(length), float.MaxValue), null, null, out _, out _, out _);
    }

    /// <summary>The place of one item in the tree.</summary>
    public sealed class Entry(BoxTree<T> owner, T item) : IDynamicTreeProxy, IRayCastable
    {
        public T Item => item;

        public JBoundingBox WorldBoundingBox { get; set; }

        public JVector Velocity => JVector.Zero;

        public int NodePtr { get; set; }

        public int SetIndex { get; set; } = -1;

        public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
        {
            float? distance = owner.rayTest?.Invoke(item);
            (normal, lambda) = (JVector.UnitY, distance ?? 0);
            return distance is not null;
        }
    }

    private readonly struct Sink(List<T> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => found.Add(((Entry)item).Item);
    }
}
