/*
 * Sets the menu's lock when speech starts during a cutscene, and clears it on entering normal
 * play. Speech outside a cutscene leaves the lock alone.
 */
using OV;

namespace Quillon;

/// <summary>Locks the main interface from a cutscene's first line until play goes on.</summary>
public class StopEscMenu : Component
{
    private Menu? pauseMenu;

    /// <summary>
    /// Looked up on first use and again while the result is null, so a menu missing at first can
    /// still be found later.
    /// </summary>
    private Menu? PauseMenu => pauseMenu ??= PlayerMenus.GetMenuWithName("MainUI");

    protected override void OnEnabled()
    {
        EventManager.OnStartSpeech += OnStartSpeech;
        EventManager.OnEnterGameState += OnEnterGameState;
    }

    protected override void OnDisabled()
    {
        EventManager.OnStartSpeech -= OnStartSpeech;
        EventManager.OnEnterGameState -= OnEnterGameState;
    }

    private void OnStartSpeech(OV.Char? speaker, string text, int lineID)
    {
        if (KickStarter.stateHandler.IsInCutscene())
        {
            PauseMenu?.isLocked = true;
        }
    }

    private void OnEnterGameState(GameState state)
    {
        // Other states, such as dialog options, leave the lock as it stands.
        if (state == GameState.Normal)
        {
            PauseMenu?.isLocked = false;
        }
    }
}
