namespace OV;

/// <summary>What the bands of a sorting map decide.</summary>
public enum SortingMapType
{
    SortingLayer,
    OrderInLayer,
}

/// <summary>Where a sorting map takes its scale from: its bands' lines, or one curve over its whole length.</summary>
public enum SortingMapScaleType
{
    Linear,
    AnimationCurve,
}

/// <summary>Depth bands over a scene's floor that tell sprites what they are drawn in front of, and how large.</summary>
public class SortingMap : Component
{
    public SortingMapType mapType = SortingMapType.OrderInLayer;

    /// <summary>From the origin outwards.</summary>
    public List<SortingArea> sortingAreas = [];
    public bool affectScale;
    public bool affectSpeed = true;
    public int originScale = 100;
    public SortingMapScaleType sortingMapScaleType = SortingMapScaleType.Linear;
    public Curve scalingAnimationCurve = new();

    private readonly List<FollowSortingMap> followersInBand = [];

    public static int SortByScreenPosition(FollowSortingMap a, FollowSortingMap b) =>
        KickStarter.CameraMain is { } camera
            ? camera.WorldToScreen(a.Transform.Position).Y.CompareTo(camera.WorldToScreen(b.Transform.Position).Y)
            : 0;

    public Vector3 GetAreaPosition(int i) => Transform.Position + (Transform.Forward * sortingAreas[i].z);

    /// <summary>The size of a character at a position, in percent.</summary>
    public float GetScale(Vector3 followPosition)
    {
        if (sortingAreas is not [.., var last])
        {
            return originScale;
        }

        float depth = DepthOf(followPosition);
        if (sortingMapScaleType == SortingMapScaleType.AnimationCurve)
        {
            return MathF.Max(100 * scalingAnimationCurve.Evaluate(Maths.InverseLerp(0, last.z, depth)), 1);
        }

        (float previousZ, float previousScale) = (0, originScale);
        foreach (SortingArea area in sortingAreas)
        {
            if (depth < area.z)
            {
                return Maths.Lerp(previousScale, area.scale, Maths.InverseLerp(previousZ, area.z, depth));
            }

            (previousZ, previousScale) = (area.z, area.scale);
        }

        return last.scale;
    }

    /// <summary>Spreads the scales evenly between the origin's and the last line's.</summary>
    public void SetInBetweenScales()
    {
        if (sortingAreas is not [.., { z: not 0 } last])
        {
            return;
        }

        foreach (SortingArea area in sortingAreas.SkipLast(1))
        {
            area.scale = (int)((area.z / last.z * (last.scale - originScale)) + originScale);
        }
    }

    /// <summary>Moves followers that share a band slightly apart in depth, so that the lowest on screen is in front.</summary>
    public void UpdateSimilarFollowers()
    {
        if (KickStarter.sceneSettings is not { sharedLayerSeparationDistance: > 0 })
        {
            return;
        }

        foreach (SortingArea area in sortingAreas)
        {
            CollectFollowers(area);
            followersInBand.Sort(SortByScreenPosition);
            for (int rank = 0; rank < followersInBand.Count; rank++)
            {
                followersInBand[rank].SetDepth(rank);
            }
        }
    }

    /// <summary>The first band whose line a position has not passed, or else the last; none without bands.</summary>
    internal SortingArea? GetArea(Vector3 position)
    {
        float depth = DepthOf(position);
        foreach (SortingArea area in sortingAreas)
        {
            if (depth < area.z)
            {
                return area;
            }
        }

        return sortingAreas is [.., var last] ? last : null;
    }

    protected override void OnEnabled() => KickStarter.stateHandler?.Register(this);

    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled() => KickStarter.stateHandler?.Unregister(this);

    private float DepthOf(Vector3 position) => Vector3.Dot(Transform.Forward, position - Transform.Position);

    private void CollectFollowers(SortingArea area)
    {
        followersInBand.Clear();
        foreach (FollowSortingMap follower in KickStarter.stateHandler.FollowSortingMaps)
        {
            bool isInBand = mapType == SortingMapType.OrderInLayer
                ? follower.SortingOrder == area.order
                : follower.SortingLayer == area.layer;
            if (isInBand && follower.GetSortingMap() == this)
            {
                followersInBand.Add(follower);
            }
        }
    }
}
