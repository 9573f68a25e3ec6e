/*
 * Turns positions into moments of entering, staying and leaving by remembering whether the object
 * was inside at the last check. OV_Trigger owns the entries and calls Process from its _Update;
 * Process calls back to test the point and, if the moment and the object suit, to run the list.
 */
namespace OV;

/// <summary>One object whose position a trigger tests every frame.</summary>
public class PositionDetectObject(int playerID)
{
    /// <summary>The player ID that stands for whichever player is being controlled.</summary>
    public const int ActivePlayer = -1;

    private const int NoPlayer = -2;

    private SceneObject? obToDetect;
    private bool lastFrameWithin;

    public PositionDetectObject(SceneObject? watched)
        : this(NoPlayer) => obToDetect = watched;

    public PositionDetectObject(Player player)
        : this(player.ID) => obToDetect = player.SceneObject;

    public void OnTurnOff() => lastFrameWithin = false;

    public bool IsForObject(SceneObject sceneObject) => obToDetect == sceneObject;

    public void Process(OV_Trigger trigger)
    {
        if (playerID == ActivePlayer && KickStarter.player is { } player)
        {
            obToDetect = player.SceneObject;
        }

        if (!obToDetect.Exists())
        {
            return;
        }

        bool within = trigger.CheckForPoint(obToDetect.Transform.Position);
        if (DetermineValidity(within, trigger.triggerType) && trigger.IsObjectCorrect(obToDetect))
        {
            trigger.Interact(obToDetect);
        }

        // Stored even when the trigger refused to fire, so an object that entered during a refusal
        // must leave before it can count as entering again.
        lastFrameWithin = within;
    }

    /// <summary>
    /// For checks that give outside, inside, inside, outside, OnEntering is valid at the second,
    /// WhileInside at the second and third, and OnLeaving at the fourth.
    /// </summary>
    public bool DetermineValidity(bool thisFrameWithin, int triggerType) => triggerType switch
    {
        OV_Trigger.OnEntering => thisFrameWithin && !lastFrameWithin,
        OV_Trigger.WhileInside => thisFrameWithin,
        OV_Trigger.OnLeaving => !thisFrameWithin && lastFrameWithin,
        _ => false,
    };
}
