/*
 * Turns the player's input into changes of spin, pitch and distance, from which UpdateTargets then
 * places the camera. Steer runs when CanAcceptInput allows it, and at the start regardless, unless
 * a forced rotation is under way. ReadInput picks the source of the movement, a Momentum per axis
 * smooths it, and Zoom changes the distance with a speed of its own.
 */
namespace OV;

public partial class GameCameraThirdPerson
{
    private const float AxisScale = 50;
    private const float DragScale = 0.001f;
    private const float ZoomSluggishness = 5;

    public bool canRotateDuringConversations;
    public bool canRotateDuringCutscenes;
    public bool allowMouseWheelZooming;

    /// <summary>Whether the camera turns only while the cursor is locked.</summary>
    public bool toggleCursor;
    public bool inputAffectsSpeed;

    public RotationLock spinLock = RotationLock.Free;
    public float spinSpeed = 5;
    public float spinAccleration = 5;
    public float spinDeceleration = 5;
    public string spinAxis = "";
    public bool invertSpin;
    public bool alwaysBehind;
    public float spinOffset;
    public float maxSpin = 40;

    public RotationLock pitchLock = RotationLock.Locked;
    public float pitchSpeed = 3;
    public float pitchAccleration = 20;
    public float pitchDeceleration = 20;
    public string pitchAxis = "";
    public bool invertPitch;
    public float maxPitch = 40;
    public float minPitch = -40;

    private float deltaDistance;
    private Momentum deltaSpin;
    private Momentum deltaPitch;

    /// <summary>
    /// Without a state handler the switch sees null, which falls to the last case and lets input
    /// through.
    /// </summary>
    private bool CanAcceptInput() => (KickStarter.mainCamera is null || IsActive()) && KickStarter.stateHandler?.gameState switch
    {
        GameState.Cutscene => canRotateDuringCutscenes,
        GameState.DialogOptions => canRotateDuringConversations,
        GameState.Paused => false,
        _ => true,
    };

    private void Steer(Transform followed)
    {
        PlayerInput? input = KickStarter.playerInput;
        if (allowMouseWheelZooming && minDistance < maxDistance)
        {
            Zoom(input?.InputGetAxis(FirstPersonCamera.ZoomAxis) ?? 0);
        }

        inputMovement = input is null ? Vector2.Zero : ReadInput(input);
        if (spinLock != RotationLock.Locked)
        {
            deltaSpin.Push(inputMovement.X, SpeedFactor(inputMovement.X) * spinSpeed, spinAccleration, spinDeceleration);
            spin = deltaSpin.Move(spin, invertSpin ? 1 : -1, spinLock, -maxSpin, maxSpin);
        }
        else if (alwaysBehind)
        {
            // Spin is a world angle here, and LerpAngle takes the short way round, from 350 to 10
            // through 0. A Limited spin stays behind by another route: UpdateTargets adds the
            // target's own turn.
            spin = Maths.LerpAngle(spin, followed.Euler.Y + spinOffset, spinAccleration * Clock.FrameTime);
        }

        if (pitchLock != RotationLock.Locked)
        {
            deltaPitch.Push(inputMovement.Y, SpeedFactor(inputMovement.Y) * pitchSpeed, pitchAccleration, pitchDeceleration);
            pitch = deltaPitch.Move(pitch, invertPitch ? 1 : -1, pitchLock, minPitch, maxPitch);
        }
    }

    private void Zoom(float wheel)
    {
        // Just the sign of the wheel counts. At a distance of 2 with maxDistance 3 and spinSpeed
        // 5, wanted is min(5, 1) = 1, so zooming eases off as the limit nears.
        float wanted = wheel switch
        {
            < 0 => MathF.Min(spinSpeed, maxDistance - distance),
            > 0 => -MathF.Min(spinSpeed, distance - minDistance),
            _ => 0,
        };
        // Zooming gathers speed at a fifth of the rate at which it dies away once the wheel rests.
        float rate = wheel == 0 ? spinAccleration : spinAccleration / ZoomSluggishness;
        deltaDistance = Maths.Lerp(deltaDistance, wanted, rate * Clock.FrameTime);
        distance = Maths.Clamp(distance + deltaDistance, minDistance, maxDistance);
    }

    private Vector2 ReadInput(PlayerInput input)
    {
        if (toggleCursor && !input.IsCursorLocked())
        {
            return Vector2.Zero;
        }

        if (!isDragControlled)
        {
            // Frame time keeps the turn independent of the frame rate: an axis held at 1 gives 1 *
            // 0.02 * 50 = 1 in a frame of 0.02 seconds.
            return new Vector2(input.InputGetAxis(spinAxis), input.InputGetAxis(pitchAxis)) * Clock.FrameTime * AxisScale;
        }

        if (input.IsCursorLocked())
        {
            return input.GetFreeAim();
        }

        return input.GetDragState() == DragState._Camera ? input.GetDragVector() : Vector2.Zero;
    }

    /// <summary>
    /// With a factor of 1, the size of the input changes how fast Momentum gathers speed, but not
    /// its top speed.
    /// </summary>
    private float SpeedFactor(float input) => inputAffectsSpeed ? MathF.Abs(input) * (isDragControlled ? DragScale : 1) : 1;
}
