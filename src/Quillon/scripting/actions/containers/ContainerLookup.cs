namespace OV;

/// <summary>Which container an action means.</summary>
internal static class ContainerLookup
{
    /// <summary>The container that the player has open when <paramref name="useActive"/>, else the authored one.</summary>
    public static Container? AssignContainer(
        this Action action, List<ActionParameter>? parameters, bool useActive, int parameterID, int constantID, Container? own) =>
        useActive ? KickStarter.playerInput?.activeContainer : action.AssignFile(parameters, parameterID, constantID, own);
}
