/*
 * Derives wanted size and child positions from the same column count, which ColumnsFor works out
 * from the rectangle's current width, so widths must be settled before rows are counted.
 */
namespace Quillon.Engine;

/// <summary>Places children in cells of one size, row by row from the top left.</summary>
public sealed class UiGridLayout : UiLayout
{
    public Vector2 CellSize { get; set => SetAndRelayout(ref field, value); } = new(100, 100);

    public Vector2 Spacing { get; set => SetAndRelayout(ref field, value); }

    /// <summary>0 takes as many as the width has room for.</summary>
    public int Columns { get; set => SetAndRelayout(ref field, value); }

    private protected override float ContentSize(List<UiRect> items, int axis)
    {
        int columns = ColumnsFor(items.Count);
        // Rows round up: 5 items in 2 columns give (5 + 1) / 2 = 3.
        int cells = axis == 0 ? Math.Min(columns, items.Count) : (items.Count + columns - 1) / columns;
        return Math.Max(0, (cells * (CellSize + Spacing)[axis]) - Spacing[axis]);
    }

    private protected override void Place(List<UiRect> items, int axis, float room)
    {
        int columns = ColumnsFor(items.Count);
        float start = Start(axis, room - ContentSize(items, axis));
        for (int i = 0; i < items.Count; i++)
        {
            int cell = axis == 0 ? i % columns : i / columns;
            items[i].PlaceFromTopLeft(axis, start + (cell * (CellSize + Spacing)[axis]), CellSize[axis]);
        }
    }

    private int ColumnsFor(int count)
    {
        const float rounding = 0.001f;
        // The last column has no gap after it, hence the extra spacing: 320 of room, cells of 100
        // and gaps of 10 give 330 / 110 = 3, which rounding keeps from truncating to 2.
        float fitting = ((UiRect.Size.X - Padding.Total.X + Spacing.X) / (CellSize.X + Spacing.X)) + rounding;
        return Columns > 0 ? Columns : Math.Clamp((int)fitting, 1, Math.Max(1, count));
    }
}
