/*
 * Draws the interface on each GUI pass from back to front, since later drawing covers earlier
 * drawing. In normal play the order is scene icons, input prompts, menus, cursor and camera fade,
 * with the camera's borders and the debug window last. While loading, a shorter path draws only
 * the fade and the menus before those last two. The switches that stop the update steps also hold
 * back the matching drawing.
 */
namespace OV;

public partial class StateHandler
{
    /// <summary>
    /// Null when cameras are switched off, so the `?.` calls cover both that case and a missing
    /// main camera.
    /// </summary>
    private MainCamera? DrawingCamera => cameraIsOff ? null : KickStarter.mainCamera;

    protected override void OnGui()
    {
        if (!CanRun)
        {
            return;
        }

        if (IsLoading)
        {
            DrawWhileLoading();
        }
        else
        {
            DrawInterface();
            DrawingCamera?.DrawCameraFade();
        }

        DrawingCamera?.DrawBorders();
        StatusBox.DrawDebugWindow();
    }

    private static void DrawCursor()
    {
        if (KickStarter.cursorManager.cursorRendering == CursorRendering.Software)
        {
            KickStarter.playerCursor.DrawCursor();
        }
        else if (InvInstance.IsValid(KickStarter.runtimeInventory.SelectedInstance))
        {
            KickStarter.runtimeInventory.DrawSelectedInventoryCount();
        }
    }

    // The fade goes under the menus here, so that a menu can show the progress of the load.
    private void DrawWhileLoading()
    {
        // The loading scene gets no fade and its own loading menus; any other load keeps the
        // ordinary menus.
        if (!IsInLoadingScene)
        {
            DrawingCamera?.DrawCameraFade();
        }

        if (menuIsOff)
        {
            return;
        }

        if (IsInLoadingScene)
        {
            KickStarter.playerMenus.DrawLoadingMenus();
        }
        else
        {
            KickStarter.playerMenus.DrawMenus();
        }
    }

    private void DrawInterface()
    {
        // Keeps hotspot and grab icons out of the picture while a save screenshot is taken.
        if (!cursorIsOff && !KickStarter.saveSystem.isTakingSaveScreenshot)
        {
            DrawSceneIcons();
        }

        if (!inputIsOff)
        {
            DrawInputPrompts();
        }

        if (!menuIsOff)
        {
            KickStarter.playerMenus.DrawMenus();
        }

        if (!cursorIsOff)
        {
            DrawCursor();
        }
    }

    private void DrawSceneIcons()
    {
        SettingsManager settings = KickStarter.settingsManager;
        // The counterpart of UpdateHotspotIcons, which draws the world-space icons; testing for
        // ScreenSpace here keeps an icon from being drawn in both passes.
        if (settings.hotspotIconDisplay != HotspotIconDisplay.Never && settings.hotspotDrawing == ScreenWorld.ScreenSpace)
        {
            hotspots.ForEach(static hotspot => hotspot.DrawHotspotIcon(false));
        }

        if (IsInGameplay())
        {
            dragBases.ForEach(static draggable => draggable.DrawGrabIcon());
        }
    }

    private void DrawInputPrompts()
    {
        if (gameState == GameState.DialogOptions)
        {
            KickStarter.playerInput.DetectConversationNumerics();
        }

        KickStarter.playerInput.DrawDragLine();
        arrowPrompts.ForEach(static prompt => prompt.DrawArrows());
    }
}
