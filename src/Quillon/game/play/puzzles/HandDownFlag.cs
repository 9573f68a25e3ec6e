using OV;

namespace Quillon;

/// <summary>Keeps a boolean variable telling whether a hand is down on the screen, for a list that waits for the player's press.</summary>
/// <remarks>
/// The spark's catch once began its time as soon as Bix's line had gone, so a player still reading the prompt, or one who
/// clicked the line away, lost time they had not begun to use; slow readers lost the whole catch. Its list now waits on this
/// variable, and the time begins with the press that begins the grip.
/// </remarks>
public class HandDownFlag : Component
{
    public int variableID = -1;

    protected override void OnFrame()
    {
        // A press on the pause menu is not a press on the game.
        bool isDown = KickStarter.playerInput is { } input && input.InputTouchCount() > 0
            && !KickStarter.stateHandler.IsPaused();
        if (GlobalVariables.GetBooleanValue(variableID) != isDown)
        {
            GlobalVariables.SetBooleanValue(variableID, isDown);
        }
    }
}
