namespace Quillon;

/// <summary>Shifts a rectangle that hangs from a moving point, so that the screen's edges never cut it off.</summary>
public class KeepOnScreen : Component
{
    // Canvas units between the rectangle's own sides and the screen's, as the buttons along the top keep.
    private const float SideMargin = 16;

    /// <summary>The space to leave around the parent's point, in canvas units. Rectangles with equal room shift together.</summary>
    public Insets room;

    private Vector2 authored;
    private Vector2 home;
    private float? top;

    /// <summary>Moves the place where the rectangle rests, in canvas units from the parent's point; null puts it back where it
    /// was authored. Room above, where given, takes the place of the authored room over the point for as long.</summary>
    public void RestAt(Vector2? place, float? roomAbove = null) => (home, top) = (place ?? authored, roomAbove);

    public Vector2 AuthoredPlace => authored;

    protected override void OnCreated() => home = authored = (Transform as UiRect)?.AnchoredPosition ?? default;

    protected override void OnLateFrame()
    {
        if (Transform is not UiRect { Parent: UiRect parent } rect
            || parent.ScreenToLocal(Vector2.Zero) is not { } low
            || parent.ScreenToLocal(new Vector2(Display.Width, Display.Height)) is not { } high)
        {
            return;
        }

        float halfWidth = rect.Width / 2;
        rect.AnchoredPosition = home + new Vector2(
            ShiftInto(low.X + MathF.Max(room.Left, halfWidth + SideMargin), high.X - MathF.Max(room.Right, halfWidth + SideMargin)),
            ShiftInto(low.Y + room.Bottom, high.Y - (top ?? room.Top)));
    }

    private static float ShiftInto(float least, float most) => MathF.Max(least, MathF.Min(0, most));
}
