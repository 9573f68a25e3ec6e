namespace Quillon.Engine;

/// <summary>
/// Sorts the transparent renderers beneath it as one; their own layers and orders then count only among themselves.
/// </summary>
public sealed class SortingGroup : Component
{
    private static readonly Dictionary<Transform, SortingGroup> Active = [];

    static SortingGroup() => Runtime.Stopped += Active.Clear;

    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>The nearest enabled group on or above a transform.</summary>
    internal static SortingGroup? Around(Transform? transform)
    {
        for (; transform is not null && Active.Count > 0; transform = transform.Parent)
        {
            if (Active.TryGetValue(transform, out SortingGroup? group))
            {
                return group;
            }
        }

        return null;
    }

    protected override void OnEnabled() => Active[Transform] = this;

    protected override void OnDisabled() => Active.Remove(Transform);
}
