/*
 * Turns the current click into selecting a hotspot, opening its menu or running an interaction.
 * HandleInteractionMenu first checks that the pointer can reach the scene, then takes the
 * context-sensitive route or the one that chooses a hotspot before its interaction. Both look up
 * the hotspot with CheckForHotspots and update the shared hotspot field before they answer the
 * click, so the click meets the new selection. HandleInteraction then decides, by interaction
 * method, which kind of button to click.
 */
using static OV.InputContext;

namespace OV;

public partial class PlayerInteraction
{
    private static bool IsLeftClick => Click is MouseState.SingleClick or MouseState.DoubleClick;

    private static bool IsDraggingPlayer => Click == MouseState.HeldDown && Controls.dragState == DragState.Player;

    private static bool RightClickCyclesModes => CursorSettings.lookUseCursorAction == LookUseCursorAction.RightClickCyclesModes;

    private bool IsReleasingDraggedItem => Settings.InventoryDragDrop && IsDroppingInventory();

    /// <summary>Whether a first tap only selects a hotspot, and a second one uses it.</summary>
    private static bool CanDoDoubleTap() =>
        UsesTouch && Settings.doubleTapHotspots && !(IsItemSelected && Settings.InventoryDragDrop);

    private static bool IsInvokingDefaultInteraction() =>
        ChoosesVerbFirst && Settings.allowDefaultinteractions && Controls.InputGetButtonDown("DefaultInteraction");

    /// <summary>
    /// The comparison with false lets a missing main camera pass: the null result counts as a point
    /// inside the view.
    /// </summary>
    private static bool CanPointerReachScene() =>
        !Menus.isMouseOverMenu && KickStarter.CameraMain is not null && !Controls.ActiveArrowsDisablingHotspots() &&
        KickStarter.mainCamera?.IsPointInCamera(Controls.mousePosition) != false;

    private void HandleInteractionMenu()
    {
        if (InteractsByScript)
        {
            return;
        }

        if (Click == MouseState.LetGo && !Menus.isMouseOverInteractionMenu && Settings.ReleaseClickInteractions())
        {
            Menus.CloseInteractionMenus();
        }

        if (!CanPointerReachScene())
        {
            // The pointer may move onto the interaction menu without losing the hotspot, unless it
            // is over an item there. Elsewhere outside the scene the hotspot is dropped.
            if (!Menus.isMouseOverInteractionMenu || IsItemHovered)
            {
                DeselectHotspot();
            }
        }
        else if (!ChoosesHotspotFirst || CyclesCursor)
        {
            ContextSensitiveClick();
        }
        else if (!Menus.isMouseOverInteractionMenu)
        {
            ChooseHotspotThenInteractionClick();
        }
    }

    /// <summary>
    /// Also notes where the icon stood and when, which FindSelectedAsDrawn needs to recognise a
    /// second tap after the view has moved. Callers deselect the former hotspot first.
    /// </summary>
    private void SelectHotspot(Hotspot target)
    {
        hotspot = lastHotspot = target;
        (selectedDrawnFor, selectedDrawnAt, selectedDrawnTime) = (target, target.GetIconScreenPosition(), Clock.UnscaledTime);
        target.Select();
    }

    /// <summary>
    /// Without double taps, selecting and clicking happen in one pass. With them, a left click
    /// either selects or uses, and a right click goes straight to the hotspot already selected.
    /// </summary>
    private void ContextSensitiveClick()
    {
        if (hotspot is { provideUseInteraction: true } && IsInvokingDefaultInteraction())
        {
            UseHotspot(hotspot);
        }
        else if (!CanDoDoubleTap())
        {
            ContextSensitiveClick_Process(false, CheckForHotspots());
            ClickSelectedHotspot();
        }
        else if (IsLeftClick)
        {
            ContextSensitiveClick_Process(true, CheckForHotspots());
        }
        else if (Click == MouseState.RightClick)
        {
            HandleInteraction();
        }
    }

    /// <summary>
    /// With doubleTap, a first tap on a hotspot finds it different from the selected one and only
    /// selects it; the second finds it the same and uses it. Without doubleTap only the selection
    /// changes here, and ClickSelectedHotspot answers the click. Dragging the player counts as
    /// pointing at nothing.
    /// </summary>
    private void ContextSensitiveClick_Process(bool doubleTap, Hotspot? found)
    {
        if (found is null || IsDraggingPlayer)
        {
            DeselectHotspot();
        }
        else if (found != hotspot)
        {
            DeselectHotspot();
            SelectHotspot(found);
            if (CyclesCursor)
            {
                found.RestoreInteraction();
            }
        }
        else if (doubleTap)
        {
            HandleInteraction();
        }
    }

