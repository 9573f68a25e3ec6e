/*
 * Runs the framework's per-frame, late-frame and fixed-step work by calling the registered scene
 * objects and the parts held by KickStarter in a set order. Each of the three passes first checks
 * CanRun. A normal frame goes through the interface (input, dialog, cursor, menus, interaction,
 * triggers) and then the world (draggables, movement, sounds, characters, cameras). The late pass
 * follows up with cameras, layers and sorting, and ends by announcing a changed game state. The
 * "IsOff" switches gate single steps, and gameState is asked again wherever a step depends on it.
 */
namespace OV;

public partial class StateHandler
{
    private static bool IsInLoadingScene => KickStarter.settingsManager?.IsInLoadingScene() == true;

    /// <summary>
    /// Wider than IsInLoadingScene, as it also holds while the scene changer is busy outside the
    /// loading scene. Character walking and the normal frame stop for both cases; the late and
    /// fixed passes stop entirely only in the loading scene.
    /// </summary>
    private static bool IsLoading => IsInLoadingScene || KickStarter.sceneChanger.isLoading;

    /// <summary>
    /// Needs a KickStarter that has registered and still exists, so the passes don't reach for
    /// scene parts when there is none.
    /// </summary>
    private bool CanRun => !isOVDisabled && activeKickStarter.Exists();

    protected override void OnFrame()
    {
        if (!CanRun)
        {
            return;
        }

        if (!IsLoading)
        {
            UpdateInterface();
            UpdateWorld();
        }
        else if (!menuIsOff)
        {
            KickStarter.playerMenus.UpdateLoadingMenus();
        }
    }

    protected override void OnLateFrame()
    {
        if (!CanRun || IsInLoadingScene)
        {
            return;
        }

        // The camera's late update comes after the characters' and before the parallax layers', so
        // whatever a later step reads from an earlier one belongs to this frame.
        UpdateCharacters(static character => character._LateUpdate());
        if (!cameraIsOff)
        {
            KickStarter.mainCamera?._LateUpdate();
        }

        parallax2Ds.ForEach(static layer => layer.UpdateOffset());
        sortingMaps.ForEach(static map => map.UpdateSimilarFollowers());
        KickStarter.dialog._LateUpdate();
        AnnounceGameState();
    }

    protected override void OnFixedStep()
    {
        if (!CanRun || IsInLoadingScene)
        {
            return;
        }

        // As the frame's own walking, none while a scene loads.
        if (!IsLoading)
        {
            UpdateCharacters(static character => character._FixedWalk());
        }

        // Outside the loading check above, so characters still get this call during a scene
        // change, only without walking.
        UpdateCharacters(static character => character._FixedUpdate());
        dragBases.ForEach(static draggable => draggable._FixedUpdate());
        KickStarter.playerInput._FixedUpdate();
    }

    private void UpdateInterface()
    {
        // Input comes first, so that the dialog, cursor, menu and interaction steps below act on
        // this frame's input.
        if (!inputIsOff)
        {
            UpdateInput();
        }

        KickStarter.dialog._Update();
        KickStarter.playerInteraction.UpdateInteractionLabel();
        if (!cursorIsOff)
        {
            KickStarter.playerCursor.UpdateCursor();
            UpdateHotspotIcons();
        }

        if (!menuIsOff)
        {
            CheckMenuInput();
        }

        if (!interactionIsOff)
        {
            UpdateInteraction();
        }

        if (!triggerIsOff)
        {
            triggers.ForEach(static trigger => trigger._Update());
        }

        // Menus check for input before interaction and triggers but are updated after both, so
        // they can show what those steps changed in the same frame.
        if (!menuIsOff)
        {
            KickStarter.playerMenus.UpdateAllMenus();
        }
    }

