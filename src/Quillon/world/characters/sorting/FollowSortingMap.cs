/*
 * Keeps a sprite's order or layer in step with the sorting map band it stands in. UpdateSortingMap
 * settles which map is in use, and UpdateRenderers then reads the band every late frame and writes
 * it to the sorting group or, without one, to the renderers. The state handler lists the enabled
 * followers, from which a SortingMap picks those sharing a band and calls SetDepth to space them
 * out. The starting depth and the renderers' own orders are recorded once, before this code's own
 * changes could be mistaken for them.
 */
namespace OV;

/// <summary>The world axis along which a 2D scene's sprites are stacked.</summary>
public enum DepthAxis
{
    Y,
    Z,
}

/// <summary>Gives a sprite the drawing order, and its character the size and speed, of its place on a sorting map.</summary>
public class FollowSortingMap : Component
{
    /// <summary>Whether the order or layer has been fixed by hand.</summary>
    public bool lockSorting;
    public bool affectChildren = true;

    /// <summary>Whether the scene's map is followed, and not the custom one.</summary>
    public bool followSortingMap = true;
    public SortingMap? customSortingMap;

    /// <summary>Whether each renderer's own order is added to the band's.</summary>
    public bool offsetOriginal;

    /// <summary>
    /// Runs parallel to renderers, by index, and stays empty unless offsetOriginal is set.
    /// </summary>
    private readonly List<int> offsets = [];
    private Renderer[] renderers = [];
    private SortingGroup? sortingGroup;
    private SortingMap? sortingMap;
    private Vector3 originalDepth;
    private DepthAxis depthAxis;
    private bool depthSet;

    public int SortingOrder { get; private set; }

    public string SortingLayer { get; private set; } = "";

    /// <summary>Its rank among the followers in its band, counted from the bottom of the screen.</summary>
    public int SharedDepth { get; private set; }

    private static bool IsInLoadingScene => KickStarter.settingsManager?.IsInLoadingScene() == true;

    private SortingMap? WantedMap => (followSortingMap ? KickStarter.sceneSettings?.sortingMap : customSortingMap).OrNull();

    private Vector3 ParentPosition => Transform.Parent?.Position ?? Vector3.Zero;

    /// <summary>
    /// A renderer on a child does not count here; without a group or a renderer on this object,
    /// both lock methods return having changed nothing.
    /// </summary>
    private bool CanLock => sortingGroup is not null || Get<Renderer>() is not null;

    public SortingMap? GetSortingMap() => (followSortingMap ? null : customSortingMap.OrNull()) ?? sortingMap.OrNull();

    /// <summary>Follows another map; none keeps the map in use, but no longer goes along with the scene's.</summary>
    public void SetSortingMap(SortingMap? map)
    {
        // The null test matters in a scene without a map, where null would otherwise equal the
        // scene's map and count as following it.
        followSortingMap = map is not null && map == KickStarter.sceneSettings?.sortingMap;
        customSortingMap = followSortingMap ? customSortingMap : map;
        UpdateSortingMap();
    }

    public void UpdateSortingMap()
    {
        // A missing map leaves the last one in use, so the sprite keeps being sorted by it.
        if (WantedMap is { } map && map != sortingMap)
        {
            sortingMap = map;
            SetOriginalDepth();
        }
    }

    public void LockSortingOrder(int order)
    {
        if (!CanLock)
        {
            return;
        }

        // Stops UpdateRenderers from overwriting the fixed value in the next late frame.
        // SortingOrder keeps the band's last value, not the locked one.
        lockSorting = true;
        sortingGroup?.SortingOrder = order;
        foreach (Renderer renderer in renderers)
        {
            renderer.SortingOrder = order;
        }
    }

    public void LockSortingLayer(string layer)
    {
        if (!CanLock)
        {
            return;
        }

        lockSorting = true;
        sortingGroup?.SortingLayer = layer;
        foreach (Renderer renderer in renderers)
        {
            renderer.SortingLayer = layer;
        }
    }

    /// <summary>0 when the map leaves sizes alone.</summary>
    public float GetLocalScale() => sortingMap.OrNull() is { affectScale: true } map ? map.GetScale(Transform.Position) / 100 : 0;

    /// <summary>
    /// The map gives percent, so 50 becomes 0.5. The fallback of 1 leaves a speed unchanged when
    /// multiplied, unlike the 0 that GetLocalScale uses as a signal.
    /// </summary>
    public float GetLocalSpeed() => sortingMap.OrNull() is { affectSpeed: true } map ? map.GetScale(Transform.Position) / 100 : 1;

