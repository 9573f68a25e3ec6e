using OV;

namespace Quillon;

/// <summary>Runs a list when the player walks into its trigger volume.</summary>
public class AutoInteractHotspot : Component
{
    public ActionList? interaction;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Name == KickStarter.player?.GetName(0))
        {
            interaction?.Interact();
        }
    }
}
