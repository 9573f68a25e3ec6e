/*
 * Asks the player interaction to drop the walk to a hotspot, and does nothing if there is no such
 * object.
 */
namespace OV;

/// <summary>Cancels the player's walk to a hotspot.</summary>
public class ActionStopMovingToHotspot : Action
{
    public override string Title => "Stop Moving to Hotspot";

    public override string Description => "It stops the player from reaching a hotspot.";

    public override float Run()
    {
        KickStarter.playerInteraction?.StopMovingToHotspot();
        return 0;
    }
}
