/*
 * Turns the authored fields into the values that hold under the present combination of settings.
 * Properties such as SeeInteractions, InventoryDragDrop and RightClickInventory overrule their
 * lowercase fields where the input or interaction method demands it, so code that wants the
 * effective value reads the property. Several of them build on CanUseCursor,
 * SelectInteractionMethod and CanSelectItems. The loading scene and first-person tests also look
 * at the current scene, player and camera. Reading SavePrefix or AspectRatioEnforcement can write
 * to a field.
 */
namespace OV;

public partial class SettingsManager
{
    string? IContentCheck.Check() =>
        useLoadingScreen ? SceneChanger.FindMissingScene(loadingSceneIs, loadingScene, loadingSceneName) : null;

    /// <summary>What the keys of saves and options start with; the game's folder name when none is authored.</summary>
    public string SavePrefix
    {
        get
        {
            if (string.IsNullOrEmpty(saveFileName))
            {
                string[] folders = App.DataPath.Replace('\\', '/').Split('/');
                // Takes the last folder but one: "C:/Games/Quest/Data" splits into four parts, so
                // index 2 gives "Quest". Max keeps the index at 0 for a path of one part. Storing
                // the name means that later reads skip this step.
                saveFileName = folders[Math.Max(folders.Length - 2, 0)];
            }

            return saveFileName;
        }
    }

    public SeeInteractions SeeInteractions => CanUseCursor() ? seeInteractions : SeeInteractions.ClickOnHotspot;

    public InventoryInteractions InventoryInteractions =>
        interactionMethod == OV_InteractionMethod.ContextSensitive ? InventoryInteractions.Single : inventoryInteractions;

    public bool InventoryDragDrop
    {
        get
        {
            bool itemsAreCycled = interactionMethod == OV_InteractionMethod.ChooseInteractionThenHotspot && cycleInventoryCursors;
            // The raw inventoryInteractions is enough here, because this selection method occurs
            // only under ChooseHotspotThenInteraction, where the InventoryInteractions property
            // returns the field unchanged.
            bool clickRunsCycledIcon = SelectInteractionMethod() == SelectInteractions.CyclingMenuAndClickingHotspot &&
                inventoryInteractions == InventoryInteractions.Multiple;
            return inventoryDragDrop && CanSelectItems() && !itemsAreCycled && !clickRunsCycledIcon;
        }
    }

    /// <summary>
    /// The arms are tried from the top, so their order matters. CustomScript gives DoesNothing only
    /// when inventory interactions are Multiple; with Single, the arm above it has already returned
    /// the authored choice.
    /// </summary>
    public RightClickInventory RightClickInventory => interactionMethod switch
    {
        _ when !CanSelectItems() || inventoryDragDrop => RightClickInventory.DoesNothing,
        _ when InventoryInteractions == InventoryInteractions.Single => rightClickInventory,
        OV_InteractionMethod.CustomScript => RightClickInventory.DoesNothing,
        OV_InteractionMethod.ChooseInteractionThenHotspot when cycleInventoryCursors => RightClickInventory.DoesNothing,
        _ => rightClickInventory,
    };

    public bool AutoDisableUnhandledHotspots => autoDisableUnhandledHotspots && CanSelectItems();

    /// <summary>Width over height, or -1 when no ratio is enforced.</summary>
    public float AspectRatio => AspectRatioEnforcement == AspectRatioEnforcement.NoneEnforced ? -1 : wantedAspectRatio;

    public AspectRatioEnforcement AspectRatioEnforcement
    {
        get
        {
            // Older assets have only the flag.
            if (forceAspectRatio)
            {
                // Clearing the flag makes the conversion happen once, so a later choice in
                // aspectRatioEnforcement is not overwritten by Fixed.
                forceAspectRatio = false;
                aspectRatioEnforcement = AspectRatioEnforcement.Fixed;
            }

            return aspectRatioEnforcement;
        }
    }

    private bool UsesTouch => inputMethod == InputMethod.TouchScreen;

    /// <summary>
    /// On a touch screen this holds only when the cursor can be dragged, which first-person
    /// movement rules out.
    /// </summary>
    public bool CanUseCursor() => !UsesTouch || CanDragCursor();

