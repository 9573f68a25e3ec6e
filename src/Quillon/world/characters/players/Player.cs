/*
 * Runs a character in one of two modes, chosen on every update by whether KickStarter.player is
 * this object. The active one checks for a jump, drives its detector and walking state and ends in
 * BaseUpdate; an inactive one is handed to the NPC update. Its ID ties it to saved data:
 * SpawnFromPrefab copies a template and sets the ID, which assigns that data before the spawn
 * event goes out. While enabled it listens for a change of active player, to switch its own
 * hotspots. RemoveFromScene ends in a scheduled deletion.
 */
namespace OV;

/// <summary>A character that can be put under the player's control, and behaves as an NPC while it is not.</summary>
public partial class Player : NPC
{
    /// <summary>
    /// Divides the IDs: 0 and up for players from the settings' list, below -1 for those placed in
    /// a scene.
    /// </summary>
    private const int Unassigned = -1;

    public AnimationClip? jumpAnim;
    public DetectHotspots? hotspotDetector;

    /// <summary>Turn the player's own hotspots off while it is being controlled.</summary>
    public bool autoSyncHotspotState = true;

    [NotAuthored] public int id = Unassigned;
    [NotAuthored] public bool lockHotspotHeadTurning;

    /// <summary>
    /// Filled in OnCreated. Hide and Show do nothing before that, and miss renderers added to the
    /// character later.
    /// </summary>
    private SkinnedMeshRenderer[] skinnedMeshRenderers = [];

    public override bool IsPlayer => true;

    /// <summary>Setting it loads whatever is saved under that ID.</summary>
    [NotAuthored]
    public int ID
    {
        get => id;
        set
        {
            // Stored first, because IsLocalPlayer reads it: -2 counts as local, -1 and 0 do not.
            id = value;
            if (IsLocalPlayer() && PlayersCanSwitch)
            {
                OVDebug.LogWarning(
                    "The use of 'in-scene' local Players is not recommended when Player-switching is enabled - " +
                    "consider using the 'Player: Switch' Action to change Player instead.",
                    this);
            }

            KickStarter.saveSystem?.AssignPlayerData(this);
        }
    }

    /// <summary>
    /// The runtime inventory holds the active player's items, so an inactive one's are looked up in
    /// the save system by ID. With switching off, the runtime inventory is used whoever asks.
    /// </summary>
    public InvCollection Inventory => PlayersCanSwitch && !IsActivePlayer()
        ? KickStarter.saveSystem.GetItemsFromPlayer(id)
        : KickStarter.runtimeInventory.PlayerInvCollection;

    private static bool PlayersCanSwitch => Settings is { playerSwitching: PlayerSwitching.Allow };

    public bool IsActivePlayer() => KickStarter.player == this;

    /// <summary>Placed in a scene, not spawned from the settings' list.</summary>
    public bool IsLocalPlayer() => id < Unassigned;

    public bool IsMovingToHotspot() => KickStarter.playerInteraction?.GetHotspotMovingTo() is not null;

    public bool IsFollowingActivePlayerAcrossScenes() => followAcrossScenes && followTargetIsPlayer;

    public override void _Update()
    {
        bool isActive = IsActivePlayer();
        DetectHotspots? detector = hotspotDetector.OrNull();

        // A detector on the root would take the whole character with it.
        if (detector is not null && detector.SceneObject != SceneObject && detector.SceneObject.ActiveSelf != isActive)
        {
            // Done ahead of the detector's own update below, so that the detector of a newly
            // active player is already on when it runs.
            detector.SceneObject.SetActive(isActive);
        }

        if (!isActive)
        {
            // Returning here keeps the camera, jump, detector and walking steps from running for a
            // character that is not being controlled.
            base._Update();
            return;
        }

        if (!KickStarter.stateHandler.MovementIsOff)
        {
            firstPersonCamera.OrNull()?._UpdateFPCamera();
        }

        if (WantsToJump())
        {
            Jump();
        }

        detector?._Update();
        UpdateWalkingState();

        // The ground check reaches below the feet, so it still holds in the first frames of the rise.
        bool isTakingOff = prepareToJump || _rigidbody is { Velocity.Y: > AirborneSpeed };
        // With no rigidbody the speed test is false, and prepareToJump alone holds the landing
        // back.
        if (isJumping && !isTakingOff && IsGrounded())
        {
            isJumping = false;
        }

        BaseUpdate();
    }

