/*
 * Joins the character to the physics component it carries: a CharacterMotor, a Body or a Body2D.
 * SetUpPhysics finds them and has to run first, since the other methods read the fields it fills.
 * Advance computes newVel and asks DoRigidbodyMovement and its 2D twin whether a body does the
 * moving; if so, MoveRigidbody turns newVel into a force or a kinematic move, and if not,
 * MoveController or the transform takes the step. PhysicsUpdate switches the bodies' gravity to
 * suit the character's state.
 */
namespace OV;

public partial class Char
{
    /// <summary>The physics step that the driving force is tuned for, in seconds.</summary>
    private const float ReferenceStep = 0.02f;
    private const float StandingSpeed = 0.01f;
    protected const float AirborneSpeed = 0.1f;

    public bool ignoreGravity;
    public bool freezeRigidbodyWhenIdle;
    public bool useRigidbodyForMovement = true;
    public bool useRigidbody2DForMovement;

    /// <summary>Should leave out the character's own layer, or it stands on itself.</summary>
    public LayerMask groundCheckLayerMask = LayerMask.Of(0);

    protected Body? _rigidbody;
    protected Collider? _collider;

    private CharacterMotor? _characterController;
    private Body2D? _rigidbody2D;
    private CapsuleCollider? capsuleCollider;
    private CapsuleCollider[] capsuleColliders = [];
    /// <summary>
    /// Restored whenever the character stops floating, as PhysicsUpdate sets the body's own scale
    /// to 0.
    /// </summary>
    private float originalGravityScale = 1;

    /// <summary>
    /// Asks the most direct source first: the motor, then an enabled collider. The later tests are
    /// reached only by a character that has neither.
    /// </summary>
    public bool IsGrounded(bool reportError = false)
    {
        if (_characterController.Exists())
        {
            return _characterController.IsGrounded;
        }

        if (_collider is { Enabled: true })
        {
            Vector3 size = _collider.Bounds.Size;
            // A capsule lying on its side takes its radius from its height, as its width is its
            // length.
            return _collider is CapsuleCollider { Axis: not CapsuleAxis.Y }
                ? TouchesGround(size.X / 2, size.X / 4, 0.45f * size.Y)
                : StandsOnGround(size, 0.45f);
        }

        // Quick rising or falling settles the matter; a slow body still has to pass the tests
        // below.
        if (_rigidbody.Exists() && MathF.Abs(_rigidbody.Velocity.Y) > AirborneSpeed)
        {
            return false;
        }

        if (spriteChild.Exists() && IsSpriteBased)
        {
            // With no collider to test, a sprite character counts as grounded unless it is
            // jumping.
            return !isJumping;
        }

        if (Settings is { movementMethod: MovementMethod.FirstPerson }
            && Array.Find(capsuleColliders, static capsule => capsule is { IsTrigger: false, Enabled: true }) is { } solid)
        {
            return StandsOnGround(solid.Bounds.Size, 0.5f);
        }

        if (reportError)
        {
            OVDebug.LogWarning(
                $"Cannot determine if character '{Name}' is grounded - consider adding a Capsule Collider component to them.",
                SceneObject);
        }

        return false;
    }

    /// <summary>
    /// The capsule pokes out below the character: for a size of 0.6 by 1.8 and a share of 0.45, its
    /// lower centre is at 0.15 and its radius 0.27, so it reaches 0.12 beneath the position.
    /// </summary>
    private bool StandsOnGround(Vector3 size, float radiusShare) =>
        TouchesGround(size.Y - (size.X / 2), size.X / 4, radiusShare * size.X);

    private bool TouchesGround(float top, float bottom, float radius) => Physics.OverlapsCapsule(
        Transform.Position + (Vector3.Up * top), Transform.Position + (Vector3.Up * bottom), radius, groundCheckLayerMask);

    private void SetUpPhysics()
    {
        _characterController = Get<CharacterMotor>();
        _rigidbody = Get<Body>();
        if (_rigidbody is null && Get<Body2D>() is { } flatBody)
        {
            AdoptBody2D(flatBody);
        }

        // Comes after AdoptBody2D has saved the gravity scale, which this call may set to 0.
        PhysicsUpdate();
        _collider = Get<Collider>();
        capsuleCollider = _collider as CapsuleCollider;
        capsuleColliders = GetAllInChildren<CapsuleCollider>();
    }

