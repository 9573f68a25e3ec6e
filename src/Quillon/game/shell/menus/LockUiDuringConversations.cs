using OV;

namespace Quillon;

/// <summary>Makes the main interface ignore clicks from a conversation's first choice until play goes on.</summary>
public class LockUiDuringConversations : Component
{
    private Menu? pauseMenu;

    protected override void OnEnabled() => EventManager.OnEnterGameState += OnEnterGameState;

    protected override void OnDisabled() => EventManager.OnEnterGameState -= OnEnterGameState;

    private void OnEnterGameState(GameState state)
    {
        if (state is GameState.DialogOptions or GameState.Normal)
        {
            pauseMenu ??= PlayerMenus.GetMenuWithName("MainUI");
            pauseMenu?.ignoreMouseClicks = state == GameState.DialogOptions;
        }
    }
}
