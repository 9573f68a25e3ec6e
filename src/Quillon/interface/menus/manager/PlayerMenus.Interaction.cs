using static OV.InputContext;

namespace OV;

/// <summary>Which menu is to open for which hotspot or item.</summary>
public readonly record struct InteractionMenuData(Menu menuFor, Hotspot? hotspotFor, InvInstance? itemFor);

// The menus of icons that open over a hotspot or an item.
public partial class PlayerMenus
{
    private StepMachine? swapping;
    private bool interactionMenuPauses;

    public void EnableInteractionMenus(Hotspot? hotspot) => SetInteractionMenus(true, hotspot);

    public void EnableInteractionMenus(InvInstance? stack) => SetInteractionMenus(true, null, stack);

    public void EnableInteractionMenus(InvItem item) => EnableInteractionMenus(new InvInstance(item));

    public void CloseInteractionMenus() => SetInteractionMenus(false);

    public void SetInteractionMenus(bool turnOn, Hotspot? hotspot = null, InvInstance? stack = null)
    {
        // A swap that still waits must not open its menu after it has been closed.
        StopMachine(swapping);
        // Only the press: the icons are opened anew each frame, and a full reset would swallow every tap. A press that walks
        // the player or holds an object is no click, and resetting it would stop the walk dead beside every hotspot.
        if (turnOn && Controls.GetDragState() is not (DragState.Player or DragState.Moveable))
        {
            Controls.ResetMouseClick();
        }

        for (int i = 0; i < menus.Count; i++)
        {
            if (menus[i] is not { appearType: AppearType.OnInteraction } menu)
            {
                continue;
            }

            if (!turnOn)
            {
                menu.TurnOff();
                continue;
            }

            interactionMenuPauses = menu.pauseWhenEnabled;
            StopMachine(swapping);
            swapping = SwapInteractionMenu(new InteractionMenuData(menu, hotspot, stack));
        }

        if (turnOn)
        {
            KickStarter.eventManager?.Call_OnEnableInteractionMenus(hotspot, stack);
        }
    }

    public void DisableHotspotMenus() =>
        AllMenus.FindAll(menu => menu.appearType == AppearType.OnHotspot).ForEach(menu => menu.ForceOff(false));

    public bool AreInteractionMenusOn() =>
        menus.Exists(static menu => menu.appearType == AppearType.OnInteraction && menu.IsEnabled() && !menu.IsFadingOut());

    public bool IsCyclingInteractionMenu() => interactionMenuIsOn && CyclesMenu;

    public bool IsPausingInteractionMenuOn() => interactionMenuIsOn && interactionMenuPauses;

    public bool ShouldCloseInteractionMenu() =>
        !UsesTouch || (Interactions.GetActiveHotspot() is null && !IsItemHovered) || Settings.closeInteractionMenuIfTapHotspot;

    /// <summary>Opens a menu of icons for what it is asked for, once the menu has finished fading.</summary>
    /// <returns>The machine that waits for the fade; null when the menu was opened at once, as it is in most frames.</returns>
    private StepMachine? SwapInteractionMenu(InteractionMenuData data)
    {
        Menu menu = data.menuFor;
        InvInstance? item = ValidOrNull(data.itemFor) ?? HoveredStack;
        Hotspot? hotspot = data.hotspotFor.OrNull() ?? Interactions.GetActiveHotspot();
        if (item is not null ? menu.forInvInstance != item : hotspot is not null && menu.forHotspot != hotspot)
        {
            menu.TurnOff();
        }

        if (menu.IsFading())
        {
            return StartMachine(OpenAfterFade(menu, item, hotspot));
        }

        OpenIcons(menu, item, hotspot);
        return null;
    }

    private static IEnumerator<Wait> OpenAfterFade(Menu menu, InvInstance? item, Hotspot? hotspot)
    {
        // By frames while time stands still, when there are no fixed steps.
        while (menu.IsFading())
        {
            yield return Clock.TimeScale > 0 ? Wait.FixedStep : Wait.NextFrame;
        }

        OpenIcons(menu, item, hotspot);
    }

    private static void OpenIcons(Menu menu, InvInstance? item, Hotspot? hotspot)
    {
        Interactions.ResetInteractionIndex();
        if (item is not null)
        {
            menu.MatchInteractions(item, Settings.cycleInventoryCursors);
        }
        else if (hotspot.Exists())
        {
            menu.MatchInteractions(hotspot, Settings.cycleInventoryCursors);
        }

        menu.TurnOn();
    }

    private static bool HasLeftVicinity(Menu menu) => menu.appearType == AppearType.OnInteraction
        && Settings is { hotspotDetection: HotspotDetection.PlayerVicinity, closeInteractionMenusIfPlayerLeavesVicinity: true }
        && menu.forHotspot.Exists()
        && KickStarter.player?.hotspotDetector.OrNull()?.IsHotspotInTrigger(menu.forHotspot) == false;

    /// <summary>Whether a menu that cannot be clicked away has lost what it was opened for.</summary>
    private static bool HasBeenLeft(Menu menu)
    {
        bool isOverHotspot = Interactions.GetActiveHotspot() is not null;
        bool isOverNothing = !isOverHotspot && !IsItemHovered;
        CancelInteractions cancel = Settings.cancelInteractions;
        bool leftBoth = isOverNothing && (!ChoosesHotspotFirst || cancel == CancelInteractions.CursorLeavesMenuOrHotspot);
        bool leftMenu = ChoosesHotspotFirst && cancel == CancelInteractions.CursorLeavesMenu
            && Settings.SelectInteractionMethod() == SelectInteractions.ClickingMenu && !menu.IsFadingIn();
        if ((!menu.ignoreMouseClicks && (leftBoth || leftMenu))
            || (isOverNothing && ChoosesHotspotFirst
                && Settings.selectInteractions == SelectInteractions.CyclingMenuAndClickingHotspot))
        {
            return true;
        }

        return isOverHotspot && !CyclesMenu && !UsesTouch && SelectedStack != HoveredStack;
    }

    private void AppearForInteraction(Menu menu)
    {
        bool canClickOff = Settings.CanClickOffInteractionMenu();
        bool belongsToPause = InvInstance.IsValid(menu.forInvInstance) && menu.GetGameStateWhenTurnedOn() == GameState.Paused;
        if (!menu.IsEnabled() || !(State.IsInGameplay() || menu.pauseWhenEnabled || (State.IsPaused() && belongsToPause)))
        {
            bool goesAtOnce = IsPaused && (canClickOff || !belongsToPause);
            if (goesAtOnce || Interactions.GetActiveHotspot() is null)
            {
                TurnOffAtOnceIf(menu, goesAtOnce);
            }

            return;
        }

        interactionMenuPauses = canClickOff ? menu.pauseWhenEnabled : interactionMenuPauses;
        if (IsUnderPointer(menu))
        {
            foundMouseOverInteractionMenu = true;
        }
        else if (canClickOff && Controls.mouseState == MouseState.SingleClick && ShouldCloseInteractionMenu())
        {
            Controls.ResetMouseClick();
            menu.TurnOff();
        }
        else if (!canClickOff && HasBeenLeft(menu))
        {
            menu.TurnOff();
        }
    }
}
