namespace Quillon;

/// <summary>Hides the pages that a terminal does not start on.</summary>
public class TerminalsPagesDeactivator : Component
{
    public List<MenuToTurnOff> MenusToTurnOff = [];

    protected override void OnStarted() => MenusToTurnOff.ForEach(static page => page.MenuToSwitchOff?.SetActive(false));

    /// <summary>One page to hide.</summary>
    [Shorthand(nameof(MenuToSwitchOff))]
    public class MenuToTurnOff
    {
        public SceneObject? MenuToSwitchOff;
    }
}
