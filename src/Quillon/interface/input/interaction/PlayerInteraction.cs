using static OV.InputContext;

namespace OV;

/// <summary>Decides which hotspot is selected and what a click on it means, then takes the player there and runs it.</summary>
public partial class PlayerInteraction : Component
{
    /// <summary>The hotspot under interaction.</summary>
    [NotAuthored] public Hotspot? hotspot;
    [NotAuthored] public string interactionLabel = "";

    private Hotspot? lastHotspot;
    private Hotspot? manualHotspot;
    private LayerMask hotspotLayerMask;
    private bool ignoreInputThisFrame;
    private HotspotDetection? detectionAtLastSet;

    // The item in hand when a press on a character put it back, until that press walks the player or is let go.
    private InvItem? pressedOnCharacter;

    // Where, in pixels, a hotspot's icon was on the screen when a tap selected it, and when (unscaled seconds). Only that
    // hotspot, and only for a moment, takes a tap aimed at it as it was drawn.
    private const float DrawnTapSeconds = 4;
    private Hotspot? selectedDrawnFor;
    private Vector2 selectedDrawnAt;
    private float selectedDrawnTime;

    public string InteractionLabel => interactionLabel;

    [NotAuthored]
    public LayerMask HotspotLayerMask
    {
        get => hotspotLayerMask;
        set => hotspotLayerMask = value;
    }

    private static MouseState Click => Controls.mouseState;

    public void UpdateInteraction()
    {
        hotspotLayerMask = HotspotMask;
        hotspot = hotspot.OrNull();
        if (State.IsInGameplay())
        {
            UpdateInGameplay();
        }
        else if (State.gameState == GameState.Paused && ChoosesHotspotFirst &&
            Settings.selectInteractions != SelectInteractions.CyclingCursorAndClickingHotspot &&
            Menus.IsPausingInteractionMenuOn())
        {
            HandleInteractionMenu();
        }

        ignoreInputThisFrame = false;
    }

    /// <summary>Deselects an item that has been dropped on nothing.</summary>
    public void UpdateInventory()
    {
        AnswerPressOnCharacter();
        if (hotspot.Exists() || button is not null || !IsDroppingInventory())
        {
            return;
        }

        bool uiTakesTheDrop = !Settings.InventoryDragDrop && IsPointerOverUi();
        if (uiTakesTheDrop || Inventory.IsRepeatOfPick(Controls.InputMousePosition(false)))
        {
            return;
        }

        pressedOnCharacter = SelectedStack is { } stack && IsPointerOnCharacter() ? stack.InvItem : null;
        Inventory.SetNull();
    }

    // The player is no hotspot, nor is the other playable character while she is not played, but an item used on either is
    // a wrong use like any other, and says so; nor is it a gift, as items here are only ever used. The press puts the item back
    // as on the floor, since it may begin a drag that walks the player, and a wrong use then would hold her still in its
    // cutscene; only a press let go without walking her is the use.
    private void AnswerPressOnCharacter()
    {
        if (pressedOnCharacter is not { } item)
        {
            return;
        }

        if (Controls.dragState == DragState.Player && Controls.IsDragMoveSpeedOverWalkThreshold())
        {
            pressedOnCharacter = null;
        }
        else if (Click is MouseState.Normal or MouseState.LetGo)
        {
            pressedOnCharacter = null;
            if (State.IsInGameplay())
            {
                RunUnhandledHotspotInteraction(item.unhandledActionList ?? KickStarter.inventoryManager?.unhandledHotspot, null, false);
            }
        }
    }

    // Only a character who is no hotspot gets this far: the player, or the other one while she is not played.
    private bool IsPointerOnCharacter() => KickStarter.CameraMain is { } camera &&
        PointerRay.FindCharacter(camera, Controls.mousePosition, hotspotLayerMask) is not null;

    public void UpdateInteractionLabel() => interactionLabel = GetInteractionLabel(Options.GetLanguage());

    public string GetInteractionLabel(int language)
    {
        if (IsBusyWithDialogue || State.IsInCutscene())
        {
            return "";
        }

        if (hotspot.Exists())
        {
            return hotspot.GetFullLabel(language);
        }

        if (SelectedStack is { } stack)
        {
            return ItemChangesLabel && !CursorSettings.onlyShowInventoryLabelOverHotspots
                ? stack.GetHotspotPrefixLabel(language, true)
                : "";
        }

        return !ChoosesVerbFirst ? "" : Cursors.GetSelectedCursorID() switch
        {
            >= 0 and var id when !CursorSettings.onlyShowCursorLabelOverHotspots => CursorSettings.GetLabelFromID(id, language),
            -1 when CursorSettings.addWalkPrefix => CursorSettings.walkPrefix.Translate(language),
            _ => "",
        };
    }

    public Hotspot? GetActiveHotspot() => hotspot.OrNull();

    public Hotspot? GetLastOrActiveHotspot() => lastHotspot = hotspot.OrNull() ?? lastHotspot.OrNull();

    /// <summary>Where the hotspot's icon is, as fractions of the screen from the top left.</summary>
    public Vector2 GetHotspotScreenCentre() => ScreenCentreOf(GetActiveHotspot());

    public Vector2 GetLastHotspotScreenCentre() => ScreenCentreOf(GetLastOrActiveHotspot());

