namespace Quillon.Engine;

/// <summary>The base of the controls whose handle is dragged along a line.</summary>
public abstract class UiTrack : UiSelectable, IUiDragListener
{
    /// <summary>Moves within its parent's rectangle; when none is given, the descendant named "Handle".</summary>
    public UiRect? Handle { get; set; }

    public UiDirection Direction { get; set => SetAndShow(ref field, value); }

    /// <summary>Raised when the player changes the value, never when code does.</summary>
    public Signal<float> ValueChanged { get; set; } = new();

    public abstract float Value { get; set; }

    float IUiDragListener.DragThreshold => 0;

    /// <summary>How much one press of an arrow key changes the value.</summary>
    private protected abstract float KeyStep { get; }

    /// <summary>The rectangle that the pointer is measured against.</summary>
    private protected virtual UiRect Track => Handle.OrNull()?.Parent as UiRect ?? UiRect;

    public override void OnPointerDown(UiPointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (Accepts(pointer) && FractionAt(pointer.Position) is { } fraction)
        {
            Grab(fraction, Handle.Exists() && Handle.ContainsScreenPoint(pointer.Position));
            Change(ValueAt(fraction));
        }
    }

    public void OnDragged(UiPointerEvent pointer)
    {
        if (Accepts(pointer) && FractionAt(pointer.Position) is { } fraction)
        {
            Change(ValueAt(fraction));
        }
    }

    public override void OnMove(Vector2 direction)
    {
        float along = direction[Direction.Axis];
        if (along == 0 || !IsInteractable)
        {
            base.OnMove(direction);
            return;
        }

        Change(Value + (KeyStep * (Direction.IsReversed ? -along : along)));
    }

    protected override void OnCreated()
    {
        Handle ??= FindPart<UiRect>("Handle");
        TargetGraphic ??= Handle?.Get<UiGraphic>();
        base.OnCreated();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    /// <summary>Notes where the handle was taken hold of, so that it does not jump under the pointer.</summary>
    private protected abstract void Grab(float fraction, bool isOnHandle);

    private protected abstract float ValueAt(float fraction);

    private protected abstract void Show();

    private protected void SetAndShow<T>(ref T field, T value)
    {
        field = value;
        if (IsActiveAndEnabled)
        {
            Show();
        }
    }

    /// <summary>Anchors a part between two fractions of the way, across its parent's whole breadth.</summary>
    private protected void Stretch(UiRect? part, float from, float to)
    {
        if (part.Exists())
        {
            (part.AnchorMin, part.AnchorMax) = Direction.Span(from, to);
        }
    }

    private float? FractionAt(Vector2 screenPoint)
    {
        int axis = Direction.Axis;
        if (Track.Size[axis] <= 0 || Track.ScreenToLocal(screenPoint) is not { } point)
        {
            return null;
        }

        float fraction = (point - Track.Rect.Position)[axis] / Track.Size[axis];
        return Direction.IsReversed ? 1 - fraction : fraction;
    }

    private void Change(float value)
    {
        float before = Value;
        Value = value;
        if (Math.Abs(Value - before) > KeyStep * 1e-4f)
        {
            ValueChanged.Invoke(Value);
        }
    }
}
