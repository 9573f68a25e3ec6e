using static OV.InputContext;

namespace OV;

// The pass over every slot of a menu that is on: refreshing it, and finding out which one the pointer is over.
public partial class PlayerMenus
{
    public void UpdateElements(Menu menu, int language, bool justDisplay = false)
    {
        if ((menu.IsFading() && !menu.HasTransition()) || (menu.IsFadingOut() && !menu.updateWhenFadeOut))
        {
            return;
        }

        NoteMouseOverMenu(menu);
        GameState state = CurrentState;
        for (int index = 0; index < menu.elements.Count; index++)
        {
            MenuElement element = menu.elements[index];

            // A hidden shift button is not prepared below, and has to be able to come back.
            (element as MenuButton)?.SetEffectiveVisibility(true);
            if (element.GetNumSlots() > 0 && element.IsVisible)
            {
                for (int slot = 0; slot < element.GetNumSlots(); slot++)
                {
                    UpdateSlot(menu, index, slot, language, state, justDisplay);
                }
            }
            else if (menu.IsEngineUI())
            {
                element.HideAllUISlots();
            }
        }
    }

    public bool SlotIsInteractive(Menu menu, int element, int slot, GameState state)
    {
        MenuElement candidate = menu.elements[element];
        if (!menu.IsVisible() || !candidate.isClickable || !candidate.IsVisible)
        {
            return false;
        }

        bool usesKeys = Settings.inputMethod == InputMethod.KeyboardOrController
            || (Settings.inputMethod == InputMethod.MouseAndKeyboard && menu.CanCurrentlyKeyboardControl(state));
        if (usesKeys && menu.IsEngineUI())
        {
            return menu.IsElementSelectedByEventSystem(element, slot);
        }

        bool isPointedAt = menu.IsPointerOverSlot(candidate, slot, PointerPosition);
        bool isSelected = menu.selected_element == candidate && menu.selected_slot == slot;
        return state switch
        {
            _ when !usesKeys => isPointedAt,
            _ when State.IsInGameplay() =>
                (isPointedAt && !Controls.canKeyboardControlMenusDuringGameplay)
                    || (isSelected && menu.CanPause() && !menu.pauseWhenEnabled),
            GameState.Paused => KickStarter.menuManager.keyboardControlWhenPaused ? isSelected : isPointedAt,
            GameState.DialogOptions => KickStarter.menuManager.keyboardControlWhenDialogOptions ? isSelected : isPointedAt,
            _ => isSelected && menu.CanClickInCutscenes(),
        };
    }

    private static bool CanElementBeDroppedOnto(MenuElement element) => element is MenuInventoryBox or MenuCrafting;

    private void NoteMouseOverMenu(Menu menu)
    {
        if (Settings.inputMethod == InputMethod.MouseAndKeyboard && IsUnderPointer(menu))
        {
            (menuIdentifier, mouseOverMenu, mouseOverElement, mouseOverElementSlot) = (menu.IDString, menu, null, 0);
        }
    }

    private void UpdateSlot(Menu menu, int index, int slot, int language, GameState state, bool justDisplay)
    {
        MenuElement element = menu.elements[index];
        bool isInteractive = SlotIsInteractive(menu, index, slot, state);
        bool isActive = isInteractive && state != GameState.Cutscene;
        if (menu.PreparesSlots(language))
        {
            element.PreDisplay(slot, language, isActive);
        }

        if (justDisplay)
        {
            return;
        }

        if (slot == 0)
        {
            CheckAlternativeButton(menu, element);
            UpdateInputBox(menu, element as MenuInput, isInteractive);
        }

        if (isInteractive && !menu.ignoreMouseClicks)
        {
            PointAt(menu, element, slot, state);
        }

        if (isActive)
        {
            HoverOverItem(menu, element, slot, state);
            AskForLabel(menu, element, slot, language);
        }
    }

