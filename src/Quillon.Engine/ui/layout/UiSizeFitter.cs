namespace Quillon.Engine;

/// <summary>Sizes its rectangle, around the pivot, to the text, image or layout on the same object.</summary>
public sealed class UiSizeFitter : UiComponent
{
    public bool FitWidth { get; set => SetAndRelayout(ref field, value); } = true;

    public bool FitHeight { get; set => SetAndRelayout(ref field, value); } = true;

    /// <summary>The width at which the rectangle stops growing, so that its text wraps; 0 for none.</summary>
    public float MaxWidth { get; set => SetAndRelayout(ref field, value); }

    internal bool Fits(int axis) => Enabled && (axis == 0 ? FitWidth : FitHeight);

    internal float FittedSize(int axis)
    {
        float size = UiLayoutPass.PreferredSize(UiRect, axis);
        return axis == 0 && MaxWidth > 0 ? Math.Min(size, MaxWidth) : size;
    }
}
