/*
 * Counts currentHold down while the pointer is over the button and the mouse is held. Reaching
 * zero invokes the button's click and restarts the count, so 0.4 gives roughly a click every 0.4
 * seconds.
 */
using OV;

namespace Quillon;

/// <summary>Clicks a button over and over while a press is held on it.</summary>
public class DragDropInventoryButton : Component, IUiHoverListener
{
    public UiButton? uiButton;
    public float totalHoldTime = 0.4f;

    private bool isOver;
    private float currentHold;

    public void StartWait() => (isOver, currentHold) = (true, totalHoldTime);

    public void OnPointerEntered(UiPointerEvent pointer)
    {
        if (!isOver && uiButton.Exists())
        {
            StartWait();
        }
    }

    public void OnPointerLeft(UiPointerEvent pointer) => isOver = false;

    protected override void OnCreated() => uiButton ??= Get<UiButton>();

    protected override void OnFrame()
    {
        if (!isOver)
        {
            return;
        }

        // Hovering without a press ends here, in the next frame.
        isOver = KickStarter.playerInput?.mouseState == MouseState.HeldDown;
        if (currentHold > 0 && (currentHold -= Clock.FrameTime) <= 0)
        {
            uiButton?.Clicked.Invoke();
            StartWait();
        }
    }
}
