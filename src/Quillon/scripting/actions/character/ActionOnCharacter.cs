namespace OV;

/// <summary>An action that is addressed to a character in the scene or to a player.</summary>
public abstract class ActionOnCharacter : Action
{
    public bool isPlayer;

    /// <summary>-1 is the active player.</summary>
    public int playerID = -1;
    public int playerParameterID = -1;

    public override ActionCategory Category => ActionCategory.Character;

    /// <summary>The character of this run; none once it has been destroyed.</summary>
    public Char? runtimeChar { get => field.OrNull(); private set; }

    /// <summary>The saved record of the addressed player, when that is not the one being controlled.</summary>
    protected PlayerData? InactivePlayerRecord =>
        isPlayer && playerID >= 0 && KickStarter.settingsManager.playerSwitching == PlayerSwitching.Allow
        && playerID != KickStarter.saveSystem.CurrentPlayerID
            ? KickStarter.saveSystem.GetPlayerData(playerID)
            : null;

    /// <summary>An order to move overrules an NPC's following, but a player keeps following when it is done.</summary>
    protected static void StopFollowingUnlessPlayer(Char character)
    {
        if (character is NPC { IsPlayer: false } npc)
        {
            npc.StopFollowing();
        }
    }

    protected static void FaceAlong(Char character, Vector3 from, Vector3 to) =>
        character.SetLookDirection(Char.ToFacingPlane(to - from), true);

    /// <summary>A walk would turn the character straight back.</summary>
    protected static void StopWalkingToTurn(Char character, bool isInstant)
    {
        if (!isInstant && character.IsMovingAlongPath())
        {
            character.EndPath();
        }
    }

    protected void AssignCharacter(List<ActionParameter>? parameters, int parameterID, int constantID, Char? authored) =>
        runtimeChar = isPlayer
            ? AssignPlayer(playerID, parameters, playerParameterID)
            : AssignFile(parameters, parameterID, constantID, authored);
}
