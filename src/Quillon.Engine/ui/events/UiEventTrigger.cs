/*
 * Each listener method invokes the matching signal and drops the event's pointer, so handlers
 * learn that something happened but not where. The listeners are implemented explicitly, so
 * UiEvents reaches them through the interfaces. An enabled trigger is itself a press, click and
 * drag listener, so it takes those events from objects above it, even while no handler is bound.
 */
namespace Quillon.Engine;

/// <summary>Offers its object's pointer and selection events as signals, for content or code to bind.</summary>
public sealed class UiEventTrigger : Component,
    IUiHoverListener, IUiPressListener, IUiClickListener, IUiDragListener, IUiSelectionListener, IUiNavigationListener
{
    public Signal PointerEntered { get; set; } = new();

    public Signal PointerLeft { get; set; } = new();

    public Signal PointerDown { get; set; } = new();

    public Signal PointerUp { get; set; } = new();

    public Signal Clicked { get; set; } = new();

    public Signal DragStarted { get; set; } = new();

    public Signal Dragged { get; set; } = new();

    public Signal DragEnded { get; set; } = new();

    public Signal Selected { get; set; } = new();

    public Signal Deselected { get; set; } = new();

    public Signal Submitted { get; set; } = new();

    public Signal Cancelled { get; set; } = new();

    void IUiHoverListener.OnPointerEntered(UiPointerEvent pointer) => PointerEntered.Invoke();

    void IUiHoverListener.OnPointerLeft(UiPointerEvent pointer) => PointerLeft.Invoke();

    void IUiPressListener.OnPointerDown(UiPointerEvent pointer) => PointerDown.Invoke();

    void IUiPressListener.OnPointerUp(UiPointerEvent pointer) => PointerUp.Invoke();

    void IUiClickListener.OnPointerClicked(UiPointerEvent pointer) => Clicked.Invoke();

    /// <summary>
    /// The drag threshold is not overridden, so the interface's 10 pixels apply.
    /// </summary>
    void IUiDragListener.OnDragStarted(UiPointerEvent pointer) => DragStarted.Invoke();

    void IUiDragListener.OnDragged(UiPointerEvent pointer) => Dragged.Invoke();

    void IUiDragListener.OnDragEnded(UiPointerEvent pointer) => DragEnded.Invoke();

    void IUiSelectionListener.OnSelected() => Selected.Invoke();

    void IUiSelectionListener.OnDeselected() => Deselected.Invoke();

    /// <summary>
    /// Goes to the selected object alone, not to those above it; moves fall to the interface's
    /// empty default.
    /// </summary>
    void IUiNavigationListener.OnSubmit() => Submitted.Invoke();

    void IUiNavigationListener.OnCancel() => Cancelled.Invoke();
}
