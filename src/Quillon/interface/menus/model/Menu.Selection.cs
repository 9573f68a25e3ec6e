/*
 * Keeps track of which element and slot of a menu is selected, and moves that selection. Select
 * sets it by name and AutoSelect fills or repairs it, while GetNextSlot and GetNearestSlot both go
 * through SelectBest and differ in the scoring function they hand it. The shared state is the pair
 * selected_element and selected_slot. On a canvas menu, stick moves and AutoSelect do nothing, and
 * the engine's event system is given a control to select instead.
 */
using static OV.InputContext;

namespace OV;

// Choosing slots by keyboard or controller.
public partial class Menu
{
    /// <summary>
    /// Y is tested first, so a push of (0.9, -0.2) becomes (0, 1), one step down, although X is
    /// larger.
    /// </summary>
    private const float PushThreshold = 0.1f;

    public bool autoSelectFirstVisibleElement;
    public string firstSelectedElement = "";

    [NotAuthored] public MenuElement? selected_element;
    [NotAuthored] public int selected_slot;

    /// <summary>
    /// A blocking menu goes by the paused setting in any state. With pauseWhenEnabled set on a
    /// Manual menu during normal play, keyboardControlWhenPaused alone decides, since the last
    /// branch leaves such menus out.
    /// </summary>
    public bool CanCurrentlyKeyboardControl(GameState state)
    {
        if (ignoreMouseClicks || (!IsEngineUI() && UsesTouch) || KickStarter.menuManager is not { } rules)
        {
            return false;
        }

        return ((state == GameState.Paused || IsBlocking()) && rules.keyboardControlWhenPaused)
            || (state == GameState.Cutscene && CanClickInCutscenes() && rules.keyboardControlWhenCutscene)
            || (state == GameState.DialogOptions && appearType == AppearType.DuringConversation
                && rules.keyboardControlWhenDialogOptions)
            || (IsInGameplay(state) && CanPause() && !pauseWhenEnabled
                && Controls is { canKeyboardControlMenusDuringGameplay: true });
    }

    public void Select(string elementName, int slotIndex = 0)
    {
        if (GetElementWithName(elementName) is not { } element)
        {
            OVDebug.LogWarning("Cannot find element '" + elementName + "' inside Menu '" + title + "'");
            return;
        }

        if (!element.IsVisible)
        {
            OVDebug.LogWarning("Cannot select element '" + elementName + "' inside Menu '" + title
                + "' because it is not visible!");
            return;
        }

        (selected_element, selected_slot) = (element, slotIndex);
        // While the menu is not enabled the pair is only stored, and Prepare clears it when the
        // menu is next opened.
        if (IsEngineUI() && IsEnabled() && element.GetObjectToSelect(slotIndex) is { } control)
        {
            Manager?.SelectUIElement(control);
        }
    }

    public void AutoSelect()
    {
        if (IsEngineUI() || visibleElements.Count == 0)
        {
            return;
        }

        if (selected_element is null)
        {
            // With no clickable element that has a slot this stays null, and GetNextSlot then does
            // nothing.
            selected_element = visibleElements.Find(static element => element.isClickable && element.GetNumSlots() > 0);
        }
        else if (!selected_element.IsVisible)
        {
            GetNearestSlot(selected_element, selected_slot);
        }
    }

    /// <summary>Moves the selection as a stick is pushed; false when it is not pushed, or the menu is a canvas.</summary>
    public bool GetNextSlot(Vector2 inputDirection, bool scrollingLocked)
    {
        // The GUI's Y runs down the screen, the stick's up.
        Vector2 direction = MathF.Abs(inputDirection.Y) > PushThreshold ? new Vector2(0, -MathF.Sign(inputDirection.Y))
            : MathF.Abs(inputDirection.X) > PushThreshold ? new Vector2(MathF.Sign(inputDirection.X), 0)
            : Vector2.Zero;
        if (IsEngineUI() || direction == Vector2.Zero)
        {
            return false;
        }

        GetNextSlot(direction, scrollingLocked, selected_element, selected_slot);
        // Reports the push, not a change: still true at the last slot or while scrolling is
        // locked.
        return true;
    }

    public void GetNextSlot(Vector2 direction, bool scrollingLocked, MenuElement? currentElement, int currentSlotIndex)
    {
        // The slider is asked before the lock is checked, so it still receives pushes while
        // scrolling is locked.
        if (currentElement is null || (currentElement as MenuSlider)?.KeyboardControl(direction) == true || scrollingLocked)
        {
            return;
        }

        // Near slots straight ahead score best.
        float Score(Vector2 way)
        {
            float along = Vector2.Dot(way, direction);
            float across = Vector2.Dot(way, new Vector2(-direction.Y, direction.X));
            // For a push of (1, 0), a slot at (100, 0) scores 0.01 and one at (100, 100) 0.005,
            // while (40, 100) is ruled out because 40 is not above 50. A way of zero length is
            // ruled out too, before it can divide by zero.
            return along > MathF.Abs(across) / 2 ? along / way.LengthSquared() : float.NegativeInfinity;
        }

        if (SelectBest(currentElement, currentSlotIndex, Score))
        {
            KickStarter.sceneSettings?.PlayDefaultSound(selected_element?.GetHoverSound(selected_slot), false);
        }
    }

    public void GetNearestSlot(MenuElement currentElement, int currentSlotIndex) =>
        SelectBest(currentElement, currentSlotIndex, way => -way.LengthSquared());

    public bool IsElementSelectedByEventSystem(int elementIndex, int slotIndex) =>
        IsEngineUI() && elements[elementIndex].IsSelectedByEventSystem(slotIndex);

    /// <remarks>Asked of every menu whenever a menu of icons closes, which it does in every frame beside a hotspot.</remarks>
    public SceneObject? GetObjectToSelect()
    {
        // The first candidate in list order that yields a control wins; one that yields none, such
        // as an element that is not clickable, is passed over.
        foreach (MenuElement element in elements)
        {
            bool isCandidate = element.IsVisible
                && (autoSelectFirstVisibleElement || (firstSelectedElement.Length > 0 && element.title == firstSelectedElement));
            if (isCandidate && element.GetObjectToSelect(0) is { } control)
            {
                return control;
            }
        }

        return null;
    }

    /// <summary>Selects the slot that scores highest by the way to it, and tells whether the selection changed.</summary>
    private bool SelectBest(MenuElement from, int fromSlot, Func<Vector2, float> score)
    {
        (MenuElement?, int) before = (selected_element, selected_slot);
        Vector2 start = SlotRect(from, fromSlot).Center;
        float best = float.NegativeInfinity;
        foreach (MenuElement element in visibleElements)
        {
            foreach ((int slot, Vector2 centre) in element.GetSlotCentres(this).Index())
            {
                // The strict comparison keeps the earlier of two equal slots, and keeps out slots
                // scored at negative infinity. If nothing passes, the old selection stands and the
                // result is false.
                if (score(centre - start) is var points && points > best)
                {
                    (best, selected_element, selected_slot) = (points, element, slot);
                }
            }
        }

        return before != (selected_element, selected_slot);
    }
}
