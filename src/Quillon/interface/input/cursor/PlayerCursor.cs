/*
 * Keeps the current verb selection as one number, selectedCursor, and works out on each
 * UpdateCursor whether a cursor should show. That call sets the system pointer's visibility, reads
 * the cycling input and, with hardware rendering, sets the visibility again and draws at once.
 * Cycling either steps selectedCursor through the icons or is passed on to the interactions,
 * depending on the interaction method. Changes made through the SelectedCursor property also
 * deselect the item where needed and notify listeners, which a direct write to the field skips.
 */
using static OV.InputContext;

namespace OV;

/// <summary>Decides whether a cursor shows and with which icon, lets the player cycle the verbs, and draws it.</summary>
public partial class PlayerCursor : Component
{
    /// <summary>The <see cref="selectedCursor"/> of the walk or pointer cursor.</summary>
    public const int NoIcon = -1;

    /// <summary>The <see cref="selectedCursor"/> of the selected item.</summary>
    public const int ItemIcon = -2;

    [NotAuthored] public Menu? limitCursorToMenu;

    /// <summary>A position among the cursor manager's icons, <see cref="NoIcon"/> or <see cref="ItemIcon"/>.</summary>
    [NotAuthored] public int selectedCursor;

    private bool showCursor;
    private bool canShowHardwareCursor;
    private bool forceOffCursor;
    private bool contextCycleExamine;
    private int manualCursorID;

    [NotAuthored]
    public int SelectedCursor
    {
        get => selectedCursor;
        set
        {
            if (selectedCursor == value)
            {
                return;
            }

            selectedCursor = value;
            // An icon or no icon replaces a selected item, so the item is dropped; ItemIcon is -2,
            // below NoIcon, and keeps it. The field is already written here, so code run by the
            // deselection or the event reads the new value.
            if (value >= NoIcon && IsItemSelected && Settings.CanSelectItems())
            {
                Inventory.SetNull();
            }

            KickStarter.eventManager?.Call_OnChangeCursorMode(selectedCursor);
        }
    }

    [NotAuthored]
    public bool ForceOffCursor
    {
        get => forceOffCursor;
        set => forceOffCursor = value;
    }

    [NotAuthored]
    public Menu? LimitCursorToMenu
    {
        get => limitCursorToMenu;
        set => limitCursorToMenu = value;
    }

    /// <summary>The context-sensitive cursor has been switched from using to examining.</summary>
    public bool ContextCycleExamine => contextCycleExamine;

    private static Hotspot? ActiveHotspot => Interactions.GetActiveHotspot();

    private static bool IsOverSingleInteraction => ActiveHotspot?.IsSingleInteraction() == true;

    private static bool IsHardware => CursorSettings.cursorRendering == CursorRendering.Hardware;

    /// <summary>
    /// Null for NoIcon and ItemIcon, and also for a position past the end of the list.
    /// </summary>
    private CursorIcon? SelectedIcon =>
        selectedCursor >= 0 && selectedCursor < CursorSettings.cursorIcons.Count
            ? CursorSettings.cursorIcons[selectedCursor]
            : null;

    public void UpdateCursor()
    {
        if (KickStarter.cursorManager is null || KickStarter.settingsManager is null)
        {
            return;
        }

        SetCursorVisibility(canShowHardwareCursor && NeedsSystemPointer());
        showCursor = !forceOffCursor && ShouldShowCursor();
        // Comes before the drawing below, so that a selection changed by this input is already in
        // place when DrawCursor runs.
        if (CanCurrentlyCycleCursor())
        {
            ReadCycling();
        }

        if (IsHardware)
        {
            // With hardware rendering the system's pointer is the game's cursor, so showCursor
            // overrides the visibility set above.
            SetCursorVisibility(showCursor);
            DrawCursor();
        }
    }

    public int GetSelectedCursor() => selectedCursor;

    public int GetSelectedCursorID() => SelectedIcon?.id ?? -1;

    public void ResetSelectedCursor() => SelectedCursor = NoIcon;

