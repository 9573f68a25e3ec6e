namespace OV;

/// <summary>Whose inventory or objectives an action means.</summary>
internal static class InventoryOwner
{
    private const int ActivePlayer = -1;

    /// <summary>The chosen player, but only where players have inventories of their own.</summary>
    public static int Of(bool setPlayer, int playerID) =>
        setPlayer && KickStarter.settingsManager is { playerSwitching: PlayerSwitching.Allow, shareInventory: false }
            ? playerID
            : ActivePlayer;

    /// <summary>The chosen player, but only for an objective that each player has a copy of.</summary>
    public static int OfObjective(int objectiveID, bool setPlayer, int playerID) =>
        setPlayer && KickStarter.inventoryManager?.ObjectiveIsPerPlayer(objectiveID) == true ? playerID : ActivePlayer;
}
