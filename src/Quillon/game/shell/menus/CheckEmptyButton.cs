/*
 * Each time it is enabled, it leaves interactable only the buttons whose image differs from the
 * empty-slot sprite, and builds the back button's explicit links from the list of those.
 */
namespace Quillon;

/// <summary>Takes empty slots out of a controller's way, and links the back button to the filled ones.</summary>
public class CheckEmptyButton : Component
{
    public List<SceneObject> buttons = [];
    public UiButton? backBtn;
    public Sprite? emptySlot;
    public UiNavigation backBtnNav;

    [NotAuthored] public List<UiButton> Interactablebuttons = [];

    protected override void OnEnabled()
    {
        Interactablebuttons.Clear();
        foreach (UiButton button in buttons.Select(slot => slot.Get<UiButton>()).OfType<UiButton>())
        {
            button.Interactable = button.Get<UiImage>()?.Sprite != emptySlot;
            if (button.Interactable)
            {
                Interactablebuttons.Add(button);
            }
        }

        if (Interactablebuttons is [var first, ..])
        {
            // With slots A, B and C filled, Down leads to A and Up to C; with one filled, both
            // lead to it.
            backBtnNav = backBtnNav with { Mode = UiNavigationMode.Explicit, Up = Interactablebuttons[^1], Down = first };
            backBtn?.Navigation = backBtnNav;
        }
    }
}