    public void IgnoreInputThisFrame() => ignoreInputThisFrame = true;

    /// <summary>Makes a hotspot the one under interaction, without selecting or highlighting it.</summary>
    /// <remarks>
    /// A script may set one in every frame, so the warning about the detection method comes only when the method changes.
    /// </remarks>
    public void SetActiveHotspot(Hotspot? active)
    {
        hotspot = manualHotspot = active;
        bool isNewMethod = Settings.hotspotDetection != detectionAtLastSet;
        detectionAtLastSet = Settings.hotspotDetection;
        if (!isNewMethod || detectionAtLastSet == HotspotDetection.CustomScript)
        {
            return;
        }

        OVDebug.LogWarning(
            "The 'Hotspot detection method' setting must be set to 'Custom Script' in order for Hotspots to be " +
            "set active manually.");
    }

    public void DeselectHotspot(bool isInstant = false)
    {
        if (isInstant)
        {
            GetActiveHotspot()?.DeselectInstant();
        }
        else
        {
            GetActiveHotspot()?.Deselect();
        }

        hotspot = null;
    }

    public bool DoesHotspotHaveInventoryInteraction() =>
        hotspot.Exists() && SelectedStack is { } stack && hotspot.HasEnabledInvInteraction(stack.ItemID);

    public bool IsDroppingInventory()
    {
        if (!IsItemSelected || !Settings.CanSelectItems() || State.IsInCutscene() || State.gameState == GameState.DialogOptions)
        {
            return false;
        }

        return Click switch
        {
            MouseState.Normal => Settings.InventoryDragDrop &&
                (Controls.dragState == DragState.Inventory || (Controls.dragState == DragState.None && Controls.CanClick())),
            MouseState.SingleClick => Settings.inventoryDisableLeft,
            MouseState.RightClick => (ChoosesVerbFirst && Settings.cycleInventoryCursors) ||
                (Settings.RightClickInventory == RightClickInventory.DeselectsItem && !ItemsHaveVerbs),
            _ => false,
        };
    }

    protected override void OnEnabled() => EventManager.OnEnterGameState += OnEnterGameState;

    protected override void OnDisabled() => EventManager.OnEnterGameState -= OnEnterGameState;

    private static Vector2 ScreenCentreOf(Hotspot? target) => target?.GetIconScreenPosition() is { } point
        ? new Vector2(point.X / OVScreen.width, 1 - (point.Y / OVScreen.height))
        : Vector2.Zero;

    private static void ClearHeadTurn() => KickStarter.player?.ClearHeadTurnTarget(false, HeadFacing.Hotspot);

    private static void TurnHeadTo(Hotspot target) =>
        KickStarter.player?.SetHeadTurnTarget(target.Transform, target.GetFacingPosition(true), false, HeadFacing.Hotspot);

    private void OnEnterGameState(GameState gameState)
    {
        if (gameState == GameState.Normal)
        {
            GetActiveHotspot()?.Select();
        }
    }

    private void UpdateInGameplay()
    {
        if (Controls.dragState == DragState.Moveable)
        {
            DeselectHotspot(true);
            return;
        }

        if (!InteractsByScript && Click == MouseState.RightClick && SelectedStack is { } stack && !Menus.isMouseOverMenu)
        {
            RightClickWithItem(stack);
        }

        bool isLookingAround = Controls.cursorIsLocked && Settings.onlyInteractWhenCursorUnlocked && Settings.IsInFirstPerson();
        if (isLookingAround || EngineUIBlocksClick())
        {
            DeselectHotspot(true);
        }
        else if (Controls.IsCursorReadable())
        {
            HandleInteractionMenu();
            UpdateHeadTurning();
        }
        else if (Settings.hotspotDetection == HotspotDetection.PlayerVicinity && UsesTouch)
        {
            Detector?.HighlightAll();
        }
    }

    private void RightClickWithItem(InvInstance stack)
    {
        if (CyclesCursor && Settings.cycleInventoryCursors)
        {
            return;
        }

        bool leavesItemForVerbs = ChoosesVerbFirst && Settings.cycleInventoryCursors;
        switch (leavesItemForVerbs ? RightClickInventory.DeselectsItem : Settings.RightClickInventory)
        {
            case RightClickInventory.DeselectsItem:
                Controls.ResetMouseClick();
                Inventory.SetNull();
                break;
            case RightClickInventory.ExaminesItem when IsContextSensitive && !RightClickCyclesModes:
                Controls.ResetMouseClick();
                stack.Examine();
                break;
            case RightClickInventory.ExaminesHotspot when IsContextSensitive:
                GetActiveHotspot()?.RunExamineInteraction();
                break;
        }
    }

    private void UpdateHeadTurning()
    {
        if (!Settings.playerFacesHotspots)
        {
            return;
        }

        if (ChoosesHotspotFirst && Settings.onlyFaceHotspotOnSelect)
        {
            if (button is null && !hotspot.Exists() && !Menus.interactionMenuIsOn)
            {
                ClearHeadTurn();
            }
        }
        else if (hotspot.Exists() && hotspot.playerTurnsHead)
        {
            TurnHeadTo(hotspot);
        }
        else if (button is null)
        {
            ClearHeadTurn();
        }
    }
}
