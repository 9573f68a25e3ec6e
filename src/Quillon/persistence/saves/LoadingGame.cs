namespace OV;

/// <summary>Whether, and how, saved state is on its way into the game.</summary>
public enum LoadingGame
{
    No,
    InSameScene,
    InNewScene,
    JustSwitchingPlayer,
}
