/*
 * Draws a small window over the game with its state and what is running. DrawDebugWindow checks
 * the setting, sets up the skin and depth, and hands DrawContent to the window, where the other
 * managers add their own rows. The window's place and skin are kept between calls until the
 * runtime stops.
 */
namespace OV;

/// <summary>A window for developers that shows the game state and what is running.</summary>
public static class StatusBox
{
    private const int WindowID = 10;
    private const float Width = 260;
    private const float TitleHeight = 21;
    private const float Gap = 4;

    private static Rect windowRect;
    private static GuiSkin? skin;

    /// <summary>
    /// Both fields are static, so without this the skin and position could carry over into a later
    /// run.
    /// </summary>
    static StatusBox() => Runtime.Stopped += () => (windowRect, skin) = (default, null);

    public static void DrawDebugWindow()
    {
        if (KickStarter.settingsManager?.showActiveActionLists != DebugWindowDisplays.EditorAndBuild)
        {
            return;
        }

        GuiSkin previousSkin = Gui.Skin;
        // Looked up once and then kept; if the resource is missing, the skin in use at that moment
        // is kept instead.
        Gui.Skin = skin ??= Content.Resource<GuiSkin>("SceneManagerSkin") ?? previousSkin;
        Gui.Depth = KickStarter.menuManager?.globalDepth ?? 0;
        // The last position goes back in, so the window stays where it was left, while the height
        // starts from the title's each time.
        windowRect = GuiLayout.Window(
            WindowID, new Rect(windowRect.X, windowRect.Y, Width, TitleHeight), "OV status", DrawContent);
        // Put back so that whatever is drawn next does not take on this window's skin.
        Gui.Skin = previousSkin;
    }

    private static void DrawContent()
    {
        GameState state = KickStarter.stateHandler.gameState;
        GuiLayout.Label($"Current game state: {state}");
        Options.DrawStatus();
        KickStarter.sceneChanger?.DrawStatus();
        if (KickStarter.player is { } player)
        {
            GuiLayout.Button($"Current player: {player.Name}");
        }

        KickStarter.mainCamera?.DrawStatus();
        if (state == GameState.DialogOptions && KickStarter.playerInput?.activeConversation is { } conversation)
        {
            GuiLayout.Button($"Conversation: {conversation.Name}");
        }

        KickStarter.playerInput?.DrawStatus();
        GuiLayout.Space(Gap);
        KickStarter.actionListManager?.DrawStatus();
        KickStarter.actionListAssetManager?.DrawStatus();
        if (KickStarter.actionListManager?.IsGameplayBlocked() == true)
        {
            GuiLayout.Space(Gap);
            GuiLayout.Label("Gameplay is blocked");
        }
    }
}
