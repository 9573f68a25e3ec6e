namespace Quillon.Engine;

/// <summary>Places children one after another along an axis.</summary>
public abstract class UiLineLayout(int lineAxis) : UiLayout
{
    public float Spacing { get; set => SetAndRelayout(ref field, value); }

    public UiChildSize ChildWidth { get; set => SetAndRelayout(ref field, value); }

    public UiChildSize ChildHeight { get; set => SetAndRelayout(ref field, value); }

    private protected override float ContentSize(List<UiRect> items, int axis)
    {
        float size = axis == lineAxis ? Gaps(items) : 0;
        foreach (UiRect item in items)
        {
            size = axis == lineAxis ? size + WantedSize(item, axis) : Math.Max(size, WantedSize(item, axis));
        }

        return size;
    }

    private protected override void Place(List<UiRect> items, int axis, float room)
    {
        if (axis == lineAxis)
        {
            PlaceAlong(items, room);
            return;
        }

        foreach (UiRect item in items)
        {
            float size = SizeRule(axis) switch
            {
                UiChildSize.Fill => room,
                UiChildSize.Preferred => Math.Min(WantedSize(item, axis), room),
                _ => WantedSize(item, axis),
            };
            item.PlaceFromTopLeft(axis, Start(axis, room - size), size);
        }
    }

    private void PlaceAlong(List<UiRect> items, float room)
    {
        float wanted = ContentSize(items, lineAxis) - Gaps(items);
        float spare = room - Gaps(items) - wanted;
        float shares = 0;
        foreach (UiRect item in items)
        {
            shares += Share(item);
        }

        // Rows squeeze their children, whose text then wraps. A column has nothing to gain from that, and overflows.
        bool squeezes = spare < 0 && wanted > 0 && lineAxis == 0 && ChildWidth != UiChildSize.Own;
        bool grows = spare > 0 && shares > 0;
        float scale = squeezes ? Math.Max(0, 1 + (spare / wanted)) : 1;
        float position = Start(lineAxis, squeezes || grows ? 0 : spare);
        foreach (UiRect item in items)
        {
            float size = (WantedSize(item, lineAxis) * scale) + (grows ? spare * Share(item) / shares : 0);
            item.PlaceFromTopLeft(lineAxis, position, size);
            position += size + Spacing;
        }
    }

    private UiChildSize SizeRule(int axis) => axis == 0 ? ChildWidth : ChildHeight;

    private float Gaps(List<UiRect> items) => Spacing * Math.Max(0, items.Count - 1);

    private float WantedSize(UiRect item, int axis) =>
        SizeRule(axis) == UiChildSize.Own ? UiLayoutPass.OwnSize(item, axis) : UiLayoutPass.PreferredSize(item, axis);

    private float Share(UiRect item) => SizeRule(lineAxis) switch
    {
        UiChildSize.Own => 0,
        _ when UiLayoutItem.Of(item) is { Grow: > 0 } layoutItem => layoutItem.Grow,
        UiChildSize.Fill => 1,
        _ => 0,
    };
}

/// <summary>Places children in a row, from the left.</summary>
public sealed class UiHorizontalLayout() : UiLineLayout(lineAxis: 0);

/// <summary>Places children in a column, from the top.</summary>
public sealed class UiVerticalLayout() : UiLineLayout(lineAxis: 1);

/// <summary>Where a row or column takes its children's width or height from.</summary>
public enum UiChildSize
{
    /// <summary>Each keeps the size of its rectangle.</summary>
    Own,

    /// <summary>Each gets what its content asks for.</summary>
    Preferred,

    /// <summary>Together they take all the room.</summary>
    Fill,
}
