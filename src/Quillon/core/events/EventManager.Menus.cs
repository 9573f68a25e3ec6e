/*
 * Announces menu activity: clicks, hovering, elements and menus appearing or disappearing, journal
 * edits, drag lines and cursor changes. Most methods forward their arguments untouched, leaving
 * null checks on optional ones to the handlers. Some choose between a pair of events, by a bool
 * argument or by the element's own state. The hotspot label request works the other way round,
 * asking subscribers for text and returning it to the caller.
 */
namespace OV;

public partial class EventManager
{
    public delegate void Delegate_OnMenuElementClick(Menu menu, MenuElement? element, int slot, int buttonPressed);
    public delegate void Delegate_OnMouseOverMenu(Menu? menu, MenuElement? element, int slot);
    public delegate void Delegate_OnMenuElementVisiblity(MenuElement element);
    public delegate void Delegate_OnMenuElementShift(MenuElement element, OV_ShiftInventory shiftType);
    public delegate void Delegate_OnMenuTurnOn(Menu menu, bool isInstant);
    public delegate void Delegate_OnUpdateDragLine(Vector2 startScreenPosition, Vector2 endScreenPosition);
    public delegate void Delegate_OnEnableInteractionMenus(Hotspot? hotspot, InvItem? invItem);
    public delegate void Delegate_OnModifyJournalPage(MenuJournal journal, JournalPage page, int index);
    public delegate string Delegate_OnRequestMenuElementHotspotLabel(Menu menu, MenuElement element, int slot, int language);
    public delegate void Delegate_OnChangeCursorMode(int cursorID);
    public delegate void Delegate_OnSetHardwareCursor(Texture? cursorTexture, Vector2 clickOffset);

    public static event Delegate_OnMenuElementClick? OnMenuElementClick;
    public static event Delegate_OnMouseOverMenu? OnMouseOverMenu;
    public static event Delegate_OnMenuElementVisiblity? OnMenuElementShow;
    public static event Delegate_OnMenuElementVisiblity? OnMenuElementHide;
    public static event Delegate_OnMenuElementShift? OnMenuElementShift;
    public static event Delegate_Generic? OnGenerateMenus;
    public static event Delegate_OnMenuTurnOn? OnMenuTurnOn;
    public static event Delegate_OnMenuTurnOn? OnMenuTurnOff;
    public static event Delegate_OnUpdateDragLine? OnUpdateDragLine;
    public static event Delegate_OnEnableInteractionMenus? OnEnableInteractionMenus;
    public static event Delegate_OnModifyJournalPage? OnJournalPageAdd;
    public static event Delegate_OnModifyJournalPage? OnJournalPageRemove;
    public static event Delegate_OnRequestMenuElementHotspotLabel? OnRequestMenuElementHotspotLabel;
    public static event Delegate_OnChangeCursorMode? OnChangeCursorMode;
    public static event Delegate_OnSetHardwareCursor? OnSetHardwareCursor;

    public void Call_OnMenuElementClick(Menu menu, MenuElement? element, int slot, int buttonPressed) =>
        OnMenuElementClick?.Invoke(menu, element, slot, buttonPressed);

    /// <summary>
    /// Raised even when menu and element are null, so handlers must check both before using them.
    /// </summary>
    public void Call_OnMouseOverMenuElement(Menu? menu, MenuElement? element, int slot) =>
        OnMouseOverMenu?.Invoke(menu, element, slot);

    /// <summary>
    /// The choice comes from element.IsVisible at the moment of the call, not from an argument.
    /// Callers must therefore update the visibility first; calling beforehand would announce the
    /// old state.
    /// </summary>
    public void Call_OnMenuElementChangeVisibility(MenuElement element) =>
        (element.IsVisible ? OnMenuElementShow : OnMenuElementHide)?.Invoke(element);

    public void Call_OnMenuElementShift(MenuElement element, OV_ShiftInventory shiftType) =>
        OnMenuElementShift?.Invoke(element, shiftType);

    public void Call_OnGenerateMenus() => OnGenerateMenus?.Invoke();

    public void Call_OnMenuTurnOn(Menu menu, bool isInstant) => OnMenuTurnOn?.Invoke(menu, isInstant);

    public void Call_OnMenuTurnOff(Menu menu, bool isInstant) => OnMenuTurnOff?.Invoke(menu, isInstant);

    public void Call_OnUpdateDragLine(Vector2 startScreenPosition, Vector2 endScreenPosition) =>
        OnUpdateDragLine?.Invoke(startScreenPosition, endScreenPosition);

    /// <summary>
    /// Handlers get the item rather than the instance. An invalid instance is turned into a null
    /// item, but the event is still raised, so a call with neither a hotspot nor a valid instance
    /// reaches handlers as two nulls.
    /// </summary>
    public void Call_OnEnableInteractionMenus(Hotspot? hotspot, InvInstance? invInstance) =>
        OnEnableInteractionMenus?.Invoke(hotspot, InvInstance.IsValid(invInstance) ? invInstance.invItem : null);

    /// <summary>
    /// The index is passed on unchecked, and it is the caller that fixes whether it refers to the
    /// journal before or after the change.
    /// </summary>
    public void Call_OnModifyJournalPage(MenuJournal journal, JournalPage page, int index, bool wasAdded) =>
        (wasAdded ? OnJournalPageAdd : OnJournalPageRemove)?.Invoke(journal, page, index);

    /// <summary>
    /// Every handler is asked, but only the last one's answer is returned; earlier answers are
    /// dropped even if the last is null. The fallback covers both a null answer and having no
    /// subscribers, so callers can rely on a non-null string. For example, handlers returning
    /// "Open" and then "Use" give "Use".
    /// </summary>
    public string Call_OnRequestMenuElementHotspotLabel(Menu menu, MenuElement element, int slot, int language) =>
        OnRequestMenuElementHotspotLabel?.Invoke(menu, element, slot, language) ?? "";

    public void Call_OnChangeCursorMode(int cursorID) => OnChangeCursorMode?.Invoke(cursorID);

    /// <summary>
    /// A null texture is forwarded as it is, so handlers need to deal with having no cursor image.
    /// </summary>
    public void Call_OnSetHardwareCursor(Texture? cursorTexture, Vector2 clickOffset) =>
        OnSetHardwareCursor?.Invoke(cursorTexture, clickOffset);
}