    public bool CanDragCursor() => UsesTouch && offsetTouchCursor && movementMethod != MovementMethod.FirstPerson;

    public bool MouseOverForInteractionMenu() => SeeInteractions == SeeInteractions.CursorOverHotspot;

    public bool CanClickOffInteractionMenu() => cancelInteractions == CancelInteractions.ClickOffMenu || !CanUseCursor();

    /// <summary>
    /// Outside ChooseHotspotThenInteraction, and on touch screens, the authored choice is ignored
    /// and ClickingMenu is returned.
    /// </summary>
    public SelectInteractions SelectInteractionMethod() =>
        !UsesTouch && interactionMethod == OV_InteractionMethod.ChooseHotspotThenInteraction
            ? selectInteractions
            : SelectInteractions.ClickingMenu;

    public bool CanSelectItems(bool showError = false)
    {
        // Tests the raw selectInteractions rather than SelectInteractionMethod, so the answer does
        // not depend on the input method.
        bool itemsAreCycled = interactionMethod == OV_InteractionMethod.ChooseHotspotThenInteraction &&
            selectInteractions == SelectInteractions.CyclingCursorAndClickingHotspot && cycleInventoryCursors;
        if (itemsAreCycled && showError)
        {
            OVDebug.LogWarning(
                "Inventory items cannot be selected with this combination of settings - " +
                "they are included in Interaction cycles instead.");
        }

        return !itemsAreCycled;
    }

    public bool CanGiveItems() => interactionMethod != OV_InteractionMethod.ContextSensitive && CanSelectItems();

    public bool ReleaseClickInteractions()
    {
        bool clicksMenu = interactionMethod == OV_InteractionMethod.ChooseHotspotThenInteraction &&
            selectInteractions == SelectInteractions.ClickingMenu;
        // On a touch screen the flag alone decides; with other input methods the interaction must
        // also be picked by clicking a menu.
        return clickUpInteractions && (UsesTouch || clicksMenu);
    }

    public bool ShowHoverInteractionInHotspotLabel() =>
        showHoverInteractionInHotspotLabel && interactionMethod == OV_InteractionMethod.ChooseInteractionThenHotspot;

    public bool PlayerCanReverse() => movementMethod == MovementMethod.FirstPerson ||
        (movementMethod == MovementMethod.Direct && directMovementType == DirectMovementType.TankControls);

    public bool IsFirstPersonDragRotation() => IsFirstPersonTouch(FirstPersonTouchScreen.TouchControlsTurningOnly);

    public bool IsFirstPersonDragMovement() => IsFirstPersonTouch(FirstPersonTouchScreen.OneTouchToMoveAndTurn);

    public bool IsFirstPersonDragComplex() => IsFirstPersonTouch(FirstPersonTouchScreen.OneTouchToTurnAndTwoTouchesToMove);

    /// <summary>How near a character must come to a point to have arrived, in world units.</summary>
    public float GetDestinationThreshold(float offset = 0) => offset + 1 - destinationAccuracy;

    public bool IsInLoadingScene()
    {
        if (!useLoadingScreen)
        {
            return false;
        }

        Scene scene = SceneChanger.CurrentScene;
        // Only the identifier chosen by loadingSceneIs is compared; the other field may hold
        // anything.
        return loadingSceneIs == ChooseSceneBy.Number ? scene.Index == loadingScene : scene.Name == loadingSceneName;
    }

    public bool IsInFirstPerson()
    {
        if (movementMethod == MovementMethod.FirstPerson)
        {
            return true;
        }

        // Under other movement methods the view still counts as first person while the main camera
        // is attached to the player's own first-person camera. Without a player or such a camera
        // the pattern fails and the result is false.
        return KickStarter.player?.FirstPersonCamera.OrNull() is { } eyes &&
            KickStarter.mainCamera?.attachedCamera.OrNull()?.Transform == eyes;
    }

    private bool IsFirstPersonTouch(FirstPersonTouchScreen mode) =>
        movementMethod == MovementMethod.FirstPerson && UsesTouch && firstPersonTouchScreen == mode;
}
