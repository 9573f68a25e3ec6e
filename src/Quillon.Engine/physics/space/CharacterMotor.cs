namespace Quillon.Engine;

/// <summary>
/// An upright capsule that moves when told to: it slides along walls and climbs steps, and has no gravity of its own.
/// </summary>
public sealed class CharacterMotor : ConvexCollider
{
    private const int MostSlides = 4;
    private const float LeastMove = 1e-6f;

    // A push met at 20 degrees or more off square slides at its own pace, and one nearer square slides the slower the
    // squarer it is. Plain projection would leave a push 5 degrees off square a twelfth of its pace, which looks stuck.
    private const float SlideGain = 3;

    // Ground this near below the end of a move still counts as stood on.
    private const float GroundReach = 1e-3f;

    private readonly List<(Collider Collider, ConvexPiece Piece)> obstacles = [];

    [Authored]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height { get; set => Reshape(ref field, value); } = 2;

    public float StepHeight { get; set; } = 0.3f;

    /// <summary>The steepest ground that can be walked on, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45;

    /// <summary>The most force with which dynamic bodies in the way are pushed.</summary>
    public float PushForce { get; set; } = 200;

    /// <summary>Lets it walk through other motors, so that a companion can never block its way.</summary>
    public bool PassesMotors { get; set; }

    /// <summary>Whether the last move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Whether the last move met a wall, which stopped it or turned it along the wall.</summary>
    public bool HasMetWall { get; private set; }

