namespace Quillon.Engine;

/// <summary>A transform with a rectangle, placed by anchors in its parent's rectangle. A new one fills its parent.</summary>
/// <remarks>Anchors and pivot are fractions from the bottom left. The local position is the pivot's, and may be set.</remarks>
public sealed partial class UiRect : Transform
{
    private Vector2 anchoredPosition;
    private Vector2 size;

    // The local position that the anchored position last led to; a difference means that the transform was moved.
    private Vector2 placedAt;

    public Vector2 AnchorMin { get; set => SetAndRefresh(ref field, value); }

    public Vector2 AnchorMax { get; set => SetAndRefresh(ref field, value); } = Vector2.One;

    public Vector2 Pivot { get; set => SetAndRefresh(ref field, value); } = new(0.5f);

    /// <summary>How much larger the rectangle is than the space between its anchors; its size, when they are one point.</summary>
    public Vector2 SizeOffset { get; set => SetAndRefresh(ref field, value); }

    /// <summary>The pivot's distance from the same fraction of the space between the anchors, with Y up.</summary>
    [Authored]
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition + (LocalPosition.XY - placedAt);
        set => Place(value);
    }

    /// <summary>Sets both anchors and the pivot.</summary>
    [Authored(IsCopied = false)]
    public UiAnchor Anchor
    {
        set
        {
            (AnchorMin, AnchorMax) = value.Corners();
            Pivot = (AnchorMin + AnchorMax) / 2;
        }
    }

    /// <summary>Keeps the edges this far inside the anchors; along an axis of fixed size, it only moves the rectangle.</summary>
    [Authored(IsCopied = false)]
    public Insets Margin
    {
        set
        {
            SizeOffset = new Vector2(
                AnchorMin.X == AnchorMax.X ? SizeOffset.X : -value.Total.X,
                AnchorMin.Y == AnchorMax.Y ? SizeOffset.Y : -value.Total.Y);
            AnchoredPosition = new Vector2(value.Left, value.Bottom) - (value.Total * Pivot);
        }
    }

    /// <summary>Setting it fixes the size: anchors that were apart meet at the pivot.</summary>
    [Authored(IsCopied = false)]
    public Vector2 Size
    {
        get => size;
        set => (Width, Height) = (value.X, value.Y);
    }

    [Authored(IsCopied = false)]
    public float Width
    {
        get => size.X;
        set => Pin(axis: 0, AnchorFraction.X, value);
    }

    [Authored(IsCopied = false)]
    public float Height
    {
        get => size.Y;
        set => Pin(axis: 1, AnchorFraction.Y, value);
    }

    /// <summary>The rectangle in the transform's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-size * Pivot, size);

    /// <summary>The nearest canvas at or above this object.</summary>
    public UiCanvas? Canvas => Get<UiCanvas>() ?? (Parent as UiRect)?.Canvas;

    /// <summary>The size that a screen canvas gives its own rectangle, whatever the anchors say.</summary>
    internal Vector2? ScreenSize { get; set => SetAndRefresh(ref field, value); }

    private Rect ParentRect => (Parent as UiRect)?.Rect ?? default;

    private Vector2 AnchorFraction => AnchorMin + ((AnchorMax - AnchorMin) * Pivot);

    /// <summary>Makes the width (axis 0) or height (axis 1) a given size under the present anchors.</summary>
    public void SetSize(int axis, float length)
    {
        Vector2 offset = SizeOffset;
        offset[axis] = length - (ParentRect.Size * (AnchorMax - AnchorMin))[axis];
        SizeOffset = offset;
    }

    /// <summary>Runs the layouts and size fitters at and below this rectangle now, whether or not anything changed.</summary>
    public void ForceLayout()
    {
        UiLayoutPass.Run(this);
        RequestLayout();
    }

    internal void RequestLayout()
    {
        if (!UiLayoutPass.IsRunning)
        {
            Canvas?.RequestLayout();
        }
    }

    /// <summary>Puts the rectangle at a distance from its parent's left (axis 0) or top (axis 1) edge.</summary>
    internal void PlaceFromTopLeft(int axis, float distance, float length)
    {
        Pin(axis, anchor: axis, length);
        Vector2 position = AnchoredPosition;
        position[axis] = axis == 0 ? distance + (length * Pivot.X) : -distance - (length * (1 - Pivot.Y));
        AnchoredPosition = position;
    }

    protected internal override void OnChildrenChanged()
    {
        // A new child is always the last.
        if (Children is [.., UiRect child])
        {
            child.Place(child.AnchoredPosition);
        }

        RequestLayout();
    }

    protected internal override void OnParentChanged()
    {
        Place(Parent is UiRect ? AnchoredPosition : LocalPosition.XY);
        if (Get<UiCanvas>() is { IsActiveAndEnabled: true } canvas)
        {
            canvas.BringUpToDate();
        }
    }

    protected override void OnEnabled() => RequestLayout();

    protected override void OnDisabled() => RequestLayout();

    private void Pin(int axis, float anchor, float length)
    {
        (Vector2 min, Vector2 max, Vector2 offset) = (AnchorMin, AnchorMax, SizeOffset);
        (min[axis], max[axis], offset[axis]) = (anchor, anchor, length);
        (AnchorMin, AnchorMax, SizeOffset) = (min, max, offset);
    }

    private void SetAndRefresh<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Place(AnchoredPosition);
            RequestLayout();
        }
    }

    private void Place(Vector2 position)
    {
        size = ScreenSize ?? (ParentRect.Size * (AnchorMax - AnchorMin)) + SizeOffset;
        anchoredPosition = position;
        placedAt = ParentRect.Position + (ParentRect.Size * AnchorFraction) + position;
        LocalPosition = placedAt.WithZ(LocalPosition.Z);
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is UiRect child)
            {
                child.Place(child.AnchoredPosition);
            }
        }
    }
}
