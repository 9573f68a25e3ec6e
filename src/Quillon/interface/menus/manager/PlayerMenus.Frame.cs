/*
 * Runs one pass over the menus for each call to UpdateAllMenus: BeginPass clears the findings, the
 * lists are updated in turn, the keyboard is offered, and EndPass publishes what was found. Until
 * then the public mouse-over and keyboard properties still hold the answers of the last finished
 * pass, so code called midway sees one consistent set. UpdateMenu does the work for a single menu:
 * place it, advance its transition, apply its appear rule, then update its elements. A last loop
 * places the menus again, now that the new answers are published.
 */
using static OV.InputContext;

namespace OV;

public partial class PlayerMenus
{
    /// <summary>
    /// Ten calls take the background from 0 to 1, or back.
    /// </summary>
    private const float PauseFadeStep = 0.1f;

    // What the pass under way has found so far; the properties below show the last finished pass.
    private bool foundMouseOverMenu;
    private bool foundMouseOverInteractionMenu;
    private bool foundMouseOverInventory;
    private bool foundCanKeyboardControl;
    /// <summary>
    /// Unlike elementIdentifier this is not cleared by BeginPass; UpdateListed empties it once the
    /// menu it names is disabled and off.
    /// </summary>
    private string menuIdentifier = "";
    private string lastMenuIdentifier = "";
    private (string Menu, string Element, int Slot)? elementIdentifier;
    private (string Menu, string Element, int Slot)? lastElementIdentifier;
    private Menu? mouseOverMenu;
    private MenuElement? mouseOverElement;
    private int mouseOverElementSlot;
    /// <summary>
    /// The stack that was hovered just before BeginPass cleared the hover.
    /// </summary>
    private InvInstance? oldHoverInstance;
    private string hotspotLabelOverride = "";
    private string keyTakenByButton = "";
    private float pauseAlpha;

    public bool isMouseOverMenu { get; private set; }

    public bool isMouseOverInteractionMenu { get; private set; }

    public bool isMouseOverInventory { get; private set; }

    public bool canKeyboardControl { get; private set; }

    /// <summary>
    /// Set at the start of a pass and not at its end, so within a pass it already describes the
    /// current one.
    /// </summary>
    public bool interactionMenuIsOn { get; private set; }

    public float PauseTextureAlpha => pauseAlpha;

    private static GameState CurrentState => State.gameState;

    public bool IsMouseOverMenu() => isMouseOverMenu;

    public bool IsMouseOverInteractionMenu() => isMouseOverInteractionMenu;

    public bool IsMouseOverInventory() => isMouseOverInventory;

    public bool IsInteractionMenuOn() => interactionMenuIsOn;

    /// <summary>
    /// BeginPass empties the override, so whoever wants one has to set it again in each pass.
    /// </summary>
    public string GetHotspotLabel() => hotspotLabelOverride.Length > 0 ? hotspotLabelOverride : Interactions.InteractionLabel;

    public void UpdateAllMenus()
    {
        int language = Options.GetLanguage();
        BeginPass();
        UpdateListed(menus, language);
        UpdateSpeechDuplicates(language);
        UpdateListed(customMenus, language);
        OfferKeyboardControl();
        UpdatePauseBackground(ArePauseMenusOn());
        EndPass();
        // Placing reads isMouseOverMenu, isMouseOverInventory and canKeyboardControl, which
        // EndPass has just changed. Without this loop those menus would stay one pass behind.
        for (int i = 0; i < menus.Count; i++)
        {
            UpdateMenu(menus[i], language, justPosition: true, menus[i].IsEnabled());
        }
    }

    public void UpdateLoadingMenus()
    {
        for (int i = 0; i < menus.Count; i++)
        {
            if (menus[i].appearType == AppearType.WhileLoading)
            {
                UpdateMenu(menus[i], Options.GetLanguage(), justPosition: false, menus[i].IsEnabled());
            }
        }
    }

    /// <summary>One step for each call, not for each second.</summary>
    public void UpdatePauseBackground(bool fadeIn) => pauseAlpha = Maths.MoveTowards(pauseAlpha, fadeIn ? 1 : 0, PauseFadeStep);