    private void ClickSelectedHotspot()
    {
        if (Menus.isMouseOverMenu || !hotspot.Exists())
        {
            return;
        }

        // The demand for a double click holds only where a click would run an interaction
        // directly, not where it would open a menu or apply a verb.
        bool requiresDoubleClick = hotspot.doubleClickingHotspot == DoubleClickingHotspot.IsRequiredToUse &&
            (IsContextSensitive || (ChoosesHotspotFirst && hotspot.IsSingleInteraction()));
        // Right clicks and dropped items pass even when a double click is required.
        bool isClicked = Click is MouseState.DoubleClick or MouseState.RightClick ||
            (Click == MouseState.SingleClick && !requiresDoubleClick) || IsDroppingInventory();
        if (!isClicked)
        {
            return;
        }

        // With a cycling cursor the click goes to the interaction it stands on, and a right click
        // is left unanswered here. A selected item that is not part of the cycle is used in the
        // ordinary way.
        if (!CyclesCursor || (IsItemSelected && !Settings.cycleInventoryCursors))
        {
            HandleInteraction();
        }
        else if (Click != MouseState.RightClick)
        {
            ClickHotspotToInteract(hotspot);
        }
    }

    private void ChooseHotspotThenInteractionClick()
    {
        // When double taps apply, only a single click is processed, so without one neither the
        // selection nor the menu changes.
        bool doubleTap = CanDoDoubleTap();
        if (!doubleTap || Click == MouseState.SingleClick)
        {
            ChooseHotspotThenInteractionClick_Process(doubleTap);
        }
    }

    private void ChooseHotspotThenInteractionClick_Process(bool doubleTap)
    {
        Hotspot? found = CheckForHotspots();
        // With one interaction there is nothing to choose from a menu, so the hotspot is handled
        // as in the context-sensitive route.
        if (found is not null && found.IsSingleInteraction())
        {
            ContextSensitiveClick();
            return;
        }

        if (found is null || IsDraggingPlayer)
        {
            DeselectHotspot();
            return;
        }

        // Must be taken before SwitchMenuHotspot, which makes the found hotspot the selected one;
        // compared afterwards, the two would be equal.
        bool isNew = found != hotspot;
        if (isNew)
        {
            SwitchMenuHotspot(found);
        }

        if (IsAcceptedForMenu(isNew))
        {
            AnswerAcceptedClick(found, onlySelects: isNew && doubleTap);
        }
        else if (Click == MouseState.RightClick)
        {
            found.Deselect();
        }
    }

    private void SwitchMenuHotspot(Hotspot target)
    {
        bool hadHotspot = hotspot.Exists();
        if (hadHotspot)
        {
            DeselectHotspot();
            Menus.DisableHotspotMenus();
        }

        // If the menu can be clicked off, merely hovering over another hotspot leaves it open, and
        // it takes a click to close it. Otherwise the change of hotspot is enough.
        if (Settings.cancelInteractions != CancelInteractions.ViaScriptOnly && (hadHotspot || UsesTouch) &&
            (Click == MouseState.SingleClick || !Settings.CanClickOffInteractionMenu()))
        {
            Menus.CloseInteractionMenus();
        }

        SelectHotspot(target);
    }

    private bool IsAcceptedForMenu(bool isNewlySelected)
    {
        bool opensByHovering = Settings.MouseOverForInteractionMenu() && !IsItemHovered && !IsItemSelected;
        // Without a single click, hovering is accepted only when the hotspot has just been
        // selected, so resting on it does not open the menu again and again.
        if (Click != MouseState.SingleClick)
        {
            return IsReleasingDraggedItem || (opensByHovering && isNewlySelected);
        }

        // Hovering has opened the menu already, and a click would only open it again.
        return !opensByHovering || Settings.SelectInteractionMethod() != SelectInteractions.ClickingMenu ||
            Settings.cancelInteractions == CancelInteractions.ClickOffMenu;
    }

    private void AnswerAcceptedClick(Hotspot target, bool onlySelects)
    {
        // An item in hand takes the click for itself, and the menu is not reached.
        if (IsItemSelected)
        {
            if (!onlySelects || Settings.InventoryDragDrop)
            {
                HandleInteraction();
            }

            return;
        }

        if (Settings.playerFacesHotspots && Settings.onlyFaceHotspotOnSelect && target.playerTurnsHead)
        {
            TurnHeadTo(target);
        }

        // In an open menu that cycles, the click is for the interaction it stands on, not for
        // opening the menu again.
        if (Menus.interactionMenuIsOn && CyclesMenu && Click == MouseState.SingleClick)
        {
            ClickHotspotToInteract(target);
        }
        else if (!onlySelects && Settings.SeeInteractions != SeeInteractions.ViaScriptOnly)
        {
            OpenInteractionMenus(target);
        }
    }