    // A button that takes its key takes the press: the panel it closes starts to fade, and then no longer counts as on top
    // of the panel under it, whose own close button would otherwise take the same press as a second step back.
    private void CheckAlternativeButton(Menu menu, MenuElement element)
    {
        if (element is { isClickable: true, alternativeInputButton.Length: > 0 } && menu.IsVisible()
            && Controls.InputGetButtonDown(element.alternativeInputButton) && keyTakenByButton != element.alternativeInputButton
            && !IsKeyTakenByOverlay(element.alternativeInputButton)
            && !IsUnderAnotherTaker(menu, element.alternativeInputButton))
        {
            keyTakenByButton = element.alternativeInputButton;
            DeliverClick(menu, element, 0, MouseState.SingleClick);
        }
    }

    /// <summary>
    /// Whether a shown button answers to this input as its own key in this pass, as a panel's close button does to the key
    /// that also pauses: the press is one step back, and toggles no other menu as well.
    /// </summary>
    private bool IsKeyTakenByButton(string input, Menu toggled)
    {
        if (keyTakenByButton == input || IsKeyTakenByOverlay(input))
        {
            return true;
        }

        return TakesKey(menus, input, toggled) || TakesKey(customMenus, input, toggled);
    }

    // One press is one step back: of the shown buttons that answer to the key, the one drawn on top takes it, so the bag's
    // close button, open over the bar of the item in hand, does not put the item away as well. A menu that the key toggles,
    // such as the pause menu over that bar, takes it in the same way while it is on.
    private bool IsUnderAnotherTaker(Menu menu, string input)
    {
        int order = menu.RuntimeCanvas?.SortingOrder ?? 0;
        return IsAnyTakerAbove(menus, menu, input, order) || IsAnyTakerAbove(customMenus, menu, input, order);
    }

    private static bool IsAnyTakerAbove(List<Menu> list, Menu menu, string input, int order)
    {
        foreach (Menu other in list)
        {
            if (other != menu && (other.RuntimeCanvas?.SortingOrder ?? 0) > order && other.IsEnabled() &&
                ((WillCheckAlternativeButtons(other) && HasAlternativeButton(other, input)) || IsToggledBy(other, input)))
            {
                return true;
            }
        }

        return false;
    }

    // The magnifier's lens and a drop-down's open list lie over every panel, so the key that goes one step back puts them
    // away first.
    private static bool IsKeyTakenByOverlay(string input) =>
        Scenes.Find<Quillon.NewMagnify>()?.TakesKey(input) == true || CloseListsFor(input);

    // The list's own cancel has closed it already when the list was selected; a list left open with the selection elsewhere
    // closes here.
    private static bool CloseListsFor(string input)
    {
        if (input != Quillon.NewMagnify.BackKey)
        {
            return false;
        }

        bool wasOpen = false;
        foreach (UiDropdown dropdown in Scenes.FindAll<UiDropdown>())
        {
            wasOpen |= dropdown.WasOpenInFrame;
            dropdown.Close();
        }

        return wasOpen;
    }

    // Not while it fades out, as when it gives way to a panel of its own that answers to the key.
    private static bool IsToggledBy(Menu menu, string input) =>
        menu is { appearType: AppearType.OnInputKey } && menu.toggleKey == input && menu.IsVisible() && !menu.IsFadingOut();

    private bool TakesKey(List<Menu> list, string input, Menu toggled)
    {
        foreach (Menu menu in list)
        {
            if (menu != toggled && menu.IsEnabled() && WillCheckAlternativeButtons(menu) && HasAlternativeButton(menu, input)
                && !IsUnderAnotherTaker(menu, input))
            {
                return true;
            }
        }

        return false;
    }

    // As the element pass, which skips such menus.
    private static bool WillCheckAlternativeButtons(Menu menu) => menu.IsVisible() &&
        !(menu.IsFading() && !menu.HasTransition()) && !(menu.IsFadingOut() && !menu.updateWhenFadeOut);

