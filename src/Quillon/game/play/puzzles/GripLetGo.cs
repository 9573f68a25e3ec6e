using OV;

namespace Quillon;

/// <summary>Tells the list of a hold-to-win catch the moment a grip on it is let go before the catch is won.</summary>
/// <remarks>
/// A hold let go early only starts again with the next press: the catch goes on and its time runs out in the end, so a hand
/// that let go too soon was told only that the time had run out. The list can now say at once what went wrong.
/// </remarks>
public class GripLetGo : Component
{
    /// <summary>Raised in the frame a grip is let go while the catch still runs.</summary>
    public Signal letGo = new();

    private bool wasHeld;

    protected override void OnFrame()
    {
        if (KickStarter.playerQTE is not { } quickTime || KickStarter.stateHandler.IsPaused())
        {
            return;
        }

        // A grip shows as progress from its second frame; a win or the time's end stops the catch in the same frame.
        bool isRunning = quickTime.QTEIsActive();
        bool isHeld = isRunning && quickTime.GetProgress() > 0;
        if (wasHeld && !isHeld && isRunning)
        {
            letGo.Invoke();
        }

        wasHeld = isHeld;
    }
}
