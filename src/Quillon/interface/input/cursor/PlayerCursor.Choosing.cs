/*
 * Chooses the icon at each call of DrawCursor and hands it to DrawIcon. A hidden cursor is
 * cleared, a scripted one shows its own icon, and a selected item goes straight to DrawSelection.
 * Otherwise UpdateVerbSelection or UpdateContextSelection runs first; it either draws the icon
 * itself and returns true, or settles the selection and leaves the drawing to DrawSelection. Most
 * branches fall back on DrawMainCursor. The steps share selectedCursor and canShowHardwareCursor,
 * so the selection must be settled before it is drawn.
 */
using static OV.InputContext;

namespace OV;

// Which icon is drawn.
public partial class PlayerCursor
{
    private const int GuiDepthInFront = -1;

    /// <summary>
    /// Lets HideCursor clear the hardware cursor once, and not again until the cursor has been
    /// shown.
    /// </summary>
    private bool isDrawingHiddenCursor;

    private static CursorIcon? MenuElementIcon =>
        Menus.elementOverCursorID >= 0 ? CursorSettings.GetCursorIconFromID(Menus.elementOverCursorID) : null;

    /// <summary>
    /// Without the limiting setting icons animate everywhere. With it, a hotspot must be active, or
    /// an item hovered while items have verbs.
    /// </summary>
    private static bool CanAnimateHere =>
        !CursorSettings.onlyAnimateOverHotspots || ActiveHotspot is not null || (ItemsHaveVerbs && IsItemHovered);

    public void DrawCursor()
    {
        if (!showCursor)
        {
            HideCursor();
            return;
        }

        isDrawingHiddenCursor = false;
        // Worked out anew at each call; the branches below may still switch it off for icons of
        // their own.
        canShowHardwareCursor = !(Controls.cursorIsLocked && Settings.hideLockedCursor);
        if (!canShowHardwareCursor)
        {
            return;
        }

        // The depth matters only for a cursor drawn through the GUI, which has to lie over the
        // menus.
        if (!IsHardware)
        {
            Gui.Depth = GuiDepthInFront;
        }

        if (InteractsByScript)
        {
            ShowCycleCursor(manualCursorID);
        }
        else if (IsItemSelected)
        {
            // Set before DrawSelection, which recognises the item by this value.
            SelectedCursor = ItemIcon;
            canShowHardwareCursor = false;
            DrawSelection();
        }
        else if (!(ChoosesVerbFirst ? UpdateVerbSelection() : UpdateContextSelection()))
        {
            DrawSelection();
        }
    }

    /// <summary>
    /// The walk icon needs gameplay and no menu in the way. ClickPoint runs only when the setting
    /// asks for it, and a result of zero counts as no ground to walk on.
    /// </summary>
    private static bool ShowsWalkIcon() =>
        CursorSettings.allowWalkCursor && !Menus.isMouseOverMenu && !Menus.interactionMenuIsOn && State.IsInGameplay() &&
        (!CursorSettings.onlyWalkWhenOverNavMesh ||
            KickStarter.playerMovement.ClickPoint(Controls.mousePosition, true) != Vector3.Zero);

    /// <summary>
    /// An effect, a hover label and a label that is not empty are all required. After that,
    /// activeWhenUnhandled is enough by itself; otherwise the hotspot or the hovered item must have
    /// an interaction for the item. A missing hovered item counts as no.
    /// </summary>
    private static bool IsItemOverTarget(InvInstance stack) =>
        Settings.inventoryActiveEffect != InventoryActiveEffect.None && Inventory.ShowHoverLabel &&
        !string.IsNullOrEmpty(Menus.GetHotspotLabel()) &&
        (Settings.activeWhenUnhandled || Interactions.DoesHotspotHaveInventoryInteraction() ||
            HoveredStack?.InvItem?.DoesHaveInventoryInteraction(stack.InvItem) == true);

    private void HideCursor()
    {
        if (!isDrawingHiddenCursor)
        {
            isDrawingHiddenCursor = true;
            activeIcon = activeLookIcon = null;
            SetHardwareCursor(null, Vector2.Zero);
        }
    }

    /// <summary>True when this has drawn all that is to be drawn.</summary>
    private bool UpdateVerbSelection()
    {
        GameState state = State.gameState;
        if (state is GameState.DialogOptions or GameState.Paused)
        {
            // A dialogue clears the chosen verb. A pause keeps it only when the cursors can be
            // cycled.
            if (state == GameState.DialogOptions || !CursorSettings.cycleCursors)
            {
                ResetSelectedCursor();
            }

            return false;
        }

        // The mouse-over icon takes the place of the verb when no verb is chosen or verbs may not
        // be drawn, and not over a hotspot with a single interaction. Without a texture the choice
        // is left to DrawSelection.
        bool showsMouseOver = ActiveHotspot is not null && !IsOverSingleInteraction &&
            (selectedCursor < 0 || !CursorSettings.allowInteractionCursor) && CursorSettings.mouseOverIcon.texture.Exists();
        if (showsMouseOver)
        {
            DrawIcon(CursorSettings.mouseOverIcon);
        }

        return showsMouseOver;
    }

