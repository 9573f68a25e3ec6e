/*
 * Compares the ID of the player under control with playerID, which AssignValues can first replace
 * with a parameter's value. With no active player the left side is null, so the condition is false
 * and no warning is logged.
 */
namespace OV;

/// <summary>Asks whether a certain player is the one being controlled.</summary>
public class ActionPlayerCheck : ActionCheck
{
    public int playerID;
    public int playerIDParameterID = -1;

    public override ActionCategory Category => ActionCategory.Player;

    public override string Title => "Check";

    public override string Description => "Checks which player is being controlled.";

    public static ActionPlayerCheck CreateNew(int playerID) => new() { playerID = playerID };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        playerID = AssignInteger(parameters, playerIDParameterID, playerID);

    public override bool CheckCondition() => KickStarter.player?.ID == playerID;
}
