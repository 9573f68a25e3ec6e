namespace Quillon.Engine;

/// <summary>Moves its object over the walkable ground to a goal.</summary>
public sealed class NavAgent : Component
{
    // How far from the ground a goal or a warp may be, and still be moved onto it.
    private const float SnapRadius = 5;

    private readonly List<Vector3> path = [];
    private int nextCorner;

    public float Speed { get; set; } = 3.5f;

    /// <summary>In degrees per second; 0 leaves turning to others.</summary>
    public float TurnSpeed { get; set; } = 360;

    /// <summary>How much of the path is left when the agent stops.</summary>
    public float StoppingDistance { get; set; }

    public bool IsOnMesh => IsLive && Navigation.Locate(Transform.Position) is not null;

    /// <summary>Where to go, or null to stand. Setting the same goal again costs nothing.</summary>
    [NotAuthored]
    public Vector3? Goal
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                Plan();
            }
        }
    }

    /// <summary>Puts the agent on the ground nearest to a position, without a goal.</summary>
    public void Warp(Vector3 position)
    {
        Navigation.FindNearest(position, SnapRadius, out Vector3 onGround);
        Transform.Position = onGround;
        Goal = null;
    }

    protected override void OnDisabled() => Goal = null;

    protected override void OnFrame()
    {
        float stride = MathF.Min(Speed * Clock.FrameTime, RemainingDistance() - StoppingDistance);
        if (!(stride > 0))
        {
            return;
        }

        Vector3 position = Transform.Position;
        while (stride > 0 && nextCorner < path.Count)
        {
            Vector3 corner = path[nextCorner];
            float distance = Vector2.Distance(position.XZ, corner.XZ);
            Vector3 ahead = distance <= stride ? path[nextCorner++] : Maths.Lerp(position, corner, stride / distance);
            position = Navigation.Locate(ahead with { Y = position.Y })?.Position ?? ahead;
            stride -= distance;
        }

        Face((position - Transform.Position) with { Y = 0 });
        Transform.Position = position;
    }

    private void Plan()
    {
        path.Clear();
        nextCorner = 1;
        if (Goal is { } goal && Navigation.FindNearest(goal, SnapRadius, out Vector3 onGround))
        {
            Navigation.FindPath(Transform.Position, onGround, path);
        }
    }

    private float RemainingDistance()
    {
        float distance = 0;
        for (int i = nextCorner; i < path.Count; i++)
        {
            distance += Vector2.Distance((i == nextCorner ? Transform.Position : path[i - 1]).XZ, path[i].XZ);
        }

        return distance;
    }

    private void Face(Vector3 heading)
    {
        if (TurnSpeed > 0 && !heading.IsNear(Vector3.Zero))
        {
            Transform.Rotation =
                Maths.RotateTowards(Transform.Rotation, Quaternion.LookRotation(heading), TurnSpeed * Clock.FrameTime);
        }
    }
}
