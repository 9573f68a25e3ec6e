/*
 * Keeps track of what receives typed or directional input: a control selected in the UI's event
 * system, or an input box of a menu. Controls are selected by a machine that waits a frame, while
 * an input box is taken at once and opens the screen keyboard where there is one. BeginPass copies
 * the keyboard's text into the selected box, so box and keyboard are set and released together.
 * CreateEventSystem settles which event system the selecting methods use.
 */
using static OV.InputContext;

namespace OV;

// What has the keyboard: the UI's selected control, or an input box.
public partial class PlayerMenus
{
    private UiEventSystem? heldEventSystem;
    private MenuInput? selectedInputBox;
    private string selectedInputBoxMenuName = "";
    private IScreenKeyboard? keyboard;

    public UiEventSystem? eventSystem => heldEventSystem.OrNull();

    public UiEventSystem? EventSystem => eventSystem;

    /// <summary>Selects the first control of the last menu that offers one.</summary>
    public void FindFirstSelectedElement(Menu? menuToIgnore = null)
    {
        // From the end of the list, so later menus win; without an event system the loop does not
        // start.
        for (int i = menus.Count - 1; i >= 0 && eventSystem is not null; i--)
        {
            if (menus[i] != menuToIgnore && menus[i].IsEnabled() && menus[i].GetObjectToSelect() is { } first)
            {
                SelectUIElement(first);
                return;
            }
        }
    }

    /// <summary>
    /// The selection takes effect a frame later, so asking for it right after this call does not
    /// yet show the new control.
    /// </summary>
    public void SelectUIElement(SceneObject? control) => StartMachine(SelectNextFrame(control));

    public bool DeselectEventSystemMenu(Menu menu)
    {
        // Comparing with true makes a missing event system, selection or canvas count as not held.
        bool holdsSelection = menu.IsEngineUI() && menu.RuntimeCanvas.OrNull() is { } canvas
            && eventSystem?.Selected?.Transform.IsChildOf(canvas.Transform) == true;
        if (holdsSelection)
        {
            eventSystem?.Select(null);
        }

        return holdsSelection;
    }

    public bool IsEventSystemSelectingObject() => eventSystem?.Selected is not null;

    public bool IsEventSystemSelectingObject(SceneObject? control) => control is not null && eventSystem?.Selected == control;

    public virtual void SelectInputBox(MenuInput input)
    {
        selectedInputBox = input;
        selectedInputBoxMenuName = GetMenuWithElement(input)?.title ?? "";
        // May be null, and the box then works without a screen keyboard.
        keyboard = Runtime.Options.ScreenKeyboard;
        keyboard?.Open(input.label, input.inputType == OV_InputType.NumbericOnly, input.characterLimit);
    }

    public virtual void DeselectInputBox()
    {
        // The box is told before the fields are cleared; afterwards BeginPass has no keyboard text
        // left to copy.
        selectedInputBox?.Deselect();
        keyboard?.Close();
        (selectedInputBox, keyboard) = (null, null);
    }

    public void DeselectInputBox(MenuElement element)
    {
        // Another element's request must not take the keyboard from the box in use.
        if (element == selectedInputBox)
        {
            DeselectInputBox();
        }
    }

    public void OnTurnOffMenu(Menu menu)
    {
        // A menu that closes with the selected box inside would otherwise leave the keyboard open
        // for it.
        if (selectedInputBox is not null && menu.elements.Contains(selectedInputBox))
        {
            DeselectInputBox();
        }
    }

    private IEnumerator<Wait> SelectNextFrame(SceneObject? control)
    {
        // The old selection is dropped first and the new one made a frame later. A null control
        // simply leaves nothing selected.
        eventSystem?.Select(null);
        yield return Wait.NextFrame;
        eventSystem?.Select(control.OrNull());
    }

    private void CreateEventSystem()
    {
        if (Scenes.Find<UiEventSystem>() is not { } local)
        {
            // The Menu Manager's template comes first. Without one a system is built only if some
            // menu uses engine UI; otherwise none is held.
            heldEventSystem = KickStarter.menuManager?.eventSystem?.Copy()
                ?? (AllMenus.Exists(menu => menu.IsEngineUI()) ? MakeEventSystem() : null);
        }
        else if (eventSystem is null)
        {
            // A system in the scene is adopted only when none is held yet.
            heldEventSystem = local;
            OVDebug.LogWarning(
                "A local event system was found in the scene. It overrides the one that the framework creates, "
                + "for which a template can be set in the Menu Manager.",
                local);
        }
    }

    private static UiEventSystem MakeEventSystem()
    {
        var holder = new SceneObject("EventSystem");
        holder.Add(UsesTouch ? typeof(UiInputModule) : typeof(OptionalMouseInputModule));
        return holder.Add<UiEventSystem>();
    }
}
