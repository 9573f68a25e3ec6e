/*
 * Draws the menus that have no canvas, element by element and slot by slot. DrawMenus first
 * settles the cursor icon, then draws the pause texture, hands key presses to the selected input
 * box and passes each menu to DrawMenu; DrawLoadingMenus takes only the loading menus. The two
 * styles and Gui.Color are shared by everything drawn, so each step sets what it needs and puts
 * the alpha back to 1.
 */
using static OV.InputContext;

namespace OV;

// The menus that the framework draws itself, in the immediate GUI.
public partial class PlayerMenus
{
    /// <summary>
    /// Both styles are refilled by SetStyles for each element, so they hold the values of the last
    /// element only.
    /// </summary>
    private readonly GuiStyle normalStyle = new();
    private readonly GuiStyle highlightedStyle = new();

    /// <summary>The cursor icon that the element under the pointer asks for, or -1.</summary>
    public int elementOverCursorID { get; private set; } = -1;

    public int GetElementOverCursorID() => elementOverCursorID;

    public void DrawMenus()
    {
        // Worked out before the check below, so that an early return does not leave an old icon
        // standing.
        elementOverCursorID =
            elementIdentifier is not null && mouseOverElement is { changeCursor: true } element ? element.cursorID : -1;
        if (Interactions is null || Controls is null || KickStarter.menuSystem is null || State is null || Settings is null)
        {
            return;
        }

        Gui.Depth = KickStarter.menuManager?.globalDepth ?? Gui.Depth;
        if (pauseTexture is not null && pauseAlpha > 0)
        {
            Gui.Color = Gui.Color.WithAlpha(pauseAlpha);
            Gui.DrawTexture(new Rect(Vector2.Zero, ScreenSize), pauseTexture);
            Gui.Color = Gui.Color.WithAlpha(1);
        }

        for (int i = 0; i < Gui.KeyPresses.Count; i++)
        {
            // The box is read again for each key, so if one key clears the selection, the
            // remaining keys go nowhere.
            selectedInputBox?.CheckForInput(Gui.KeyPresses[i], selectedInputBoxMenuName);
        }

        for (int i = 0; i < MenuCount; i++)
        {
            DrawMenu(MenuAt(i), Options.GetLanguage());
        }
    }

    public void DrawLoadingMenus()
    {
        for (int i = 0; i < menus.Count; i++)
        {
            if (menus[i].appearType == AppearType.WhileLoading)
            {
                DrawMenu(menus[i], Options.GetLanguage());
            }
        }
    }

    public void DrawMenu(Menu menu, int language)
    {
        if (menu.IsEngineUI() || !menu.IsEnabled() || menu.IsUnderPanel || (menu.IsFading() && !menu.HasTransition())
            || (menu.hideDuringSaveScreenshots && KickStarter.saveSystem.IsTakingSaveScreenshot))
        {
            return;
        }

        bool fades = menu.transitionType is MenuTransition.Fade or MenuTransition.FadeAndPan;
        // Progress counts towards invisible: at 0.25 the menu is drawn with alpha 0.75, and at 1
        // it is fully transparent.
        Gui.Color = Gui.Color.WithAlpha(fades ? 1 - menu.GetFadeProgress() : 1);
        menu.StartDisplay();
        for (int index = 0; index < menu.elements.Count; index++)
        {
            MenuElement element = menu.elements[index];
            SetStyles(element);
            // Visibility is asked again before each slot, so an element that hides itself while
            // being prepared stops there.
            for (int slot = 0; element.IsVisible && slot < element.GetNumSlots(); slot++)
            {
                bool isActive = IsHighlighted(menu, index, slot);
                // Without updateWhenFadeOut, a menu fading out is drawn with the content it was
                // last prepared with.
                if (menu.updateWhenFadeOut || !menu.IsFadingOut())
                {
                    element.PreDisplay(slot, language, isActive);
                }

                element.Display(isActive ? highlightedStyle : normalStyle, slot, menu.GetZoom(), isActive);
            }
        }

        menu.EndDisplay();
        Gui.Color = Gui.Color.WithAlpha(1);
    }

    public void SetStyles(MenuElement element)
    {
        normalStyle.Font = highlightedStyle.Font = element.font;
        normalStyle.FontSize = highlightedStyle.FontSize = element.GetFontSize();
        normalStyle.Alignment = highlightedStyle.Alignment = TextAnchor.MiddleCenter;
        (normalStyle.TextColor, highlightedStyle.TextColor) = (element.fontColor, element.fontHighlightColor);
        highlightedStyle.Background = element.highlightTexture;
    }

    private bool IsHighlighted(Menu menu, int index, int slot)
    {
        MenuElement element = menu.elements[index];
        if (Controls is null || (CurrentState == GameState.Cutscene && !menu.CanClickInCutscenes()))
        {
            return false;
        }

        // When the interaction menu is cycled, the highlight follows the active icon or item, and
        // the pointer has no say.
        if (menu.appearType == AppearType.OnInteraction && CyclesMenu)
        {
            return element switch
            {
                MenuInteraction icon => icon.iconID == Interactions.GetActiveUseButtonIconID(),
                MenuInventoryBox box => box.GetInstance(slot)?.ItemID == Interactions.GetActiveInvButtonID(),
                _ => false,
            };
        }

        bool isSelected =
            menu.selected_element == element && menu.selected_slot == slot && menu.CanCurrentlyKeyboardControl(CurrentState);
        // While an item is dragged, only elements that can receive it may light up under the
        // pointer.
        bool takesPointer =
            Controls.GetDragState() == DragState.Inventory ? CanElementBeDroppedOnto(element) : Controls.IsCursorReadable();
        // The keyboard selection lights up even in a menu that ignores mouse clicks.
        return isSelected || (!menu.ignoreMouseClicks && takesPointer && SlotIsInteractive(menu, index, slot, CurrentState));
    }
}