    /// <summary>True when this has drawn all that is to be drawn.</summary>
    private bool UpdateContextSelection()
    {
        // A hovered item comes before the hotspot and before the gameplay check, so its icons also
        // show outside gameplay.
        if (IsContextSensitive && CursorSettings.allowInteractionCursorForInventory && HoveredStack?.InvItem is { } item)
        {
            ShowContextIcons(item);
            return true;
        }

        // A hotspot with neither a use nor a look is treated like no hotspot.
        if (!State.IsInGameplay() || ActiveHotspot is not { } hotspot || !(hotspot.HasContextUse() || hotspot.HasContextLook()))
        {
            ResetSelectedCursor();
            return false;
        }

        if (!IsContextSensitive)
        {
            // The cycling cursor selects its own icon when it is drawn.
            SelectedCursor = CyclesCursor ? selectedCursor : 0;
            return false;
        }

        // A hotspot that can only be looked at has no use button, and 0 is selected for it.
        SelectedCursor = hotspot.GetFirstUseButton()?.iconID ?? 0;
        DrawOverHotspot(hotspot, CursorSettings.allowInteractionCursor);
        return true;
    }

    private void DrawSelection()
    {
        // A cutscene comes before a selected item: it shows the menu element's icon, or else the
        // waiting one.
        if (State.gameState == GameState.Cutscene)
        {
            DrawIcon(MenuElementIcon ?? CursorSettings.waitIcon);
        }
        else if (selectedCursor == ItemIcon && SelectedStack is { } stack)
        {
            DrawWithItem(stack);
        }
        else if (CyclesCursor)
        {
            // The active use button decides the icon; a negative ID leads back to the main cursor.
            ShowCycleCursor(Interactions.GetActiveUseButtonIconID());
        }
        else if (CursorSettings.allowMainCursor || Settings.inputMethod == InputMethod.KeyboardOrController)
        {
            pulseDirection = 0;
            DrawWithoutItem(ActiveHotspot);
        }
    }

    private void DrawWithItem(InvInstance stack)
    {
        // The interaction index is 0 or more with nothing under the pointer while an item is held.
        // The index is reset, the item is let go, and nothing is drawn in this call.
        if (CyclesCursor && Settings.cycleInventoryCursors && ActiveHotspot is null && !IsItemHovered &&
            Interactions.InteractionIndex >= 0)
        {
            Interactions.ResetInteractionIndex();
            Inventory.SetNull();
            return;
        }

        bool isOverTarget = IsItemOverTarget(stack);
        // An item that has to be dragged shows the main cursor until the drag begins. The same
        // goes for an item over its target when items do not change the cursor.
        if ((Settings.InventoryDragDrop && Controls.dragState != DragState.Inventory) || (isOverTarget && !ItemChangesCursor))
        {
            DrawMainCursor();
        }
        else if (isOverTarget)
        {
            DrawActiveInventoryCursor(stack);
        }
        else if (ItemChangesCursor && stack.InvItem?.HasCursorIcon() == true)
        {
            DrawInventoryCursor(stack);
        }
        else
        {
            DrawInPlaceOfItem(ActiveHotspot);
        }

        // Comes after the icon, so that the count is drawn over it.
        if (!IsHardware)
        {
            Inventory.DrawSelectedInventoryCount();
        }
    }

    private void DrawInPlaceOfItem(Hotspot? hotspot)
    {
        GameState state = State.gameState;
        // Choosing the verb first, nothing is drawn in dialogues and pauses. Choosing the hotspot
        // first, nothing is drawn outside normal play or when items cannot be selected. The
        // remaining methods always draw.
        bool showsNothing = ChoosesVerbFirst
            ? state is GameState.DialogOptions or GameState.Paused
            : ChoosesHotspotFirst && (state != GameState.Normal || !Settings.CanSelectItems());
        if (showsNothing)
        {
            return;
        }

        bool showsVerbs = CursorSettings.allowInteractionCursor;
        // Over a hotspot, context-sensitive play shows its icons. Verb-first play comes here only
        // when verbs are not drawn and the hotspot has more than a single interaction.
        if (hotspot is not null && (IsContextSensitive || (ChoosesVerbFirst && !showsVerbs && !hotspot.IsSingleInteraction())))
        {
            DrawOverHotspot(hotspot, showsVerbs);
        }
        else
        {
            DrawMainCursor();
        }
    }

