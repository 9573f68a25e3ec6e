using OV;

namespace Quillon;

/// <summary>Makes the hotspot nearest to its character interactive by itself, and steps aside for the inventory.</summary>
/// <remarks>It works by rewriting the framework's input and interaction settings in every frame.</remarks>
public partial class InteractionOnNearest : Component
{
    private const float TapRayLength = 100;

    // Icons from this one on act at once under a controller.
    private const int FirstContextIcon = 5;

    /// <summary>A hotspot is in range while its squared distance is below this.</summary>
    public float minimumSqrDistance = 10;

    /// <summary>Says that the item in hand went back to the bag, when a click on nothing put it there.</summary>
    public ActionListAsset? putBackList;

    [NotAuthored] public bool InventoryOpen;
    [NotAuthored] public bool mapOpen;
    [NotAuthored] public InvItem? InventorySelectedItem;
    [NotAuthored] public Menu? inventoryMenu;

    private bool ifHotspotDetected;
    private bool heldItemBefore;

    // The thing whose label and icons were placed in this frame's update.
    private Hotspot? placedFor;
    private Menu? hotspotMenu;
    private DetectHotspots? hotspotDetection;
    private CapsuleCollider? detectorCollider;

    [NotAuthored]
    public HotspotUIPosition? HotspotUIPosition { get => field.OrNull(); set; }

    [NotAuthored]
    public InteractionPosition? interactionPosition { get => field.OrNull(); set; }

    /// <summary>The controller of the character under the player's control.</summary>
    public static InteractionOnNearest? Current => KickStarter.player?.GetInChildren<InteractionOnNearest>();

    internal static bool IsTouch => Rules.inputMethod == InputMethod.TouchScreen;

    private static SettingsManager Rules => KickStarter.settingsManager;

    private static InvItem? HeldItem => KickStarter.runtimeInventory?.SelectedItem;

    private static DetectHotspots? PlayerDetector => KickStarter.player?.hotspotDetector.OrNull();

    public void CloseInventory() => CloseInventory(atOnce: false);

    /// <param name="atOnce">Whether to skip the fade, so that a pick is seen to have closed the bag.</param>
    public void CloseInventory(bool atOnce)
    {
        if (inventoryMenu is null)
        {
            return;
        }

        ButtonOnOff? button = Scenes.Find<ButtonOnOff>();
        if (atOnce)
        {
            button?.ChangeButtonStateAtOnce();
        }
        else
        {
            button?.ChangeButtonState();
        }

        if (!IsTouch)
        {
            inventoryMenu.TurnOff(!atOnce);
        }
    }

    public void DisablePlayerMovement(bool locked) => LockMovement(KickStarter.player, locked);

    public void DisableInventoryUIInteraction()
    {
        Menu? menu = PlayerMenus.GetMenuWithName("InventoryNew");
        menu?.ignoreMouseClicks = true;
        menu?.MakeUINonInteractive();
    }

    public void EnableInventoryUIInteraction()
    {
        Menu? menu = PlayerMenus.GetMenuWithName("InventoryNew");
        menu?.ignoreMouseClicks = false;
        menu?.MakeUIInteractive();
    }

    public void DisableHotspotUI()
    {
        hotspotMenu?.TurnOff();
        hotspotMenu?.isLocked = true;
    }

    public void EnableHotspotUI()
    {
        hotspotMenu?.isLocked = false;
        hotspotMenu?.TurnOn();
    }

    public void setInteractionPos() => interactionPosition?.SetPositionInventory();

    /// <summary>Places the label and icons offered in this frame again, once the character has taken this frame's step and
    /// the camera has followed her.</summary>
    /// <remarks>Both come after the frame's update that offered them, so the picture would show them a step behind the
    /// thing they name: 20-40 px at 5 frames a second, until the next frame put them right.</remarks>
    public void PlaceAgainInView()
    {
        if (placedFor is not { } thing || !thing.Exists() || HeldItem is not null || InventoryOpen)
        {
            return;
        }

        HotspotUIPosition?.Place(thing.SceneObject);
        interactionPosition?.SetPosition(thing.SceneObject);
    }

