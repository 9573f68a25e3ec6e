/*
 * Tilts, bobs and zooms a camera that is a child of the player. SetPitch and IncreasePitch only
 * store angles; _UpdateFPCamera then eases the tilt towards its target, clamps and applies it, and
 * handles the bob and the mouse wheel. FindPlayer must have run before the bob can work, since it
 * supplies both the player and the resting height.
 */
namespace OV;

/// <summary>What makes a first-person camera bob as the player walks.</summary>
public enum FirstPersonHeadBobMethod
{
    BuiltIn,
    CustomAnimation,
    CustomScript,
}

/// <summary>The camera in a player's head, which tilts, bobs and zooms while the player's body does the turning.</summary>
public class FirstPersonCamera : _Camera
{
    internal const string ZoomAxis = "Mouse ScrollWheel";

    private const float DefaultTiltSpeed = 7;
    private const float BobRate = 5;
    private const float ZoomStep = 3;

    public Vector2 sensitivity = new(15, 15);
    public float minY = -60;
    public float maxY = 60;
    public bool allowMouseWheelZooming;
    public float minimumZoom = 13;
    public float maximumZoom = 65;
    public bool headBob = true;
    public FirstPersonHeadBobMethod headBobMethod = FirstPersonHeadBobMethod.BuiltIn;
    public float builtInSpeedFactor = 1;
    public float bobbingAmount = 0.2f;
    public Animator? headBobAnimator;
    public string headBobSpeedParameter = "";
    public string headBobSpeedSideParameter = "";

    private readonly LerpUtils.FloatLerp tiltLerp = new();
    private float actualTilt;
    private float targetTilt;
    private float bobTimer;
    private float height;
    private Player? player;

    public float GetTilt() => actualTilt;

    public float GetTargetTilt() => targetTilt;

    public bool IsTilting() => actualTilt != 0;

    /// <summary>
    /// When not instant, only the target changes and the updates ease towards it.
    /// </summary>
    public void SetPitch(float angle, bool isInstant = true) =>
        (targetTilt, actualTilt) = (angle, isInstant ? angle : actualTilt);

    /// <summary>
    /// Counts from the present tilt and sets the target too, which ends any easing under way. The
    /// result may pass minY or maxY until ApplyTilt clamps it.
    /// </summary>
    public void IncreasePitch(float increase) => SetPitch(actualTilt + (sensitivity.Y * increase));

    public override void ResetTarget()
    {
    }

    public void _UpdateFPCamera()
    {
        if (actualTilt != targetTilt)
        {
            actualTilt = tiltLerp.Update(actualTilt, targetTilt, player.OrNull()?.turnSpeed ?? DefaultTiltSpeed);
        }

        ApplyTilt();
        if (headBob && player.Exists())
        {
            Bob(player);
        }

        if (allowMouseWheelZooming && KickStarter.stateHandler?.gameState == GameState.Normal && Camera is { } camera)
        {
            // Scrolling up narrows the view by 3 degrees and scrolling down widens it, each
            // stopping at its limit: from 15 with a minimum of 13, one step gives 13 and not 12.
            camera.FieldOfView = KickStarter.playerInput.InputGetAxis(ZoomAxis) switch
            {
                > 0 => MathF.Max(camera.FieldOfView - ZoomStep, minimumZoom),
                < 0 => MathF.Min(camera.FieldOfView + ZoomStep, maximumZoom),
                _ => camera.FieldOfView,
            };
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        FindPlayer();
    }

    protected override void OnEnabled()
    {
        // OnCreated runs again when a scene is initialised, so a camera whose player is missing or
        // gone can look for one anew.
        EventManager.OnInitialiseScene += OnCreated;
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        EventManager.OnInitialiseScene -= OnCreated;
        base.OnDisabled();
    }

    private void FindPlayer()
    {
        if (!player.Exists())
        {
            // The resting height that the bob is added to, taken only while no player is known so
            // that a bobbing position isn't normally mistaken for it.
            height = Transform.LocalPosition.Y;
            player = GetInParent<Player>();
            // An animator that is already assigned wins, then the camera's own, then the player's.
            headBobAnimator = headBobAnimator.OrNull() ?? Get<Animator>() ?? player?.Get<Animator>();
        }
    }

    private void ApplyTilt()
    {
        actualTilt = Maths.Clamp(actualTilt, minY, maxY);
        // Spin and roll are held at 0 relative to the parent, as turning is left to the body.
        Transform.LocalEuler = new Vector3(actualTilt, 0, 0);
    }

    private void Bob(Player walker)
    {
        float speed = walker.GetMoveSpeed();
        float groundSpeed = walker.IsGrounded() ? speed : 0;
        if (headBobMethod == FirstPersonHeadBobMethod.BuiltIn)
        {
            // With the sine at its peak of 1, a ground speed of 0.5 and an amount of 0.2, the
            // camera rises by 0.1. Speeds above 1 don't raise it further, and off the ground the
            // bob is 0.
            float deltaHeight = MathF.Sin(bobTimer) * Maths.Clamp01(MathF.Abs(groundSpeed)) * bobbingAmount;
            // Faster walking speeds up the bob. Wrapping at a full turn keeps the timer small
            // without a jump in the sine.
            bobTimer = Maths.Repeat(bobTimer + (builtInSpeedFactor * MathF.Abs(speed) * Clock.FrameTime * BobRate), MathF.Tau);
            Transform.LocalPosition = Transform.LocalPosition with { Y = height + deltaHeight };
        }
        else if (headBobMethod == FirstPersonHeadBobMethod.CustomAnimation)
        {
            Vector3 velocity = walker.GetMoveDirection() * groundSpeed;
            // The dot products split the velocity into its forward and sideways parts, negative
            // for backwards and left.
            SetBobParameter(headBobSpeedParameter, Vector3.Dot(walker.TransformForward, velocity));
            SetBobParameter(headBobSpeedSideParameter, Vector3.Dot(walker.TransformRight, velocity));
        }
    }

    private void SetBobParameter(string name, float value)
    {
        if (name.Length > 0)
        {
            headBobAnimator.OrNull()?.SetFloat(name, value);
        }
    }
}
