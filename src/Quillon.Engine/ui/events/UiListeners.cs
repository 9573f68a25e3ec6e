namespace Quillon.Engine;

// A component hears the events of the interfaces that it implements, and writes only the methods that it needs.
// Presses, clicks, drags and the wheel go to the nearest object at or above the hit that listens for them.

/// <summary>Hears the pointer come over its object or anything below it, and leave again.</summary>
public interface IUiHoverListener
{
    void OnPointerEntered(UiPointerEvent pointer) { }

    void OnPointerLeft(UiPointerEvent pointer) { }
}

/// <summary>Hears a press on its object, and that press's release wherever it happens.</summary>
public interface IUiPressListener
{
    void OnPointerDown(UiPointerEvent pointer) { }

    void OnPointerUp(UiPointerEvent pointer) { }
}

/// <summary>Hears a press and release that were both on its object.</summary>
public interface IUiClickListener
{
    void OnPointerClicked(UiPointerEvent pointer);
}

/// <summary>Hears the moves of a pointer that was pressed on its object.</summary>
public interface IUiDragListener
{
    /// <summary>How many pixels the pointer must travel before its press becomes a drag.</summary>
    float DragThreshold => 10;

    void OnDragStarted(UiPointerEvent pointer) { }

    void OnDragged(UiPointerEvent pointer) { }

    void OnDragEnded(UiPointerEvent pointer) { }
}

/// <summary>Hears the mouse wheel turn over its object.</summary>
public interface IUiWheelListener
{
    void OnWheel(UiPointerEvent pointer);
}

/// <summary>Hears its object gain and lose the selection.</summary>
public interface IUiSelectionListener
{
    void OnSelected() { }

    void OnDeselected() { }
}

/// <summary>Hears the keyboard or controller while its object is selected.</summary>
public interface IUiNavigationListener
{
    /// <summary>The direction is one of the four unit vectors, with Y up.</summary>
    void OnMove(Vector2 direction) { }

    void OnSubmit() { }

    void OnCancel() { }
}