    public void Move(Vector3 motion)
    {
        if (!motion.AllFinite)
        {
            Log.Warning("A move that is not a number was ignored.", this);
            return;
        }

        if (!IsLive || Measure() is null)
        {
            return;
        }

        GatherObstacles(motion);
        ConvexPiece start = Separated(Piece);
        Outcome outcome = Attempt(start, motion, motion.XZ != Vector2.Zero && motion.Y <= 0 ? StepHeight : 0);
        if (outcome.HasClimbedTooFar)
        {
            outcome = Attempt(start, motion, 0);
        }

        obstacles.Clear();
        IsGrounded = outcome.IsGrounded;
        HasMetWall = outcome.Wall is not null;
        Transform.Position += outcome.Capsule.Center - Piece.Center;
        if (outcome.Wall is { } wall)
        {
            Push(wall, motion);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();

        // It may be anywhere by the time it is enabled again.
        IsGrounded = false;
        HasMetWall = false;
    }

    private protected override ConvexPiece PieceAt(in Matrix4x4 placement) =>
        ConvexPiece.Capsule(placement, Center, Radius, Height, (int)CapsuleAxis.Y);

    private static Vector3 Level(Vector3 vector) => vector with { Y = 0 };

    private bool IsWalkable(Vector3 normal) => normal.Y >= MathF.Cos(SlopeLimit * Maths.DegToRad) - ConvexPiece.Touching;

    private void GatherObstacles(Vector3 motion)
    {
        Bounds region =
            Piece.Bounds with { Size = Piece.Bounds.Size + new Vector3(2 * (motion.Length() + StepHeight + GroundReach)) };
        using var near = Scratch<ColliderBase>.Rent();
        Simulation.Colliders.Find(region, LayerMask.All, near.Items);
        foreach (Collider collider in near.Items)
        {
            if (collider.IsTrigger || Ignores(collider) || collider.Transform.IsChildOf(Transform)
                || (PassesMotors && collider is CharacterMotor))
            {
                continue;
            }

            using var pieces = Scratch<ConvexPiece>.Rent();
            collider.CollectPieces(region, pieces.Items);
            foreach (ConvexPiece piece in pieces.Items)
            {
                obstacles.Add((collider, piece));
            }
        }
    }

    /// <summary>Moves the capsule out of whatever it was put into.</summary>
    private ConvexPiece Separated(ConvexPiece capsule)
    {
        foreach ((_, ConvexPiece piece) in obstacles)
        {
            float gap = capsule.GapTo(piece, out _, out Vector3 normal);
            capsule = gap < -ConvexPiece.Touching ? capsule.Moved(normal * -gap) : capsule;
        }

        return capsule;
    }

    /// <summary>Goes up by the lift, then across, then down again by the lift and the fall.</summary>
    private Outcome Attempt(ConvexPiece capsule, Vector3 motion, float lift)
    {
        float feet = capsule.Bounds.Min.Y;
        Advance(ref capsule, Vector3.Up * (lift + MathF.Max(motion.Y, 0)));
        float lifted = MathF.Min(capsule.Bounds.Min.Y - feet, lift);
        RayHit? wall = SlideAcross(ref capsule, Level(motion));
        if (motion.Y > 0)
        {
            return new Outcome(capsule, wall, IsGrounded: false, HasClimbedTooFar: false);
        }

        Vector3 fall = Vector3.Down * (lifted - motion.Y);
        for (int slide = 0; slide < MostSlides; slide++)
        {
            Vector3 from = capsule.Center;
            if ((Advance(ref capsule, fall) ?? FirstHit(capsule, Vector3.Down, GroundReach)) is not { } ground)
            {
                break;
            }

            bool isGround = IsWalkable(ground.Normal) || (IsLedge(ground) && ground.Point.Y - feet <= StepHeight + GroundReach);
            if (isGround || (lift > 0 && capsule.Bounds.Min.Y > feet + ConvexPiece.Touching))
            {
                return new Outcome(capsule, wall, isGround, HasClimbedTooFar: !isGround);
            }

            fall = Vector3.ProjectOnPlane(fall - (capsule.Center - from), ground.Normal);
        }

        return new Outcome(capsule, wall, IsGrounded: false, HasClimbedTooFar: false);
    }

    /// <summary>On an edge the contact is steep however flat the ground behind it is, so that ground is looked at.</summary>
    private bool IsLedge(RayHit contact)
    {
        const float Inset = 0.01f;
        const float Clearance = 0.05f;
        var probe = new Ray(contact.Point - (Level(contact.Normal).Normalized * Inset) + (Vector3.Up * Clearance), Vector3.Down);
        return contact.Collider.Cast(probe, 2 * Clearance, out RayHit top) && IsWalkable(top.Normal);
    }

    /// <summary>Returns the first wall that was met.</summary>
    private RayHit? SlideAcross(ref ConvexPiece capsule, Vector3 motion)
    {
        RayHit? wall = null;
        Vector3 left = motion;

        // What turns back against the wish is a corner, and following it would make the capsule shiver.
        for (int slide = 0; slide < MostSlides && Vector3.Dot(left, motion) > 0; slide++)
        {
            Vector3 from = capsule.Center;
            if (Advance(ref capsule, left) is not { } hit)
            {
                break;
            }

            left -= capsule.Center - from;
            if (IsWalkable(hit.Normal))
            {
                left.Y -= Vector3.Dot(left, hit.Normal) / MathF.Max(hit.Normal.Y, ConvexPiece.Touching);
            }
            else
            {
                wall ??= hit;
                left = AlongWall(Level(left), Level(hit.Normal));
            }
        }

        return wall;
    }

    private static Vector3 AlongWall(Vector3 push, Vector3 normal)
    {
        Vector3 along = Vector3.ProjectOnPlane(push, normal);
        float pace = along.Length();
        return pace < LeastMove ? Vector3.Zero : along * (MathF.Min(push.Length(), SlideGain * pace) / pace);
    }

    /// <summary>Moves as far as possible, and returns what was in the way.</summary>
    private RayHit? Advance(ref ConvexPiece capsule, Vector3 motion)
    {
        float length = motion.Length();
        if (length < LeastMove)
        {
            return null;
        }

        RayHit? hit = FirstHit(capsule, motion / length, length);
        capsule = capsule.Moved(hit is null ? motion : motion * (hit.Value.Distance / length));
        return hit;
    }

    private RayHit? FirstHit(in ConvexPiece capsule, Vector3 direction, float length)
    {
        RayHit? first = null;
        foreach ((Collider collider, ConvexPiece piece) in obstacles)
        {
            float reach = length + ConvexPiece.Touching;
            if (capsule.Sweep(direction, reach, piece, out Vector3 point, out Vector3 normal) is not { } distance)
            {
                continue;
            }

            // Of two surfaces met together, as at the foot of a steep slope, the one that is faced more squarely counts.
            bool isTie = first is not null && distance > length - ConvexPiece.Touching;
            if (!isTie || Vector3.Dot(normal - first.GetValueOrDefault().Normal, direction) < 0)
            {
                length = MathF.Min(length, distance);
                first = new RayHit(collider, point, normal, length);
            }
        }

        return first;
    }

    private void Push(RayHit wall, Vector3 motion)
    {
        if (wall.Collider.Body is not { IsKinematic: false } body || Clock.FrameTime <= 0)
        {
            return;
        }

        Vector3 direction = -Level(wall.Normal).Normalized;
        float lacking = Vector3.Dot((motion / Clock.FrameTime) - body.Velocity, direction);
        body.AddForce(direction * Maths.Clamp(lacking * body.Mass, 0, PushForce * Clock.FrameTime), ForceKind.Impulse);
    }

    private readonly record struct Outcome(ConvexPiece Capsule, RayHit? Wall, bool IsGrounded, bool HasClimbedTooFar);
}