    internal static void LockMovement(Player? player, bool locked)
    {
        if (player is not null)
        {
            player.upMovementLocked = player.downMovementLocked = player.leftMovementLocked = player.rightMovementLocked = locked;
        }
    }

    internal static bool IsPressed(string button) => MappedInputBridge.instance?.player?.ButtonDown(button) ?? false;

    protected override void OnStarted()
    {
        InventorySelectedItem = null;
        hotspotDetection = Get<DetectHotspots>();
        detectorCollider = Get<CapsuleCollider>();
    }

    protected override void OnFrame()
    {
        // The other character's controller would take an open panel for a closed one, and undo this one's settings.
        placedFor = null;
        if (KickStarter.playerMenus is null || (KickStarter.player is { } player && !Transform.IsChildOf(player.Transform)))
        {
            // A load is taken up by the controller of the one played then, not once this one's character is played.
            isLoaded = false;
            return;
        }

        if (mapOpen)
        {
            HotspotUIPosition?.SetPositionOnMap();
            HotspotUIPosition?.TurnOffImage();
        }

        if (InventoryOpen)
        {
            ServeInventory();
            return;
        }

        // Before the icons are offered, which takes the press.
        BringPlayerOnTap();
        ApplyWalkingRules();
        if (PlayerDetector is { } detector)
        {
            ServeNearest(detector);
        }
    }

    private static void CloseIcons() => KickStarter.playerMenus?.CloseInteractionMenus();

    private void SetDetecting(bool isDetecting)
    {
        detectorCollider?.Enabled = isDetecting;
        hotspotDetection?.Enabled = isDetecting;
    }

    private void ServeInventory()
    {
        if (PlayerDetector is { NearestHotspot: { } nearest } detector)
        {
            detector.ForceRemoveHotspot(nearest);
        }

        if (IsTouch)
        {
            Rules.movementMethod = MovementMethod.None;
        }

        Rules.interactionMethod = OV_InteractionMethod.ChooseHotspotThenInteraction;
        HotspotUIPosition?.SetPositionOverInventory();
        if (hotspotDetection is { Enabled: true })
        {
            SetDetecting(false);
            ifHotspotDetected = false;
        }

        if (InventorySelectedItem is not null)
        {
            if (!ifHotspotDetected)
            {
                KickStarter.playerMenus.EnableInteractionMenus(InventorySelectedItem);
                ifHotspotDetected = true;
            }

            DisableInventoryUIInteraction();
        }

        if (IsPressed("InteractionB"))
        {
            CloseInventory();
        }
    }

    // With an item in hand the player points at hotspots instead of walking up to them.
    private void ApplyWalkingRules()
    {
        bool holdsItem = HeldItem is not null;
        if (IsTouch)
        {
            Rules.movementMethod = holdsItem ? MovementMethod.None : MovementMethod.Drag;
        }

        KickStarter.cursorManager.cursorDisplay = CursorDisplay.Never;
        Rules.hotspotDetection = holdsItem ? HotspotDetection.MouseOver : HotspotDetection.PlayerVicinity;
        Rules.hotspotRaycastLength = holdsItem || !IsTouch ? TapRayLength : 0;
        Rules.doubleTapHotspots = holdsItem && IsTouch;
        // The label hangs by the item's target meanwhile, so the nearest thing's is placed again once the item goes.
        if (heldItemBefore && !holdsItem)
        {
            ifHotspotDetected = false;
        }

        heldItemBefore = holdsItem;
        if (holdsItem)
        {
            HotspotUIPosition?.TurnOffImage();
            UiEventSystem.Current?.Select(null);

            // A thing's icons would use the thing and drop the item; with an item in hand a tap on the thing uses the item.
            if (KickStarter.playerMenus.interactionMenuIsOn)
            {
                CloseIcons();
            }
        }

        if (hotspotDetection is { Enabled: false })
        {
            hotspotMenu?.isLocked = false;
            SetDetecting(true);
        }

        InventorySelectedItem = null;
    }