    public void SetDepth(int depth)
    {
        SharedDepth = depth;
        Vector3 away = depthAxis == DepthAxis.Y ? Vector3.Down : Vector3.Forward;
        float distance = KickStarter.sceneSettings.sharedLayerSeparationDistance * depth;
        // Worked out from the parent and the recorded offset, not from the present position, so
        // repeated calls do not add up. With a separation of 0.5, rank 2 lies 1 unit away and rank
        // 0 stays in place.
        Transform.Position = ParentPosition + originalDepth + (away * distance);
    }

    public void UpdateRenderers()
    {
        if (lockSorting || !sortingMap.Exists() || (sortingGroup is null && renderers.Length == 0))
        {
            return;
        }

        SortingArea? area = sortingMap.GetArea(Transform.Position);
        bool byOrder = sortingMap.mapType == SortingMapType.OrderInLayer;
        if (byOrder)
        {
            // A map without bands gives no area, and the last order is kept.
            SortingOrder = area?.order ?? SortingOrder;
            sortingGroup?.SortingOrder = SortingOrder;
        }
        else
        {
            SortingLayer = area?.layer ?? SortingLayer;
            sortingGroup?.SortingLayer = SortingLayer;
        }

        for (int i = 0; i < renderers.Length; i++)
        {
            int offset = offsetOriginal && i < offsets.Count ? offsets[i] : 0;
            // An own order of 3 in a band of order 20 gives 23. When the map decides layers, the
            // renderer gets the bare offset, which is 0 unless offsetOriginal is set.
            renderers[i].SortingOrder = byOrder ? SortingOrder + offset : offset;
            if (!byOrder)
            {
                renderers[i].SortingLayer = SortingLayer;
            }
        }
    }

    protected override void OnCreated()
    {
        if (IsInLoadingScene)
        {
            return;
        }

        // A group sorts its renderers as one, and their own orders then only count within it.
        sortingGroup = GetInChildren<SortingGroup>();
        // With a group the array is empty, so the loops over renderers do nothing and the group
        // alone is written to.
        renderers = sortingGroup is null ? this.FindAffected<Renderer>(affectChildren, includeInactive: true) : [];
        if (!CanLock && !affectChildren)
        {
            OVDebug.LogWarning($"FollowSortingMap on {Name} must be attached alongside a Renderer component.", this);
        }

        if (Get<Char>() is not null)
        {
            OVDebug.LogWarning(
                $"The 'Follow Sorting Map' component attached to the character '{Name} is on the character's root - it should" +
                " instead be placed on their sprite child.  To prevent movement locking, the Follow Sorting Map has been" +
                " disabled.",
                this);
            // SetDepth puts this object back at its recorded offset, which on the root would hold
            // the character itself in place.
            Enabled = false;
        }

        SetOriginalDepth();
    }

    protected override void OnEnabled()
    {
        KickStarter.stateHandler?.Register(this);
        EventManager.OnInitialiseScene += OnInitialiseScene;
    }

    protected override void OnStarted()
    {
        if (IsInLoadingScene)
        {
            return;
        }

        // The handler may still have been null in OnEnabled, so registration is tried again.
        KickStarter.stateHandler?.Register(this);
        SetOriginalOffsets();
        if (WantedMap is null)
        {
            OVDebug.Log($"{Name} cannot find Sorting Map to follow!", this);
        }
    }

    protected override void OnLateFrame() => UpdateRenderers();

    protected override void OnDisabled()
    {
        KickStarter.stateHandler?.Unregister(this);
        EventManager.OnInitialiseScene -= OnInitialiseScene;
    }

    private void OnInitialiseScene()
    {
        UpdateSortingMap();
        SetOriginalOffsets();
    }

    private void SetOriginalDepth()
    {
        // Runs once. Measuring again after SetDepth has moved the object would take the shifted
        // place for the original. The call from UpdateSortingMap therefore counts just when
        // OnCreated left early in the loading scene.
        if (!depthSet)
        {
            depthAxis = SceneSettings.IsTopDown() ? DepthAxis.Y : DepthAxis.Z;
            originalDepth = Transform.Position - ParentPosition;
            depthSet = true;
        }
    }

    private void SetOriginalOffsets()
    {
        // A second reading would pick up orders already written: 3 in a band of 20 would become
        // 23, and then 43.
        if (offsetOriginal && offsets.Count == 0)
        {
            offsets.AddRange(renderers.Select(renderer => renderer.SortingOrder));
        }
    }
}
