using OV;

namespace Quillon;

/// <summary>Moves a lever's handle and arm down its slot with the pointer that pulls it; the lever's button throws it.</summary>
public class LeverPull : Component, IUiPressListener, IUiDragListener
{
    public UiRect? handle;
    public UiRect? arm;

    /// <summary>How far down the handle can go, in the canvas's units.</summary>
    public float travel = 200;

    /// <summary>The arm's share of the handle's travel, so that it stays within the slot.</summary>
    public float armShare = 1;

    private UiRect? lever;
    private Vector2 handleAtRest;
    private Vector2 armAtRest;
    private float pressedAt;

    float IUiDragListener.DragThreshold => 0;

    public void OnPointerDown(UiPointerEvent pointer) => pressedAt = LeverY(pointer.Position) ?? 0;

    public void OnDragged(UiPointerEvent pointer)
    {
        if (LeverY(pointer.Position) is { } y)
        {
            Pull(Maths.Clamp(pressedAt - y, 0, travel));
        }
    }

    public void OnPointerUp(UiPointerEvent pointer)
    {
        // Let go on the lever, it is thrown and the box closes with it down; anywhere else it springs back.
        if (lever is not null && !lever.ContainsScreenPoint(pointer.Position))
        {
            Pull(0);
        }
    }

    protected override void OnCreated()
    {
        lever = Transform as UiRect;
        handleAtRest = handle?.AnchoredPosition ?? Vector2.Zero;
        armAtRest = arm?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnEnabled() => Pull(0);

    private float? LeverY(Vector2 screenPoint) => lever?.ScreenToLocal(screenPoint)?.Y;

    private void Pull(float down)
    {
        handle?.AnchoredPosition = handleAtRest - new Vector2(0, down);
        arm?.AnchoredPosition = armAtRest - new Vector2(0, down * armShare);
    }
}
