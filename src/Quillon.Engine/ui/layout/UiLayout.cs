namespace Quillon.Engine;

/// <summary>The base of the components that place their object's active children.</summary>
public abstract class UiLayout : UiComponent, IUiSized
{
    private readonly List<UiRect> items = [];

    public Insets Padding { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Where the children go when they do not fill the rectangle.</summary>
    public TextAnchor Alignment { get; set => SetAndRelayout(ref field, value); }

    float IUiSized.PreferredSize(int axis) => ContentSize(CollectItems(), axis) + Padding.Total[axis];

    internal void Arrange(int axis) => Place(CollectItems(), axis, UiRect.Size[axis] - Padding.Total[axis]);

    private protected abstract float ContentSize(List<UiRect> items, int axis);

    private protected abstract void Place(List<UiRect> items, int axis, float room);

    /// <summary>Where content starts, from the left or top edge, given the room that it leaves unused.</summary>
    private protected float Start(int axis, float spare) => Padding.TopLeft[axis] + (spare * Alignment.FromTopLeft[axis]);

    private List<UiRect> CollectItems()
    {
        items.Clear();
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            if (Transform.Children[i] is UiRect { SceneObject.ActiveSelf: true } child
                && UiLayoutItem.Of(child) is not { Ignore: true })
            {
                items.Add(child);
            }
        }

        return items;
    }
}
