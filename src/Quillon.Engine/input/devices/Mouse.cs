namespace Quillon.Engine;

/// <summary>The mouse's buttons, movement and wheel in one frame.</summary>
internal sealed class Mouse
{
    public const int LeftButton = 0;
    public const int RightButton = 1;
    private const int ButtonCount = 5;

    private readonly ButtonBank buttons = new(ButtonCount);
    private Vector2 reportedDelta;
    private Vector2 reportedScroll;

    public Vector2 Delta { get; private set; }

    public Vector2 Scroll { get; private set; }

    public bool AnyHeld => buttons.AnyHeld;

    public bool AnyDown => buttons.AnyDown;

    public ButtonState this[int button] => buttons[button];

    public void Move(Vector2 delta) => reportedDelta += delta;

    public void TurnWheel(Vector2 notches) => reportedScroll += notches;

    public void SetButton(int button, bool isDown)
    {
        if (button != LeftButton)
        {
            buttons.Set(button, isDown);
        }
    }

    public void ReleaseAll() => buttons.ReleaseAll();

    /// <param name="isLeftHeld">The left button follows its finger, so that the two always change in the same frame.</param>
    public void Advance(bool isLeftHeld)
    {
        buttons.Set(LeftButton, isLeftHeld);
        buttons.Advance();
        (Delta, reportedDelta) = (reportedDelta, Vector2.Zero);
        (Scroll, reportedScroll) = (reportedScroll, Vector2.Zero);
    }
}