    private void UpdateWorld()
    {
        dragBases.ForEach(static draggable => draggable.UpdateMovement());
        // The property pattern also fails on null, so a missing settings manager skips movement
        // just as MovementMethod.None does.
        if (!movementIsOff && IsInGameplay() && KickStarter.settingsManager is { movementMethod: not MovementMethod.None })
        {
            KickStarter.playerMovement.UpdatePlayerMovement();
        }

        if (!interactionIsOff)
        {
            KickStarter.playerInteraction.UpdateInventory();
        }

        limitVisibilitys.ForEach(static limit => limit._Update());
        sounds.ForEach(static sound => sound._Update());
        UpdateCharacters(static character => character._Update());
        if (!cameraIsOff)
        {
            cameras.ForEach(static camera => camera._Update());
        }
    }

    private void UpdateInput()
    {
        PlayerInput input = KickStarter.playerInput;
        if (gameState == GameState.DialogOptions)
        {
            input.DetectConversationInputs();
        }

        input.UpdateInput();
        input.UpdateDirectInput(IsInGameplay());
        // gameState is worked out again here, so a pause brought on by the input calls above
        // already holds back the QTE.
        if (gameState != GameState.Paused)
        {
            KickStarter.playerQTE.UpdateQTE();
        }
    }

    private void UpdateHotspotIcons()
    {
        SettingsManager settings = KickStarter.settingsManager;
        bool hideUnhandled = settings.hideUnhandledHotspots &&
            settings.interactionMethod == OV_InteractionMethod.ChooseInteractionThenHotspot;
        bool separateDistant = settings.placeDistantHotspotsOnSeparateLayer &&
            settings.hotspotDetection == HotspotDetection.PlayerVicinity;
        Player? player = KickStarter.player;

        foreach (Hotspot hotspot in hotspots)
        {
            // UpdateUnhandledVisibility is called only when hideUnhandled is set; a false result
            // skips both the icon and the proximity step for this hotspot.
            if (hideUnhandled && !hotspot.UpdateUnhandledVisibility())
            {
                continue;
            }

            if (settings.hotspotIconDisplay != HotspotIconDisplay.Never)
            {
                hotspot.UpdateIcon();
                // Only world-space icons are drawn during the frame. Screen-space ones wait for
                // DrawSceneIcons in the GUI pass.
                if (settings.hotspotDrawing == ScreenWorld.WorldSpace)
                {
                    hotspot.DrawHotspotIcon(true);
                }
            }

            if (separateDistant && player != null)
            {
                hotspot.UpdateProximity(player.hotspotDetector);
            }
        }
    }

    private static void CheckMenuInput()
    {
        KickStarter.playerMenus.CheckForInput();

        // A touch arrives without having hovered, so the menus must learn where it is before the scene is given it.
        if (KickStarter.settingsManager.inputMethod == InputMethod.TouchScreen &&
            KickStarter.playerInput.mouseState != MouseState.Normal)
        {
            KickStarter.playerMenus.UpdateAllMenus();
        }
    }

    private void UpdateInteraction()
    {
        KickStarter.playerInteraction.UpdateInteraction();
        highlights.ForEach(static highlight => highlight._Update());
        SettingsManager settings = KickStarter.settingsManager;
        if (settings.hotspotDetection == HotspotDetection.MouseOver && settings.scaleHighlightWithMouseProximity)
        {
            // Asked once before the loop, because each query works out the game state anew, and so
            // that each hotspot gets the same answer.
            bool isInGameplay = IsInGameplay();
            foreach (Hotspot hotspot in hotspots)
            {
                hotspot.SetProximity(isInGameplay);
            }
        }
    }

    private void UpdateCharacters(System.Action<Char> update)
    {
        foreach (Char character in characters)
        {
            // With the player switched off, characters that aren't the player still update. The
            // frame, late and fixed passes share this filter, so the switch covers them all.
            if (!playerIsOff || !character.IsPlayer)
            {
                update(character);
            }
        }
    }

    private void AnnounceGameState()
    {
        GameState state = gameState;
        // Compares with the last announced state, so a change from Normal to Paused and back
        // between two late passes goes unannounced. If a listener changes the state during the
        // call, the local copy still holds the announced value, and the new change goes out in the
        // next late pass.
        if (state != previousUpdateState)
        {
            KickStarter.eventManager.Call_OnChangeGameState(previousUpdateState, state);
            previousUpdateState = state;
        }
    }
}