    private static bool HasAlternativeButton(Menu menu, string input)
    {
        foreach (MenuElement element in menu.elements)
        {
            if (element is { isClickable: true, IsVisible: true } && element.GetNumSlots() > 0 &&
                element.alternativeInputButton == input)
            {
                return true;
            }
        }

        return false;
    }

    private void UpdateInputBox(Menu menu, MenuInput? box, bool isInteractive)
    {
        if (box is null || menu.IsEngineUI())
        {
            return;
        }

        if (!isInteractive && box.requireSelection)
        {
            DeselectInputBox(box);
        }
        else if (selectedInputBox is null && !menu.IsFadingOut())
        {
            SelectInputBox(box);
        }
    }

    private void PointAt(Menu menu, MenuElement element, int slot, GameState state)
    {
        var identifier = (menu.IDString, element.IDString, slot);
        if (!menu.CanCurrentlyKeyboardControl(state) && (!interactionMenuIsOn || menu.appearType == AppearType.OnInteraction))
        {
            DragState drag = Controls.GetDragState();
            if (drag != DragState.None && (drag != DragState.Inventory || !CanElementBeDroppedOnto(element)))
            {
                return;
            }

            if (identifier != lastElementIdentifier)
            {
                KickStarter.sceneSettings.PlayDefaultSound(element.GetHoverSound(slot), false);
            }
        }

        (elementIdentifier, mouseOverMenu, mouseOverElement, mouseOverElementSlot) = (identifier, menu, element, slot);
    }

    private void HoverOverItem(Menu menu, MenuElement element, int slot, GameState state)
    {
        if (element is MenuInventoryBox box && !IsBusyWithDialogue)
        {
            HoverOverBox(menu, box, slot);
        }
        else if (element is MenuCrafting crafting && (State.IsInGameplay() || state == GameState.Paused))
        {
            Inventory.SetHoverItem(crafting.GetInstance(slot), crafting);
            foundMouseOverInventory = true;
            if (IsItemHovered)
            {
                (activeCrafting, activeInventoryBox, activeInventoryBoxMenu) = (crafting, null, menu);
            }
        }
    }

    private void HoverOverBox(Menu menu, MenuInventoryBox box, int slot)
    {
        if (ChoosesVerbFirst && Settings.InventoryInteractions == InventoryInteractions.Single && !IsItemSelected)
        {
            Cursors.ResetSelectedCursor();
        }

        if (box.inventoryBoxType == OV_InventoryBoxType.HotspotBased)
        {
            MatchingInvInteractionData? matches = ValidOrNull(menu.forInvInstance)?.GetMatchingInvInteractionData(false)
                ?? menu.forHotspot.OrNull()?.GetMatchingInvInteractionData(false);
            (menu.ignoreMouseClicks ? null : matches)?.SetSelectItemMode(slot + box.GetOffset());
            return;
        }

        foundMouseOverInventory = true;
        bool isUnderIcons = interactionMenuIsOn && isMouseOverInteractionMenu
            && Settings.SelectInteractionMethod() == SelectInteractions.ClickingMenu && Settings.CanClickOffInteractionMenu();
        if (isUnderIcons)
        {
            return;
        }

        InvInstance? stack = box.GetInstance(slot);
        Inventory.SetHoverItem(stack, box);
        if (stack != oldHoverInstance)
        {
            stack?.RestoreInteraction();
            (activeCrafting, activeInventoryBox, activeInventoryBoxMenu) = (null, box, menu);
            if (interactionMenuIsOn)
            {
                CloseInteractionMenus();
            }
        }
    }

    private void AskForLabel(Menu menu, MenuElement element, int slot, int language)
    {
        string? label = KickStarter.eventManager?.Call_OnRequestMenuElementHotspotLabel(menu, element, slot, language);
        label = string.IsNullOrEmpty(label) ? element.GetHotspotLabelOverride(slot, language) : label;
        hotspotLabelOverride = label.Length > 0 ? label : hotspotLabelOverride;
    }
}
