namespace Quillon.Engine;

/// <summary>A surface waiting in a queue.</summary>
internal sealed class DrawItem
{
    public Surface Surface;
    public Bounds Bounds;
    public Renderer? Renderer;
    public SortingGroup? Group;
    public SortKey Key;
}

/// <summary>Orders draws by layer, then order, then depth, then arrival.</summary>
internal readonly record struct SortKey(int Layer, int Order, float Depth, long Sequence) : IComparable<SortKey>
{
    public int CompareTo(SortKey other) =>
        (Layer, Order, Depth, Sequence).CompareTo((other.Layer, other.Order, other.Depth, other.Sequence));
}

/// <summary>What one view has to draw: the opaque things front to back, then the transparent ones back to front.</summary>
internal sealed class RenderQueue
{
    private readonly List<DrawItem> pool = [];
    private readonly Comparison<DrawItem> compare;
    private int used;
    private Vector3? sortAxis;

    public RenderQueue() => compare = Compare;

    public View View { get; private set; } = new();

    public List<DrawItem> Opaque { get; } = [];

    public List<DrawItem> Transparent { get; } = [];

    /// <param name="axis">The direction in which transparent things count as farther; null to go by distance.</param>
    public void Begin(View view, Vector3? axis = null)
    {
        (View, sortAxis, used) = (view, axis, 0);
        Opaque.Clear();
        Transparent.Clear();
    }

    public void Add(Renderer renderer, in Surface surface, in Bounds bounds)
    {
        if (surface.Material.IsTransparent)
        {
            SortKey key = KeyOf(renderer.SortingLayer, renderer.SortingOrder, bounds.Center, used);
            Transparent.Add(Take(surface, bounds, renderer, SortingGroup.Around(renderer.Transform), key));
            return;
        }

        // By the far side, so that floors and walls come after what stands in front of them and their hidden pixels are skipped.
        float depth = Vector3.Distance(bounds.Center, View.Position) + bounds.Extents.Length();
        Opaque.Add(Take(surface, bounds, renderer, null, new SortKey(0, 0, depth, used)));
    }

    public void Add(IDrawSource source)
    {
        DrawList list = source.GetDrawList();
        Vector3 position = list.Placement.Translation;
        for (int i = 0; i < list.Batches.Count; i++)
        {
            SortKey key = KeyOf(source.SortingLayer, source.SortingOrder, position, used);
            Transparent.Add(Take(Surface.Of(list, i, list.Placement), new Bounds(position, Vector3.One), null, null, key));
        }
    }

    public void Sort()
    {
        Opaque.Sort(compare);
        Transparent.Sort(compare);
    }

    private static SortingGroup? Outer(SortingGroup group) => SortingGroup.Around(group.Transform.Parent);

    private static int NestingOf(SortingGroup? group) => group is null ? 0 : 1 + NestingOf(Outer(group));

    private DrawItem Take(in Surface surface, in Bounds bounds, Renderer? renderer, SortingGroup? group, SortKey key)
    {
        if (used == pool.Count)
        {
            pool.Add(new DrawItem());
        }

        DrawItem item = pool[used++];
        (item.Surface, item.Bounds, item.Renderer, item.Group, item.Key) = (surface, bounds, renderer, group, key);
        return item;
    }

    private SortKey KeyOf(string layer, int order, Vector3 position, long sequence)
    {
        float distance = sortAxis is { } axis ? Vector3.Dot(position, axis) : Vector3.Distance(position, View.Position);
        return new SortKey(SortingLayers.RankOf(layer), order, -distance, sequence);
    }

    private int Compare(DrawItem a, DrawItem b) => Compare(a.Key, a.Group, b.Key, b.Group);

    // Things in different groups are compared through the groups that are side by side.
    private int Compare(SortKey a, SortingGroup? aroundA, SortKey b, SortingGroup? aroundB)
    {
        if (aroundA == aroundB)
        {
            return a.CompareTo(b);
        }

        if (aroundA is null || NestingOf(aroundA) < NestingOf(aroundB))
        {
            return -Compare(b, aroundB, a, aroundA);
        }

        long sequence = (long)uint.MaxValue + Math.Abs(aroundA.InstanceId);
        SortKey groupKey = KeyOf(aroundA.SortingLayer, aroundA.SortingOrder, aroundA.Transform.Position, sequence);
        return Compare(groupKey, Outer(aroundA), b, aroundB);
    }
}
