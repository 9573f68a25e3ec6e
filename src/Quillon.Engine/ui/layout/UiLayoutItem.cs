namespace Quillon.Engine;

/// <summary>Overrides what layouts and size fitters think of its object.</summary>
public sealed class UiLayoutItem : UiComponent
{
    /// <summary>The preferred width; 0 leaves it to the content.</summary>
    public float Width { get; set => SetAndRelayout(ref field, value); }

    /// <summary>The preferred height; 0 leaves it to the content.</summary>
    public float Height { get; set => SetAndRelayout(ref field, value); }

    /// <summary>This item's share of the room that is left over along a row or column.</summary>
    public float Grow { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Keeps the object out of its parent's layout, as for a background or a badge.</summary>
    public bool Ignore { get; set => SetAndRelayout(ref field, value); }

    internal static UiLayoutItem? Of(UiRect rect) => rect.Get<UiLayoutItem>() is { Enabled: true } item ? item : null;
}