    private void OpenInteractionMenus(Hotspot target)
    {
        Menus.EnableInteractionMenus(target);
        // The steps below belong to opening by click. Menus opened in another way leave the
        // player's walk, the running interaction and the selected item alone.
        if (Settings.SeeInteractions != SeeInteractions.ClickOnHotspot)
        {
            return;
        }

        if (Settings.stopPlayerOnClickHotspot && KickStarter.player is not null)
        {
            StopMovingToHotspot();
        }

        StopInteraction();
        Inventory.SetNull();
    }

    private void HandleInteraction()
    {
        if (!hotspot.Exists())
        {
            return;
        }

        if (IsContextSensitive)
        {
            InteractByContext(hotspot);
        }
        else if (ChoosesHotspotFirst)
        {
            InteractWithoutMenu(hotspot);
        }
        else if (ChoosesVerbFirst)
        {
            InteractByVerb(hotspot);
        }
    }

    /// <summary>
    /// A right click examines only with no item selected and when it is not reserved for switching
    /// modes. With an item selected it does nothing here.
    /// </summary>
    private void InteractByContext(Hotspot target)
    {
        if (Click == MouseState.RightClick)
        {
            if (!IsItemSelected && target.HasContextLook() && !RightClickCyclesModes)
            {
                ClickButton(InteractionType.Examine, AnyIcon);
            }
        }
        else if (IsItemSelected)
        {
            ClickOrDropSelectedItem();
        }
        else if (IsLeftClick)
        {
            LeftClickByContext(target);
        }
    }

    private void LeftClickByContext(Hotspot target)
    {
        // Where a right click switches modes, the current mode decides; otherwise a left click
        // examines only a hotspot that has no use interaction. If examining is chosen but the
        // hotspot has nothing to examine, the use interaction is tried next, and walking comes
        // last.
        bool examines =
            RightClickCyclesModes ? Cursors.ContextCycleExamine : !target.HasContextUse() && CursorSettings.leftClickExamine;
        if (examines && target.HasContextLook())
        {
            ClickButton(InteractionType.Examine, AnyIcon);
        }
        else if (target.HasContextUse())
        {
            ClickButton(InteractionType.Use, AnyIcon);
        }
        else if (!RightClickCyclesModes && target.walkToMarker.Exists())
        {
            ClickHotspotToWalk(target.walkToMarker);
        }
    }

    /// <summary>
    /// A hotspot with several interactions and no item in hand is left alone, as its menu is opened
    /// by AnswerAcceptedClick.
    /// </summary>
    private void InteractWithoutMenu(Hotspot target)
    {
        if (IsItemSelected && Settings.CanSelectItems())
        {
            ClickOrDropSelectedItem();
        }
        else if (!IsItemSelected && target.IsSingleInteraction())
        {
            ClickButton(InteractionType.Use, AnyIcon);
        }
    }

    private void ClickOrDropSelectedItem()
    {
        if (IsLeftClick)
        {
            ClickButton(InteractionType.Inventory, AnyIcon, SelectedStack);
        }
        else if (IsReleasingDraggedItem)
        {
            // The stack is handed over before the selection is cleared; in the other order there
            // would be none to pass.
            ClickButton(InteractionType.Inventory, AnyIcon, SelectedStack);
            Inventory.SetNull();
        }
    }

    private void InteractByVerb(Hotspot target)
    {
        // Taken first, because leaving the item cursor deselects the item.
        InvInstance? stack = SelectedStack;
        if (Click != MouseState.SingleClick)
        {
            if (IsReleasingDraggedItem)
            {
                ClickButton(InteractionType.Inventory, AnyIcon, stack);
            }
        }
        else if (stack is not null && Cursors.selectedCursor == PlayerCursor.ItemIcon)
        {
            if (Settings.InventoryDragDrop || Settings.inventoryDisableDefined)
            {
                Cursors.ResetSelectedCursor();
            }

            ClickButton(InteractionType.Inventory, AnyIcon, stack);
        }
        else if (stack is null && target.provideUseInteraction)
        {
            UseSelectedVerb(target);
        }
    }

    /// <summary>
    /// A hotspot with one interaction ignores the chosen verb. Otherwise a cursor of 0 or more
    /// stands for a verb, and no icon means walking, if the walk cursor is allowed and there is a
    /// marker.
    /// </summary>
    private void UseSelectedVerb(Hotspot target)
    {
        if (target.IsSingleInteraction())
        {
            ClickButton(InteractionType.Use, AnyIcon);
        }
        else if (Cursors.selectedCursor >= 0)
        {
            ClickButton(InteractionType.Use, Cursors.GetSelectedCursorID());
        }
        else if (Cursors.selectedCursor == PlayerCursor.NoIcon && CursorSettings.allowWalkCursor && target.walkToMarker.Exists())
        {
            ClickHotspotToWalk(target.walkToMarker);
        }
    }
}
