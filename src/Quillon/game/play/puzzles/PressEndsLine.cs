using OV;

namespace Quillon;

/// <summary>Ends a line the moment the player presses, for a line said beside a prompt to press and hold.</summary>
/// <remarks>
/// A press while a line types only shows it whole, and the hold that the prompt asks for would count only once the line had
/// gone by itself, so a hand that obeyed at once saw nothing take it. Ending the line lets what follows it, the hold's time,
/// begin under the hand.
/// </remarks>
public class PressEndsLine : Component
{
    public int lineID = -1;

    protected override void OnFrame()
    {
        if (KickStarter.playerInput is not { } input || input.InputTouchCount() == 0 || KickStarter.stateHandler.IsPaused())
        {
            return;
        }

        if (KickStarter.dialog.GetLiveSpeechWithID(lineID) is { } line)
        {
            KickStarter.dialog.KillDialog(line);
        }
    }
}
