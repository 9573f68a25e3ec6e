namespace Quillon.Engine;

// The mouse and the fingers.
public partial class UiInputModule
{
    private readonly UiPointerTracker left = new(UiPointerEvent.MouseId, UiPointerButton.Left);
    private readonly UiPointerTracker right = new(UiPointerEvent.MouseId, UiPointerButton.Right);
    private readonly UiPointerTracker middle = new(UiPointerEvent.MouseId, UiPointerButton.Middle);
    private readonly List<UiPointerTracker> fingers = [];
    private readonly List<int> pointersOverUi = [];
    private bool wasMouseProcessed;
    private bool wereFingersProcessed;
    private bool isMouseIdle;

    /// <summary>Combines a button's two changes.</summary>
    protected static UiButtonChange ChangeOf(bool wentDown, bool wentUp) =>
        (wentDown ? UiButtonChange.Pressed : 0) | (wentUp ? UiButtonChange.Released : 0);

    internal bool IsOverUi(int pointerId) => pointersOverUi.Contains(pointerId);

    internal void RunFrame()
    {
        // Noted before any event is sent: a tap that closes a menu must not also reach the scene behind it.
        pointersOverUi.Clear();
        for (int i = 0; i < Input.Touches.Count; i++)
        {
            NoteHit(Input.Touches[i].FingerId, EventSystem.HitAt(Input.Touches[i].Position));
        }

        (wasMouseProcessed, wereFingersProcessed) = (false, false);
        Process();

        // A pointer that is no longer read must not stay pressed or hovering.
        if (!wasMouseProcessed)
        {
            LiftMouse();
        }

        if (!wereFingersProcessed)
        {
            LiftFingers();
        }
    }

    internal void LiftPointers()
    {
        LiftMouse();
        LiftFingers();
        pointersOverUi.Clear();
    }

    /// <summary>Processes the fingers and the mouse so that a click, which is reported as both, counts once.</summary>
    protected void ProcessPointers(bool readsTouches, bool readsMouse)
    {
        // After a finger has lifted, the pointer rests where it was; nothing hovers there until the mouse is used.
        isMouseIdle &= Input.MouseDelta == Vector2.Zero && Input.ScrollDelta == Vector2.Zero
            && !Input.MouseButtonDown(0) && !Input.MouseButtonDown(1) && !Input.MouseButtonDown(2);
        for (int i = 0; i < Input.Touches.Count; i++)
        {
            Touch touch = Input.Touches[i];
            isMouseIdle |= !touch.IsFromMouse || touch.Phase == TouchPhase.Cancelled;
            if (readsTouches && !(touch.IsFromMouse && readsMouse))
            {
                ProcessTouch(touch);
            }
        }

        if (readsMouse && !isMouseIdle)
        {
            ProcessMouse();
        }
    }

    /// <summary>Sends the events of whatever <see cref="ReadMouse"/> reports.</summary>
    protected void ProcessMouse()
    {
        wasMouseProcessed = true;
        UiMouseState mouse = ReadMouse();
        SceneObject? hit = EventSystem.HitAt(mouse.Position);
        NoteHit(UiPointerEvent.MouseId, hit);
        Follow(left, mouse.Position, hit, mouse.Left);
        Follow(right, mouse.Position, hit, mouse.Right);
        Follow(middle, mouse.Position, hit, mouse.Middle);
        left.TurnWheel(mouse.Wheel);
    }

    protected virtual UiMouseState ReadMouse() =>
        new(Input.MousePosition, Input.ScrollDelta, MouseButtonChange(0), MouseButtonChange(1), MouseButtonChange(2));

    // The left button's release is answered as soon as it is known; its later end then lets go of nothing.
    private static UiButtonChange MouseButtonChange(int button) => ChangeOf(
        Input.MouseButtonDown(button),
        Input.MouseButtonUp(button) || (button == 0 && Input.Touches is [{ IsFromMouse: true, IsLifting: true }]));

    private void ProcessTouch(Touch touch)
    {
        wereFingersProcessed = true;
        while (fingers.Count <= touch.FingerId)
        {
            fingers.Add(new UiPointerTracker(fingers.Count, UiPointerButton.Left));
        }

        // Of the two fingers that stand for the right mouse button, neither is a press.
        UiPointerTracker finger = fingers[touch.FingerId];
        bool presses = touch.Phase == TouchPhase.Began && !(touch.IsFromMouse && Input.Touches.Count > 1);
        bool releases = touch.IsLifting || touch.Phase == TouchPhase.Ended;
        Follow(finger, touch.Position, EventSystem.HitAt(touch.Position), ChangeOf(presses, releases));
        if (touch.IsOver)
        {
            finger.Lift();
        }
    }

    private void Follow(UiPointerTracker tracker, Vector2 position, SceneObject? hit, UiButtonChange change)
    {
        tracker.MoveTo(position, hit.OrNull());
        tracker.Apply(change, EventSystem);
    }

    private void NoteHit(int pointerId, SceneObject? hit)
    {
        if (hit is not null)
        {
            pointersOverUi.Add(pointerId);
        }
    }

    private void LiftMouse()
    {
        left.Lift();
        right.Lift();
        middle.Lift();
    }

    private void LiftFingers() => fingers.ForEach(static finger => finger.Lift());
}
