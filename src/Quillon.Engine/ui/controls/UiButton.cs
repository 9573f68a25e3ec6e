/*
 * Raises Clicked for an accepted left click or tap, or for a submit while interactable; submit
 * also flashes the pressed tint.
 */
namespace Quillon.Engine;

/// <summary>A control that is clicked, tapped or submitted.</summary>
public class UiButton : UiSelectable, IUiClickListener
{
    public Signal Clicked { get; set; } = new();

    public void OnPointerClicked(UiPointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            Clicked.Invoke();
        }
    }

    public override void OnSubmit()
    {
        if (IsInteractable)
        {
            FlashPressed();
            Clicked.Invoke();
        }
    }
}
