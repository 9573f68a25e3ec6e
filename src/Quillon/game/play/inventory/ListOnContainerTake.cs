using OV;

namespace Quillon;

/// <summary>Runs a list once the player has taken something out of this object's container.</summary>
public class ListOnContainerTake : Component
{
    public ActionListAsset? actionListOnTake;

    private Container? container;
    private bool isTaken;

    protected override void OnEnabled()
    {
        container = Get<Container>();
        EventManager.OnContainerRemove += OnContainerRemove;
    }

    protected override void OnDisabled() => EventManager.OnContainerRemove -= OnContainerRemove;

    // The list waits for the next frame, as the take is announced while the bag is still being handed the item.
    protected override void OnFrame()
    {
        if (isTaken)
        {
            isTaken = false;
            actionListOnTake?.Interact();
        }
    }

    private void OnContainerRemove(Container from, InvInstance item) => isTaken |= from == container;
}