    public void SetCursorFromID(int id)
    {
        // The search goes on after a match, so of two icons with the same ID the later one stays
        // selected. An unknown ID leaves the selection as it was.
        foreach (CursorIcon icon in CursorSettings.cursorIcons)
        {
            if (icon.id == id)
            {
                SetCursor(icon);
            }
        }
    }

    public void SetCursor(CursorIcon icon)
    {
        // The property setter does not deselect the item when the number stays the same, so it is
        // done here first.
        Inventory.SetNull();
        // An icon that is not in the list has index -1, which is NoIcon.
        SelectedCursor = CursorSettings.cursorIcons.IndexOf(icon);
    }

    public void SetSelectedCursorID(int id)
    {
        if (InteractsByScript)
        {
            manualCursorID = id;
        }
        else
        {
            OVDebug.LogWarning("The cursor ID can only be set manually if the 'Interaction method' is set to 'Custom Script'");
        }
    }

    public void SetCursorVisibility(bool isVisible) => Pointer.IsVisible = isVisible;

    public bool CanCycleContextSensitiveMode() =>
        CursorSettings.lookUseCursorAction == LookUseCursorAction.RightClickCyclesModes && IsContextSensitive;

    /// <summary>
    /// During gameplay cycling is open to every interaction method; while paused it needs the
    /// setting, and a method that is context-sensitive or gives items verbs.
    /// </summary>
    public bool CanCurrentlyCycleCursor() => State.IsInGameplay() ||
        (CursorSettings.allowCursorCyclingWhenPaused && State.IsPaused() && (IsContextSensitive || ItemsHaveVerbs));

    public bool CanDisplayIconsSideBySide() =>
        CursorSettings.lookUseCursorAction == LookUseCursorAction.DisplayBothSideBySide && !IsHardware && IsContextSensitive;

    /// <summary>Steps from no icon through the icons in order, to the last selected item and back to none.</summary>
    public void CycleCursors()
    {
        if (IsOverSingleInteraction)
        {
            return;
        }

        List<CursorIcon> icons = CursorSettings.cursorIcons;
        // FindIndex accepts a start equal to the count and then returns -1, which is NoIcon. With
        // four icons and icon 1 not cycled, 0 leads to 2, and 3 starts at 4 and finds none.
        // Math.Min keeps an outdated position from throwing.
        int next = selectedCursor == ItemIcon ? NoIcon : icons.FindIndex(Math.Min(selectedCursor + 1, icons.Count), IsCycled);
        // TryReselectItem selects an item as a side effect, so it must stay last: it runs only
        // when stepping on from an icon has found no further one.
        if (next != NoIcon || selectedCursor < 0 || !TryReselectItem())
        {
            SelectedCursor = next;
        }
    }

    public void CycleCursorsBack()
    {
        if (IsOverSingleInteraction)
        {
            return;
        }

        // Backwards, the item comes directly before no icon, the reverse of the order in
        // CycleCursors.
        if (selectedCursor == NoIcon && TryReselectItem())
        {
            SelectedCursor = ItemIcon;
            return;
        }

        List<CursorIcon> icons = CursorSettings.cursorIcons;
        // With four icons, NoIcon and ItemIcon both start at 3, icon 2 starts at 1, and icon 0
        // gives -1. That last case is caught below, because FindLastIndex throws on a start of -1
        // unless the list is empty.
        int start = (selectedCursor < 0 ? icons.Count : Math.Min(selectedCursor, icons.Count)) - 1;
        SelectedCursor = start < 0 ? NoIcon : icons.FindLastIndex(start, IsCycled);
    }

    protected override void OnStarted()
    {
        if (CursorSettings is { cursorDisplay: not CursorDisplay.Never, allowMainCursor: true, pointerIcon.texture: null })
        {
            OVDebug.LogWarning("Main cursor has no texture - please assign one in the Cursor Manager.");
        }

        if (KickStarter.settingsManager is not null)
        {
            // The field starts at 0, which is the position of the first icon, so no icon has to be
            // chosen explicitly.
            ResetSelectedCursor();
        }
    }

