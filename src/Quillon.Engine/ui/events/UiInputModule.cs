namespace Quillon.Engine;

/// <summary>Reads the devices for the event system on its object; a subclass may read others, or leave steps out.</summary>
public partial class UiInputModule : Component
{
    private const float MoveThreshold = 0.5f;

    private UiEventSystem? system;
    private Vector2 heldDirection;
    private float nextMoveTime;

    public string HorizontalAxis { get; set; } = "Horizontal";

    public string VerticalAxis { get; set; } = "Vertical";

    public string SubmitButton { get; set; } = "Submit";

    public string CancelButton { get; set; } = "Cancel";

    /// <summary>How long a direction is held before it repeats, in seconds.</summary>
    public float RepeatDelay { get; set; } = 0.5f;

    public float RepeatInterval { get; set; } = 0.1f;

    protected UiEventSystem EventSystem =>
        system ??= Get<UiEventSystem>() ?? throw new InvalidOperationException("An input module needs an event system.");

    /// <summary>Sends one frame's events.</summary>
    public virtual void Process()
    {
        ProcessNavigation();
        ProcessPointers(readsTouches: true, readsMouse: true);
    }

    /// <summary>Updates the selected object; unless that used the keys, moves the selection or else submits or cancels.</summary>
    protected void ProcessNavigation()
    {
        if (!SendUpdateToSelected() && EventSystem.SendsNavigationEvents && !SendMoveToSelected())
        {
            SendSubmitToSelected();
        }
    }

    /// <summary>True when the selected object used this frame's keys.</summary>
    protected bool SendUpdateToSelected() =>
        EventSystem.Selected is { } selected && UiEvents.FirstOn<UiSelectable>(selected)?.OnUpdateSelected() == true;

    /// <summary>True when a move was sent: once for a new direction, and again and again after it is held for a while.</summary>
    protected bool SendMoveToSelected()
    {
        var input = new Vector2(ReadAxis(HorizontalAxis), ReadAxis(VerticalAxis));
        Vector2 direction = input.Length() < MoveThreshold ? Vector2.Zero
            : Math.Abs(input.X) > Math.Abs(input.Y) ? new Vector2(Math.Sign(input.X), 0)
            : new Vector2(0, Math.Sign(input.Y));
        bool isRepeat = direction == heldDirection;
        heldDirection = direction;
        if (direction == Vector2.Zero || (isRepeat && Clock.UnscaledTime < nextMoveTime))
        {
            return false;
        }

        nextMoveTime = Clock.UnscaledTime + (isRepeat ? RepeatInterval : RepeatDelay);
        UiEvents.Send<IUiNavigationListener, Vector2>(EventSystem.Selected, direction, static (l, way) => l.OnMove(way));
        return true;
    }

    protected void SendSubmitToSelected()
    {
        if (ReadButtonDown(SubmitButton))
        {
            UiEvents.Send<IUiNavigationListener>(EventSystem.Selected, static listener => listener.OnSubmit());
        }
        else if (ReadButtonDown(CancelButton))
        {
            UiEvents.Send<IUiNavigationListener>(EventSystem.Selected, static listener => listener.OnCancel());
        }
    }

    protected virtual float ReadAxis(string name) => Input.AxisRaw(name);

    protected virtual bool ReadButtonDown(string name) => Input.ButtonDown(name);

    protected override void OnDisabled() => LiftPointers();
}