    private void ServeNearest(DetectHotspots detector)
    {
        Hotspot? inRange = detector.NearestHotspot is { } nearest && KickStarter.stateHandler.IsInGameplay() &&
            Vector3.DistanceSquared(nearest.Transform.Position, detector.Transform.Position) < minimumSqrDistance
            ? nearest
            : null;
        if (TapChoice(inRange) is { } choice)
        {
            NameChoice(choice);
        }
        else if (inRange is null)
        {
            LeaveRange();
        }
        else if (HeldItem is not { } item)
        {
            Approach(inRange);
        }
        else if (string.IsNullOrEmpty(item.label) && !mapOpen)
        {
            Prompt(inRange, follows: Rules.movementMethod == MovementMethod.Direct);
        }
    }

    private void LeaveRange()
    {
        ifHotspotDetected = false;
        if (!mapOpen && HeldItem is null)
        {
            hotspotMenu?.TurnOff();
        }

        CloseIcons();
        DisablePlayerMovement(false);
    }

    private void Approach(Hotspot nearest)
    {
        Rules.interactionMethod = IsTouch || nearest.GetFirstUseIcon() < FirstContextIcon
            ? OV_InteractionMethod.ChooseHotspotThenInteraction
            : OV_InteractionMethod.ContextSensitive;
        if (mapOpen)
        {
            return;
        }

        if (IsOnTheWay(nearest) || IsUnseenCharacter(nearest))
        {
            LeaveRange();
            return;
        }

        Prompt(nearest, follows: Rules.movementMethod == MovementMethod.Direct && !IsTouch);
        if (Rules.movementMethod == MovementMethod.Drag && IsTouch)
        {
            OfferIcons(nearest);
        }
    }

    // A character who follows the player beside a close-up too narrow to show him stays in range, and his label and icons
    // were kept on the screen at its edge, naming someone who is not there.
    private static bool IsUnseenCharacter(Hotspot nearest)
    {
        if (nearest.Get<OV.Char>() is null || KickStarter.CameraMain is not { } camera)
        {
            return false;
        }

        Vector3 at = camera.WorldToScreen(nearest.GetIconPosition());
        return at.Z <= 0 || !camera.PixelRect.Contains(at.XY);
    }

    private void OfferIcons(Hotspot nearest)
    {
        bool isNew = KickStarter.playerInteraction.GetActiveHotspot() != nearest;
        KickStarter.playerInteraction.SetActiveHotspot(nearest);
        KickStarter.playerMenus.EnableInteractionMenus(nearest);
        if (isNew)
        {
            NameAtOnce();
        }

        if (HotspotUIPosition is { } label)
        {
            label.SetPosition(nearest.SceneObject);
            label.TurnOffImage();
            label.interaction = true;
            interactionPosition?.single = label.singleinteraction;
        }

        interactionPosition?.SetPosition(nearest.SceneObject);
        ifHotspotDetected = true;
        placedFor = nearest;
    }

    // The menus take the label's text from the active thing before this runs, so the icons of the thing newly offered would
    // show for a frame under the name of the one before: on a slow machine, long enough to read.
    private void NameAtOnce()
    {
        KickStarter.playerInteraction.UpdateInteractionLabel();
        if (hotspotMenu is { } label && label.IsEnabled())
        {
            KickStarter.playerMenus.UpdateElements(label, Options.GetLanguage());
        }
    }

    /// <param name="follows">Whether to go on after the first frame in range, as a controller needs.</param>
    private void Prompt(Hotspot nearest, bool follows)
    {
        if (HotspotUIPosition is not { } label || (ifHotspotDetected && !follows))
        {
            return;
        }

        ifHotspotDetected = true;
        label.SetPosition(nearest.SceneObject);
        if (label.singleinteraction || IsPressed("InteractionA"))
        {
            interactionPosition?.single = label.singleinteraction;
            label.interaction = true;
            label.TurnOffImage();
            KickStarter.playerMenus.EnableInteractionMenus(nearest);
        }
        else if (IsPressed("InteractionB"))
        {
            ShowPrompt();
            CloseIcons();
        }

        interactionPosition?.SetPosition(nearest.SceneObject);
        placedFor = nearest;
    }

    private void ShowPrompt()
    {
        HotspotUIPosition?.interaction = false;
        HotspotUIPosition?.TurnOnImage();
    }
}
