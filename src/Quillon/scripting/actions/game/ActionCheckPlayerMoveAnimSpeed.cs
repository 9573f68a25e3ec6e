/*
 * Holds the list while the MoveSpeed animator value of the inactive one of the first two
 * configured players is above 0.05.
 */
namespace OV;

/// <summary>Waits until the player character that is not being controlled has come to rest.</summary>
public class ActionCheckPlayerMoveAnimSpeed : Action
{
    private const float RestingSpeed = 0.05f;

    public override string Title => "Player Move Anim Speed";

    public override string Description => "Wait till player move animation speed reached 0 ";

    public override float Run()
    {
        // A missing player or animator reads as speed 0, which ends the wait.
        float speed = FindInactivePlayer()?.GetAnimator()?.GetFloat("MoveSpeed") ?? 0;
        return WaitWhile(speed > RestingSpeed);
    }

    private static Player? FindInactivePlayer()
    {
        if (KickStarter.player is not { } activePlayer || KickStarter.settingsManager?.players is not [var first, var second, ..])
        {
            return null;
        }

        Player? firstPlayer = first.GetSceneInstance(false);
        // If the first player has no scene instance the result is null, even when a second one
        // exists.
        return activePlayer.Name == firstPlayer?.Name ? second.GetSceneInstance(false) : firstPlayer;
    }
}