    protected override void OnQuitting()
    {
        if (KickStarter.cursorManager is { } cursors)
        {
            List<CursorIconBase> icons =
                [cursors.waitIcon, cursors.pointerIcon, cursors.walkIcon, cursors.mouseOverIcon, .. cursors.cursorIcons];
            icons.ForEach(icon => icon.ClearCache());
        }
    }

    private static bool IsCycled(CursorIcon icon) => !icon.dontCycle;

    /// <summary>
    /// Tells whether an item is selected afterwards. The click is then cleared, so that the one
    /// that cycled is not also taken as a click with the item.
    /// </summary>
    private static bool TryReselectItem()
    {
        if (!Settings.cycleInventoryCursors)
        {
            return false;
        }

        Inventory.ReselectLastItem();
        if (IsItemSelected)
        {
            Controls.ResetMouseClick();
        }

        return IsItemSelected;
    }

    /// <summary>Whether the player has a mouse, and the game no picture of its own to follow it.</summary>
    private static bool NeedsSystemPointer() =>
        Settings.inputMethod == InputMethod.MouseAndKeyboard && Controls.dragState != DragState.Moveable &&
        !State.IsInCutscene() && !(IsItemSelected && ItemChangesCursor) &&
        !(CursorSettings.allowMainCursor && CursorSettings.pointerIcon.texture.Exists());

    private static bool ShouldShowCursor()
    {
        GameState state = State.gameState;
        if (state == GameState.Cutscene)
        {
            return CursorSettings.waitIcon.texture.Exists();
        }

        // Without touch, a paused game or a conversation hides the cursor only if its menus are
        // set to keyboard control; without a menu manager it shows.
        if (state != GameState.Normal && !UsesTouch)
        {
            return state == GameState.Paused
                ? KickStarter.menuManager is not { keyboardControlWhenPaused: true }
                : KickStarter.menuManager is not { keyboardControlWhenDialogOptions: true };
        }

        // Only touch input gets this far while paused, as the branch above has returned for the
        // others.
        if (state == GameState.Paused)
        {
            return CursorSettings.cursorDisplay != CursorDisplay.Never;
        }

        bool isHiddenByDrag = Controls.dragState == DragState.Moveable && CursorSettings.hideCursorWhenDraggingMoveables;
        return !isHiddenByDrag && (State.IsInGameplay() || state == GameState.DialogOptions);
    }

    /// <summary>
    /// A hotspot must offer both use and look, or there would be nothing to switch between. Without
    /// a hotspot, an item under the pointer counts if it has a look list and no item is selected.
    /// </summary>
    private static bool IsOverSomethingToExamine() => ActiveHotspot is { } hotspot
        ? hotspot.HasContextUse() && hotspot.HasContextLook()
        : !IsItemSelected && HoveredStack?.InvItem?.lookActionList is not null;

    private void ReadCycling()
    {
        bool isRightClick = Controls.mouseState == MouseState.RightClick;
        if (CanCycleContextSensitiveMode() && isRightClick && IsOverSomethingToExamine())
        {
            // Uses up the right click, so that it does not also start an interaction.
            Controls.ResetMouseClick();
            contextCycleExamine = !contextCycleExamine;
        }
        else if (CyclesCursor || ChoosesVerbFirst)
        {
            // A right click cycles verbs chosen beforehand only if the cursor settings allow it;
            // the CycleCursors button needs no such setting.
            if ((isRightClick && (CyclesCursor || CursorSettings.cycleCursors)) || Controls.InputGetButtonDown("CycleCursors"))
            {
                Cycle(goForward: true);
            }
            else if (Controls.InputGetButtonDown("CycleCursorsBack"))
            {
                Cycle(goForward: false);
            }
        }
    }

    private void Cycle(bool goForward)
    {
        // Here the choice belongs to the interactions, so selectedCursor is not touched.
        if (CyclesCursor)
        {
            Interactions.OffsetInteraction(goForward);
        }
        else if (goForward)
        {
            CycleCursors();
        }
        else
        {
            CycleCursorsBack();
        }
    }
}
