/*
 * Ties a menu element to the control that shows it on a canvas. LinkUIElement looks the control up
 * by linkedUiID and stores it in Control, from which the virtual methods answer; while there is
 * none, they return null or do nothing. Elements with several controls use the helpers that take
 * lists of UISlot. In the other direction, CreateUIEvent leads a button's pointer events through
 * ProcessClickUI to ProcessClick.
 */
namespace OV;

// For menus on a canvas: finding an element's controls, and keeping them in step with it.
public abstract partial class MenuElement
{
    /// <summary>The persistent ID of the element's control.</summary>
    public int linkedUiID;

    /// <summary>The one control of a simple element, once it has been linked.</summary>
    protected Component? Control { get => field.OrNull(); private set; }

    public virtual void LoadEngineUI(Menu menu, UiCanvas canvas, bool addEventListeners = true)
    {
    }

    public virtual void ProcessClickUI(Menu menu, int slot, MouseState state)
    {
        // A canvas in the scene outlives a rebuild of the menus, and with it the listeners of the old ones.
        if (menu.Exists())
        {
            KickStarter.playerInput?.ResetClick();
            ProcessClick(menu, slot, state);
        }
    }

    public virtual SceneObject? GetObjectToSelect(int slot = 0) => isClickable ? (Control as UiSelectable)?.SceneObject : null;

    public virtual UiRect? GetRectTransform(int slot) => Control?.Transform as UiRect;

    public virtual bool IsSelectedByEventSystem(int slot) =>
        KickStarter.playerMenus.IsEventSystemSelectingObject(GetObjectToSelect(slot));

    /// <summary>
    /// The ID can match even while no control is linked. An ID of 0 means none; without that test
    /// an unlinked element would match any object that lacks an ID.
    /// </summary>
    public virtual bool ReferencesObjectOrID(SceneObject sceneObject, int id) =>
        Control?.SceneObject == sceneObject || (id != 0 && id == linkedUiID);

    /// <summary>
    /// An element that is not clickable is left untouched, even when state is false.
    /// </summary>
    public virtual void SetUIInteractableState(bool state) =>
        (isClickable ? Control as UiSelectable : null)?.Interactable = state;

    public virtual void HideAllUISlots() => Control?.SceneObject.SetActive(false);

    protected static void SetUISlotsInteractableState(IEnumerable<UISlot> slots, bool state)
    {
        foreach (UISlot slot in slots)
        {
            slot.uiButton?.Interactable = state;
        }
    }

    protected static void ClearSpriteCache(IEnumerable<UISlot> slots)
    {
        foreach (UISlot slot in slots)
        {
            slot.sprite = null;
        }
    }

    protected T? LinkUIElement<T>(UiCanvas canvas)
        where T : Component
    {
        T? found = MenuSpace.FindIn<T>(canvas, linkedUiID);
        if (found is null)
        {
            OVDebug.LogWarning("Cannot find linked UI Element for " + title, canvas);
        }

        // Stored even when nothing was found, so a failed search also drops the control linked
        // before.
        Control = found;
        return found;
    }

    protected void UpdateUIElement(Component? control) => control?.SceneObject.SetActive(IsVisible);

    protected void UpdateUISelectable(UiSelectable? control, UISelectableHideStyle style)
    {
        if (style == UISelectableHideStyle.DisableObject)
        {
            UpdateUIElement(control);
        }
        else
        {
            // The object stays active and only stops responding. An element without a parent menu
            // is treated as if its menu were clickable.
            control?.Interactable = IsVisible && parentMenu?.IsClickable() != false;
        }
    }

    /// <param name="liveState">Passes on the pointer's state as it is, in place of a single click.</param>
    protected void CreateUIEvent(
        UiButton button, Menu menu, UIPointerState pointerState = UIPointerState.PointerClick, int slot = 0,
        bool liveState = false)
    {
        // The live state is read when the event fires, and before ProcessClickUI resets the click.
        void Click() => ProcessClickUI(menu, slot, liveState ? KickStarter.playerInput.mouseState : MouseState.SingleClick);

        if (pointerState == UIPointerState.PointerClick)
        {
            button.Clicked.Add(Click);
            return;
        }

        // Clicks use the button's own event, while the other pointer states need a trigger, which
        // is added on first need and then reused. Any state but PointerDown is handled as the
        // pointer entering.
        UiEventTrigger trigger = button.Get<UiEventTrigger>() ?? button.SceneObject.Add<UiEventTrigger>();
        (pointerState == UIPointerState.PointerDown ? trigger.PointerDown : trigger.PointerEntered).Add(Click);
    }

    protected void CreateHoverSoundHandler(UiSelectable? control, Menu menu, int slot = 0)
    {
        // Added once per control, so the menu and slot of the first call stay in force.
        if (control is not null && control.Get<UISlotClick>() is null)
        {
            control.SceneObject.Add<UISlotClick>().Setup(menu, this, slot);
        }
    }

    protected void LimitUISlotVisibility(IReadOnlyList<UISlot> slots, int shown, UIHideStyle style)
    {
        // With 5 slots and 3 shown, slots 0 to 2 appear and 3 and 4 are hidden. If the element is
        // invisible the loop is skipped and the slots keep their state, unless shown is below 1,
        // when all of them are hidden regardless.
        for (int i = 0; i < slots.Count && (shown < 1 || isVisible); i++)
        {
            if (i < shown)
            {
                slots[i].ShowUIElement(style);
            }
            else
            {
                slots[i].HideUIElement(style);
            }
        }
    }

    protected void LimitUISlotVisibility(IReadOnlyList<UISlot> slots, int shown, UISelectableHideStyle style)
    {
        // Same rule as in the overload above, which takes a different enum of styles; a change to
        // one belongs in both.
        for (int i = 0; i < slots.Count && (shown < 1 || isVisible); i++)
        {
            if (i < shown)
            {
                slots[i].ShowUIElement(style);
            }
            else
            {
                slots[i].HideUIElement(style);
            }
        }
    }
}