    public override void SetHeadTurnTarget(
        Transform? target, Vector3 offset, bool isInstant, HeadFacing facing = HeadFacing.Manual)
    {
        // The lock concerns hotspot targets of the active player; manual targets and inactive
        // players go to the base method. The request is not just ignored: the earlier hotspot
        // target is cleared too, so the head does not stay on it.
        if (facing == HeadFacing.Hotspot && lockHotspotHeadTurning && IsActivePlayer())
        {
            ClearHeadTurnTarget(false, HeadFacing.Hotspot);
        }
        else
        {
            base.SetHeadTurnTarget(target, offset, isInstant, facing);
        }
    }

    /// <summary>
    /// Leaves the present head target alone; the lock takes effect at the next hotspot call to
    /// SetHeadTurnTarget.
    /// </summary>
    public void SetHotspotHeadTurnLock(bool state) => lockHotspotHeadTurning = state;

    public virtual void Hide() => Array.ForEach(skinnedMeshRenderers, static renderer => renderer.Enabled = false);

    public virtual void Show() => Array.ForEach(skinnedMeshRenderers, static renderer => renderer.Enabled = true);

    /// <summary>Called on a template, gives a live copy of it.</summary>
    public Player SpawnFromPrefab(int playerID)
    {
        Player instance = this.Copy();
        instance.Name = Name;
        // Goes through the property and not the field, so that saved data is assigned before
        // listeners hear of the spawn.
        instance.ID = playerID;
        OVDebug.Log(
            playerID >= 0
                ? $"Spawned instance of Player '{GetName()}'."
                : $"Spawned instance of Player '{Name}' into scene {instance.SceneObject.Scene.Name}.",
            instance);
        KickStarter.eventManager?.Call_OnPlayerSpawn(instance);
        return instance;
    }

    public void RemoveFromScene()
    {
        // Listeners are told first, while the player still has its held objects and its renderers
        // are untouched.
        KickStarter.eventManager?.Call_OnPlayerRemove(this);
        KickStarter.dialog?.EndSpeechByCharacter(this);
        ReleaseHeldObjects();

        // The object lingers until it is deleted, and must neither show nor block its replacement meanwhile.
        Array.ForEach(GetAllInChildren<Renderer>(), static renderer => renderer.Enabled = false);
        Array.ForEach(GetAllInChildren<Collider>(), static collider => collider.IsTrigger = true);
        KickStarter.sceneChanger.ScheduleForDeletion(SceneObject);
    }

    protected override void OnCreated()
    {
        skinnedMeshRenderers = GetAllInChildren<SkinnedMeshRenderer>();
        FindFirstPersonCamera();
        base.OnCreated();
        CheckDetectorCanTurn();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.OnSetPlayer += OnSetPlayer;
        // The event reports later changes alone, so the present active player is applied by hand
        // to start the hotspots in the right state.
        OnSetPlayer(KickStarter.player);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.OnSetPlayer -= OnSetPlayer;
    }

    private void OnSetPlayer(Player? active)
    {
        if (!autoSyncHotspotState || !PlayersCanSwitch)
        {
            return;
        }

        foreach (Hotspot hotspot in GetAllInChildren<Hotspot>())
        {
            // With no active player, null differs from this object and the hotspots are turned on.
            if (active == this)
            {
                hotspot.TurnOff();
            }
            else
            {
                hotspot.TurnOn();
            }
        }
    }

    private void CheckDetectorCanTurn()
    {
        // Concerns sprite characters that find hotspots by vicinity and do not turn their root in
        // 3D. A detector on the root, or directly under it, would then not turn with the sprite
        // child. The method warns and changes nothing.
        if (Settings is not { hotspotDetection: HotspotDetection.PlayerVicinity } || !IsSpriteBased || turn2DCharactersIn3DSpace
            || !hotspotDetector.Exists() || hotspotDetector.Transform == spriteChild)
        {
            return;
        }

        Transform placed = hotspotDetector.Transform;
        if (placed == Transform || placed.Parent == Transform)
        {
            OVDebug.LogWarning(
                $"The Player '{Name}' has a Hotspot Detector assigned, but it is " +
                (placed == Transform ? "on the root" : "a direct child of a 2D root") +
                ".  Either parent it to the 'sprite child' instead, or check 'Turn root object in 3D space?' " +
                "in the Player Inspector.",
                this);
        }
    }
}