    private void DrawWithoutItem(Hotspot? hotspot)
    {
        // UpdateContextSelection has already drawn for usable hotspots and hovered items, so only
        // the plain cursor is left.
        if (IsContextSensitive)
        {
            DrawMainCursor();
        }
        else if (ChoosesHotspotFirst && hotspot is not null && (!Menus.interactionMenuIsOn || CyclesMenu))
        {
            // Context icons appear only when there is one thing to do; otherwise the mouse-over
            // icon is tried.
            DrawOverHotspot(hotspot, hotspot.IsSingleInteraction());
        }
        else if (ChoosesVerbFirst && hotspot is not null && hotspot.IsSingleInteraction())
        {
            DrawOverHotspot(hotspot, CursorSettings.allowInteractionCursor);
        }
        else if (ChoosesVerbFirst && CursorSettings.allowInteractionCursor && SelectedIcon is { } verb)
        {
            canShowHardwareCursor = false;
            // The verb stays visible when it may not animate; it then rests on its first frame
            // unless the icon always animates.
            DrawIcon(verb, canAnimate: CanAnimateHere);
        }
        else
        {
            // The item may have been deselected since the last frame.
            SelectedCursor = Math.Max(selectedCursor, NoIcon);
            DrawMainCursor();
        }
    }

    private void DrawOverHotspot(Hotspot hotspot, bool showsContextIcons)
    {
        // Context icons come first, then the mouse-over icon if it has a texture, and last the
        // main cursor.
        if (showsContextIcons)
        {
            canShowHardwareCursor = false;
            ShowContextIcons(hotspot.HasContextUse() ? hotspot.GetFirstUseIcon() : null, hotspot.HasContextLook());
        }
        else if (CursorSettings.mouseOverIcon.texture.Exists())
        {
            DrawIcon(CursorSettings.mouseOverIcon);
        }
        else
        {
            DrawMainCursor();
        }
    }

    /// <summary>
    /// Always still leaves out cutscenes, and allowMainCursor can switch the cursor off in each
    /// mode. A menu element's own icon wins over the walk icon, and that over the pointer.
    /// </summary>
    private void DrawMainCursor()
    {
        bool isDisplayed = CursorSettings.cursorDisplay switch
        {
            CursorDisplay.Always => State.gameState != GameState.Cutscene,
            CursorDisplay.OnlyWhenPaused => State.gameState == GameState.Paused,
            _ => false,
        };
        if (isDisplayed && CursorSettings.allowMainCursor)
        {
            DrawIcon(MenuElementIcon ?? (ShowsWalkIcon() ? CursorSettings.walkIcon : CursorSettings.pointerIcon));
        }
    }

    private void ShowCycleCursor(int iconID)
    {
        // A selected item outranks the icon that was asked for. It is drawn here only when items
        // change both cursor and label; otherwise this branch draws nothing.
        if (SelectedStack is { } stack)
        {
            SelectedCursor = ItemIcon;
            if (CursorSettings.inventoryHandling == InventoryHandling.ChangeCursorAndHotspotLabel)
            {
                DrawActiveInventoryCursor(stack);
            }
        }
        else if (iconID >= 0)
        {
            SelectedCursor = iconID;
            DrawIcon(CursorSettings.GetCursorIconFromID(iconID));
        }
        else
        {
            ResetSelectedCursor();
            DrawMainCursor();
        }
    }

    private void ShowContextIcons(InvItem item)
    {
        // With no icons defined there is nothing to look up, so nothing is drawn.
        if (CursorSettings.cursorIcons.Count > 0)
        {
            // The item's use icon counts only when an action list stands behind it, so a leftover
            // ID is not shown.
            ShowContextIcons(item.useActionList is null ? null : item.useIconID, item.lookActionList is not null);
        }
    }

    /// <param name="useIconID">Null when there is nothing to use.</param>
    private void ShowContextIcons(int? useIconID, bool hasLook)
    {
        CursorIcon? use = useIconID is { } id ? CursorSettings.GetCursorIconFromID(id) : null;
        CursorIcon? look = hasLook ? CursorSettings.GetCursorIconFromID(CursorSettings.lookCursor_ID) : null;
        if (use is not null && look is not null && CanDisplayIconsSideBySide())
        {
            // Each icon moves by half its own width. With a size of 0.04 on a screen 1000 wide
            // that is -20 for the use icon and 20 for the look icon.
            DrawIcon(use, shift: -use.size * OVScreen.width / 2);
            DrawIcon(look, isLook: true, shift: look.size * OVScreen.width / 2);
        }
        else if (useIconID is null || (hasLook && contextCycleExamine && CanCycleContextSensitiveMode()))
        {
            // Reached when there is nothing to use, or when both exist and the player has cycled
            // to examining. The icon is null when there is nothing to look at either.
            DrawIcon(look, isLook: true);
        }
        else
        {
            // The use icon is the default when both exist but cannot stand side by side.
            DrawIcon(use);
        }
    }
}