    private void BeginPass()
    {
        if (keyboard is not null)
        {
            // While a screen keyboard is held, its text replaces the label of the selected box in
            // each pass.
            selectedInputBox?.label = keyboard.Text;
        }

        // The mouse-over flag tested below is still that of the last pass. With the pointer on an
        // open interaction menu the hovered item is kept, because SwapInteractionMenu falls back
        // on it to know what the icons are for.
        interactionMenuIsOn = AreInteractionMenusOn();
        if (!interactionMenuIsOn || !isMouseOverInteractionMenu)
        {
            oldHoverInstance = HoveredStack;
            Inventory.ClearHoverItem();
        }

        (elementIdentifier, mouseOverMenu, mouseOverElement, mouseOverElementSlot) = (null, null, null, 0);
        foundMouseOverMenu = foundMouseOverInteractionMenu = foundMouseOverInventory = foundCanKeyboardControl = false;
        hotspotLabelOverride = "";
        keyTakenByButton = "";
    }

    private void EndPass()
    {
        isMouseOverMenu = foundMouseOverMenu;
        isMouseOverInteractionMenu = foundMouseOverInteractionMenu;
        isMouseOverInventory = foundMouseOverInventory;
        canKeyboardControl = foundCanKeyboardControl;

        // The controls of a canvas under keyboard control report their own selection.
        bool hasMoved = elementIdentifier != lastElementIdentifier || menuIdentifier != lastMenuIdentifier;
        // The event needs both a change of element or menu and a menu under the pointer, so moving
        // off all menus raises nothing.
        if (hasMoved && mouseOverMenu is { } menu && !(menu.IsEngineUI() && menu.CanCurrentlyKeyboardControl(CurrentState)))
        {
            KickStarter.eventManager?.Call_OnMouseOverMenuElement(menu, mouseOverElement, mouseOverElementSlot);
        }

        (lastElementIdentifier, lastMenuIdentifier) = (elementIdentifier, menuIdentifier);
    }

    private void UpdateListed(List<Menu> list, int language)
    {
        // By index, since updating a menu may change the list under the loop.
        for (int i = 0; i < list.Count; i++)
        {
            Menu menu = list[i];
            UpdateMenu(menu, language, justPosition: false, menu.IsEnabled());
            if (i >= list.Count || list[i] != menu)
            {
                // It has unregistered itself, and the next one has moved up.
                i--;
            }
            else if (!menu.IsEnabled() && menu.IsOff() && menu.IDString == menuIdentifier)
            {
                // Forgotten here so that the same menu counts as a change when it is next pointed
                // at.
                menuIdentifier = "";
            }
        }
    }

    /// <summary>
    /// Updates the copies made for single speeches and discards each one once it is off. While the
    /// game is paused a finished copy stays listed, and it goes in a later pass.
    /// </summary>
    private void UpdateSpeechDuplicates(int language)
    {
        for (int i = 0; i < dupSpeechMenus.Count; i++)
        {
            Menu menu = dupSpeechMenus[i];
            UpdateMenu(menu, language, justPosition: false, updateElements: true);
            if (menu.IsOff() && CurrentState != GameState.Paused && dupSpeechMenus.Remove(menu))
            {
                menu.RuntimeCanvas.OrNull()?.SceneObject.DestroyNow();
                // The next copy has moved into this index.
                i--;
            }
        }
    }

    /// <summary>From the topmost menu down, until one takes the keyboard.</summary>
    private void OfferKeyboardControl()
    {
        // Handling input may shorten the lists. If 3 menus are left after the step at i = 5,
        // Min(5, 3) - 1 gives 2, the last valid index.
        for (int i = MenuCount - 1; i >= 0 && !foundCanKeyboardControl; i = Math.Min(i, MenuCount) - 1)
        {
            Menu menu = MenuAt(i);
            if (menu.IsEnabled() && !IsCyclingInteractionMenu())
            {
                Controls.InputControlMenu(menu);
            }

            // Asked after the input was handled, because that may have turned the menu off; the
            // loop then goes on to the menu below.
            foundCanKeyboardControl = menu.IsOn() && menu.CanCurrentlyKeyboardControl(CurrentState);
        }
    }

    /// <summary>
    /// With justPosition nothing but the place changes, so the extra loop in UpdateAllMenus does
    /// not advance a transition twice.
    /// </summary>
    private void UpdateMenu(Menu menu, int language, bool justPosition, bool updateElements)
    {
        UpdateMenuPosition(menu, PointerPosition);
        if (justPosition)
        {
            return;
        }

        menu.HandleTransition();
        if (HasLeftVicinity(menu))
        {
            // Returning here keeps the appear rule and the elements from acting on a menu that is
            // being closed in this same step.
            menu.TurnOff();
            return;
        }

        ApplyAppearRule(menu);
        if (updateElements)
        {
            UpdateElements(menu, language);
        }
    }
}
