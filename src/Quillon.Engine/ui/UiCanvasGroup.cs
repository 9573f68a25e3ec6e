namespace Quillon.Engine;

/// <summary>Fades, locks or lets the pointer through everything at and below its object.</summary>
public sealed class UiCanvasGroup : UiComponent
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer reaches whatever lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>What the groups at and above a transform add up to.</summary>
    internal static UiGroupState StateAt(Transform? transform)
    {
        UiGroupState state = UiGroupState.Open;
        for (; transform is not null; transform = transform.Parent)
        {
            state = state.Within(transform);
        }

        return state;
    }
}

/// <summary>The combined effect of nested canvas groups.</summary>
internal readonly record struct UiGroupState(float Alpha, bool Interactable, bool BlocksPointer)
{
    public static UiGroupState Open => new(1, true, true);

    public UiGroupState Within(Transform transform) => transform.Get<UiCanvasGroup>() is { Enabled: true } group
        ? new(Alpha * group.Alpha, Interactable && group.Interactable, BlocksPointer && group.BlocksPointer)
        : this;
}
