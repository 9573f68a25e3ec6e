namespace Quillon.Engine;

/// <summary>Shows any texture, such as a video, a render target or a screenshot; without one, its plain colour.</summary>
public sealed class UiRawImage : UiGraphic, IUiSized
{
    public Texture? Texture { get => field.OrNull(); set => SetAndRelayout(ref field, value); }

    /// <summary>The part shown, in fractions from the texture's bottom left.</summary>
    public Rect Uv { get; set; } = new(0, 0, 1, 1);

    float IUiSized.PreferredSize(int axis) => Math.Abs((Texture?.Size[axis] ?? 0) * Uv.Size[axis]);

    private protected override void Draw(DrawList list, Rect rect, Color color) => list.AddQuad(rect, Uv, Texture, color);
}