    private void AdoptBody2D(Body2D body)
    {
        _rigidbody2D = body;
        // A body that starts without gravity gets a scale of 1 once it has to fall.
        originalGravityScale = body.GravityScale > 0 ? body.GravityScale : 1;
        if (SceneSettings.CameraPerspective != CameraPerspective.TwoD)
        {
            OVDebug.LogWarning(
                $"In order to move a sprite-based character ({Name}) in 3D, " +
                "there must not be a Rigidbody2D component on the base.",
                SceneObject);
        }
        else if (antiGlideMode)
        {
            body.IsKinematic = true;
            // With the field empty, Advance moves the character through its transform or motor
            // instead.
            _rigidbody2D = null;
            OVDebug.LogWarning(
                $"The use of character {Name}'s Rigidbody2D component is disabled as it conflicts with the " +
                "'Only move when sprite changes feature.",
                SceneObject);
        }
    }

    /// <summary>
    /// A retro walker is left out because it steps from node to node by position, not by velocity.
    /// </summary>
    private bool DoRigidbodyMovement() =>
        _rigidbody.Exists() && useRigidbodyForMovement && !followSortingMap.Exists() && !IsRetroWalking;

    private bool DoRigidbodyMovement2D() =>
        _rigidbody2D.Exists() && !antiGlideMode && useRigidbody2DForMovement && !IsRetroWalking;

    private void PhysicsUpdate()
    {
        if (motionControl != MotionControl.Automatic)
        {
            return;
        }

        // On a path that affects Y the steering sets the height, and gravity would pull against
        // it.
        bool floats = ignoreGravity || (charState == CharState.Custom && moveSpeed < StandingSpeed)
            || activePath is { affectY: true };
        _rigidbody?.UseGravity = !floats;
        _rigidbody2D?.GravityScale = floats ? 0 : originalGravityScale;
    }

    private void FallWhileStanding()
    {
        if (!ignoreGravity && _characterController is { IsGrounded: false, IsActiveAndEnabled: true })
        {
            // No speed builds up between frames, so this fall is steady and does not accelerate.
            _characterController.Move(Physics.Gravity * Clock.FrameTime);
        }
    }

    private void MoveController(CharacterMotor motor, float step)
    {
        if (!ignoreGravity)
        {
            // Pressing down by a step's height keeps the feet on stairs and slopes.
            newVel = motor.IsGrounded ? newVel with { Y = -motor.StepHeight / Clock.FrameTime } : newVel + Physics.Gravity;
        }

        motor.Move(newVel * step);
    }

    private void MoveRigidbody()
    {
        if (motionControl != MotionControl.Automatic)
        {
            return;
        }

        if (_rigidbody is { } body && DoRigidbodyMovement())
        {
            // Falling is left to the body.
            if (Drive(body, body.Position, body.Velocity with { Y = 0 }) is { } force)
            {
                body.AddForce(force);
            }
        }
        else if (_rigidbody2D is { } flatBody && DoRigidbodyMovement2D())
        {
            if (Drive(flatBody, Transform.Position, flatBody.Velocity.WithZ(0)) is { } force)
            {
                flatBody.AddForce(force.XY);
            }
        }
    }

    /// <summary>Constrains a body and moves a kinematic one. For a dynamic one, gives the force to apply.</summary>
    private Vector3? Drive(BodyBase body, Vector3 position, Vector3 velocity)
    {
        // A jumping character is not standing, or freezing would pin it in the air.
        bool isStanding = !isJumping && charState is CharState.Idle or CharState.Custom;
        body.Locks = (freezeRigidbodyWhenIdle, isStanding) switch
        {
            (false, _) => body.Locks | AxisLocks.Rotation,
            (true, true) => AxisLocks.All,
            (true, false) => AxisLocks.Rotation,
        };
        // The locks above apply even when the animation does the moving.
        if (GetRootMotionType() != RootMotionType.None)
        {
            return null;
        }

        if (body.IsKinematic)
        {
            body.MoveTo(position + (newVel * Clock.FrameTime));
            return null;
        }

        // Mass times the missing speed over the step: 60 short by 2 gives 6000, which closes the
        // gap in one step of 0.02. A physics step of 0.01 closes half of it.
        return (newVel - velocity) * (body.Mass / ReferenceStep);
    }
}
