/*
 * Follows one finger or mouse button through hover, press, drag and release. The input module
 * calls MoveTo before Apply each frame, so a press or release is judged by the object now under
 * the pointer. Press fixes the targets, which Drag and Release then use wherever the pointer goes.
 * Every event passes the same Pointer, whose values change from frame to frame.
 */
namespace Quillon.Engine;

/// <summary>Turns the moves and presses of one pointer into hover, press, click and drag events.</summary>
internal sealed class UiPointerTracker(int id, UiPointerButton button)
{
    private readonly List<SceneObject> hovered = [];
    private SceneObject? pressed;
    private SceneObject? clickable;
    private SceneObject? draggable;
    private bool isPlaced;
    /// <summary>
    /// Needed beside the targets, which are all null when a press lands on nothing that listens.
    /// </summary>
    private bool isDown;

    public UiPointerEvent Pointer { get; } = new() { PointerId = id, Button = button };

    public void MoveTo(Vector2 position, SceneObject? hit)
    {
        // The first placement after a lift has no delta, or a new touch would seem to jump from
        // the last one.
        Pointer.Delta = isPlaced ? position - Pointer.Position : Vector2.Zero;
        Pointer.Position = position;
        Pointer.Hit = hit;
        isPlaced = true;
        // The mouse has a tracker for each button; if all of them hovered, objects would hear each
        // entry three times.
        if (Pointer.Button == UiPointerButton.Left)
        {
            Hover(hit);
        }

        if (draggable.Exists() && Pointer.Delta != Vector2.Zero)
        {
            Drag(draggable);
        }
    }

    public void Apply(UiButtonChange change, UiEventSystem system)
    {
        // Press goes first, so a tap that begins and ends within one frame still clicks.
        if ((change & UiButtonChange.Pressed) != 0)
        {
            Press(system);
        }

        if ((change & UiButtonChange.Released) != 0)
        {
            Release(mayClick: true);
        }
    }

    public void TurnWheel(Vector2 amount)
    {
        Pointer.Wheel = amount;
        if (amount != Vector2.Zero)
        {
            Send<IUiWheelListener>(UiEvents.NearestWith<IUiWheelListener>(Pointer.Hit), static (l, p) => l.OnWheel(p));
        }
    }

    /// <summary>Takes the pointer away: a press that is still held ends without a click.</summary>
    public void Lift()
    {
        // Hit is cleared last, so listeners can still read it. Lifting again finds nothing held or
        // hovered and sends nothing.
        Release(mayClick: false);
        Hover(null);
        Pointer.Hit = null;
        isPlaced = false;
    }

    private void Press(UiEventSystem system)
    {
        // A module may report a finger's end as a second press with its release, which only counts on another object.
        SceneObject? newClickable = UiEvents.NearestWith<IUiClickListener>(Pointer.Hit);
        SceneObject? newPressed = UiEvents.NearestWith<IUiPressListener>(Pointer.Hit);
        if (isDown && (Pointer.IsDragging || (newClickable == clickable && newPressed == pressed)))
        {
            return;
        }

        Release(mayClick: false);
        (isDown, clickable, pressed) = (true, newClickable, newPressed);
        Pointer.PressPosition = Pointer.Position;
        draggable = UiEvents.NearestWith<IUiDragListener>(Pointer.Hit);
        // Comes before OnPointerDown, so a listener that selects its object there keeps the
        // selection.
        if (UiEvents.NearestWith<IUiSelectionListener>(Pointer.Hit) != system.Selected)
        {
            system.Select(null);
        }

        Send<IUiPressListener>(pressed, static (l, p) => l.OnPointerDown(p));
    }

    /// <summary>
    /// The targets are cleared before anything is sent, so a listener that causes another release
    /// does not get a second OnPointerUp.
    /// </summary>
    private void Release(bool mayClick)
    {
        (SceneObject? wasPressed, SceneObject? wasClickable, SceneObject? wasDraggable) = (pressed, clickable, draggable);
        (pressed, clickable, draggable, isDown) = (null, null, null, false);
        Send<IUiPressListener>(wasPressed, static (l, p) => l.OnPointerUp(p));
        if (mayClick && UiEvents.NearestWith<IUiClickListener>(Pointer.Hit) == wasClickable)
        {
            Send<IUiClickListener>(wasClickable, static (l, p) => l.OnPointerClicked(p));
        }

        if (Pointer.IsDragging)
        {
            Pointer.IsDragging = false;
            Send<IUiDragListener>(wasDraggable, static (l, p) => l.OnDragEnded(p));
        }
    }

    private void Drag(SceneObject target)
    {
        if (!Pointer.IsDragging)
        {
            // Measured from the press, not the last move: with a threshold of 10, a press at (100,
            // 100) is no drag at (106, 106), about 8.5 away, but is at (108, 108), about 11.3.
            float distance = Vector2.Distance(Pointer.Position, Pointer.PressPosition);
            if (UiEvents.FirstOn<IUiDragListener>(target) is not { } listener || distance < listener.DragThreshold)
            {
                return;
            }

            Pointer.IsDragging = true;
            // An object that is both pressed and dragged keeps its press, and may still be clicked
            // on release.
            if (pressed != target)
            {
                // Dragging a list by one of its buttons is no click on that button.
                Send<IUiPressListener>(pressed, static (l, p) => l.OnPointerUp(p));
                (pressed, clickable) = (null, null);
            }

            Send<IUiDragListener>(target, static (l, p) => l.OnDragStarted(p));
        }

        Send<IUiDragListener>(target, static (l, p) => l.OnDragged(p));
    }

    private void Hover(SceneObject? hit)
    {
        // The index advances only past kept entries, as removal shifts the rest down. Moving
        // between two buttons of a panel leaves the first button but not the panel.
        for (int i = 0; i < hovered.Count;)
        {
            SceneObject old = hovered[i];
            if (hit is not null && old.Exists() && hit.Transform.IsChildOf(old.Transform))
            {
                i++;
                continue;
            }

            hovered.RemoveAt(i);
            Send<IUiHoverListener>(old, static (l, p) => l.OnPointerLeft(p));
        }

        for (Transform? transform = hit?.Transform; transform is not null; transform = transform.Parent)
        {
            if (!hovered.Contains(transform.SceneObject))
            {
                hovered.Add(transform.SceneObject);
                Send<IUiHoverListener>(transform.SceneObject, static (l, p) => l.OnPointerEntered(p));
            }
        }
    }

    private void Send<TListener>(SceneObject? target, Action<TListener, UiPointerEvent> call) =>
        UiEvents.Send(target, Pointer, call);
}
