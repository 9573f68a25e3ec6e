namespace Quillon.Engine;

/// <summary>Shows a sprite, in nine slices when it has a border; without one, its plain colour.</summary>
public sealed class UiImage : UiGraphic, IUiSized
{
    public Sprite? Sprite { get => field.OrNull(); set => SetAndRelayout(ref field, value); }

    /// <summary>Fits a sprite without a border into the rectangle, in place of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Canvas units to one pixel of the sprite's border.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>The fraction of the image that is shown, cut off along <see cref="FillDirection"/>.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public UiDirection FillDirection { get; set; }

    float IUiSized.PreferredSize(int axis) => Sprite?.Rect.Size[axis] ?? 0;

    private protected override void Draw(DrawList list, Rect rect, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        Sprite? sprite = Sprite is { Texture: not null } ? Sprite : null;
        bool isSliced = sprite is not null && sprite.Border != Vector4.Zero;
        if (PreserveAspect && sprite is not null && !isSliced)
        {
            rect = rect.Fitting(sprite.Rect.Size);
        }

        if (FillAmount < 1)
        {
            (Vector2 min, Vector2 max) = FillDirection.Span(0, FillAmount);
            list.ClipTo(new Rect(rect.Position + (rect.Size * min), rect.Size * (max - min)));
        }

        if (sprite is null && Material is null)
        {
            list.AddPanel(rect, color);
        }
        else if (sprite is not null && isSliced)
        {
            DrawSlices(list, rect, sprite, color);
        }
        else
        {
            list.AddQuad(rect, sprite?.Uv ?? new Rect(0, 0, 1, 1), sprite?.Texture, color);
        }
    }

    private void DrawSlices(DrawList list, Rect rect, Sprite sprite, Color color)
    {
        var low = new Vector2(sprite.Border.X, sprite.Border.Y);
        var high = new Vector2(sprite.Border.Z, sprite.Border.W);

        // In a rectangle too small for them the corners shrink, and keep their shape.
        Vector2 room = rect.Size / (low + high);
        float scale = Math.Min(BorderScale, Math.Min(room.X, room.Y));
        Rect uv = sprite.Uv;
        Vector2 texel = uv.Size / sprite.Rect.Size;
        (Vector2 end, Vector2 uvEnd) = (rect.Position + rect.Size, uv.Position + uv.Size);
        ReadOnlySpan<Vector2> cuts = [rect.Position, rect.Position + (low * scale), end - (high * scale), end];
        ReadOnlySpan<Vector2> uvCuts = [uv.Position, uv.Position + (low * texel), uvEnd - (high * texel), uvEnd];
        for (int slice = 0; slice < 9; slice++)
        {
            if (Slice(cuts, slice) is { Width: > 0, Height: > 0 } part)
            {
                // A stretched slice stays half a texel clear of its neighbours, or filtering would smear them across it.
                Rect source = Slice(uvCuts, slice);
                Vector2 inset = new Vector2(slice % 3 == 1 ? 0.5f : 0, slice / 3 == 1 ? 0.5f : 0) * texel;
                list.AddQuad(part, Rect.FromMinMax(source.Min + inset, source.Max - inset), sprite.Texture, color);
            }
        }
    }

    private static Rect Slice(ReadOnlySpan<Vector2> cuts, int index)
    {
        (int row, int column) = Math.DivRem(index, 3);
        return new Rect(cuts[column].X, cuts[row].Y, cuts[column + 1].X - cuts[column].X, cuts[row + 1].Y - cuts[row].Y);
    }
}
