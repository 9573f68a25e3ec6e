namespace OV;

/// <summary>A figure in a scene that walks, turns, animates and speaks, advanced by the state handler's frame passes.</summary>
public partial class Char : Component, ITranslatable
{
    [NotAuthored] public CharState charState;

    public virtual bool IsPlayer => false;

    protected static SettingsManager Settings => KickStarter.settingsManager;

    protected static bool IsInGameplay => KickStarter.stateHandler?.IsInGameplay() ?? false;

    private bool DrivesSpriteChild => spriteChild.Exists() && Settings.Exists();

    public virtual void _Update() => BaseUpdate();

    public void _LateUpdate()
    {
        if (antiGlideMode)
        {
            // Only now is it known whether the animation changed the sprite.
            MoveUpdate();
            PrepareSpriteChildForScene();
        }

        if (DrivesSpriteChild)
        {
            UpdateSpriteChild(SceneSettings.IsTopDown(), SceneSettings.IsEngine2D());
        }

        UpdateScale();
    }

    public virtual void _FixedUpdate()
    {
        MoveRigidbody();
        DoTurn(fromFixedUpdate: true);
    }

    public virtual bool CanBeDirectControlled() => false;

    public void ForceIdle() => charState = CharState.Idle;

    /// <summary>Drops the locks and lip sync that scripts of an earlier scene left on the character.</summary>
    public void OnInitialiseScene()
    {
        headFacing = HeadFacing.None;
        lockDirection = false;
        lockScale = false;
        ClearLipSync();
        ReleaseSorting();
    }

    /// <summary>Lays a displacement in the scene on the XZ plane, where facings live even in a 2D scene.</summary>
    public static Vector3 ToFacingPlane(Vector3 displacement) =>
        new(displacement.X, 0, SceneSettings.IsEngine2D() ? displacement.Y : displacement.Z);

    protected void BaseUpdate()
    {
        CalculateHeadTurn();
        UpdateWallReductionFactor();
        UpdateHeightChange();
        PrepareSpriteChildForScene();
        AnimUpdate();
        if (walkedInStepsOfFrame != Clock.FrameCount)
        {
            WalkUpdate();
        }
    }

    /// <summary>Called in every fixed step; walks a character on a path there in a long frame.</summary>
    /// <remarks>
    /// Only a walk along a path: the fixed steps run before the frame reads its input, so a player steered by hand would
    /// answer the drag a frame late, standing still as it begins and walking on after the release. Once a frame's first
    /// step walks a character, its other steps do too, even once the path has ended, and the frame itself does not.
    /// </remarks>
    public void _FixedWalk()
    {
        if (!WalksInFixedSteps)
        {
            return;
        }

        // A path set in the last frame is taken up here, or the steps before this frame's own work would stand still.
        TakeUpPath();
        if (walkedInStepsOfFrame == Clock.FrameCount || IsMovingAlongPath())
        {
            walkedInStepsOfFrame = Clock.FrameCount;
            WalkUpdate();
        }
    }

    /// <summary>Puts a character that follows a path into the moving state, where its kind of character allows.</summary>
    protected virtual void TakeUpPath()
    {
    }

    private void WalkUpdate()
    {
        SpeedUpdate();
        PathUpdate();
        PhysicsUpdate();
        if (!antiGlideMode)
        {
            MoveUpdate();
        }
    }

    protected void _Awake()
    {
        StoreRotation(Transform.Rotation);
        newRotation = Transform.Rotation;
        prevHeight = Transform.Position.Y;
        ClearExactDestination();
        SizeWallRay();
        ownPath = Get<Paths>() ?? SceneObject.Add<Paths>();
        charState = CharState.Idle;

        SetUpScale();
        SetUpAnimation();
        SetUpSpriteChild();
        SetUpPhysics();
        SetUpSpeech();
        StrikeFirstPose();
    }

    protected override void OnCreated() => _Awake();

    protected override void OnEnabled()
    {
        KickStarter.stateHandler?.Register(this);
        EventManager.OnManuallyTurnOVOff += OnManuallyTurnOVOff;
        EventManager.OnStartSpeech_Alt += OnStartSpeech;
        EventManager.OnStopSpeech_Alt += OnStopSpeech;
    }

    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled()
    {
        KickStarter.stateHandler?.Unregister(this);
        EventManager.OnManuallyTurnOVOff -= OnManuallyTurnOVOff;
        EventManager.OnStartSpeech_Alt -= OnStartSpeech;
        EventManager.OnStopSpeech_Alt -= OnStopSpeech;
    }

    protected override void OnQuitting()
    {
        portraitIcon.ClearCache();
        expressions.ForEach(static expression => expression.portraitIcon.ClearCache());
    }

    private void OnManuallyTurnOVOff() => EndPath();
}
