namespace OV;

/// <summary>How freely the player can move a camera along one axis.</summary>
public enum RotationLock
{
    Free,
    Locked,
    Limited,
}

/// <summary>One axis of a camera that the player steers: it gathers speed, coasts, and slows down before a limit.</summary>
internal struct Momentum
{
    private const float BrakingDistance = 5;

    // Per frame.
    private float speed;

    public void Push(float input, float topSpeed, float acceleration, float deceleration) =>
        speed = Maths.Approximately(input, 0)
            ? Maths.Lerp(speed, 0, deceleration * Clock.FrameTime)
            : Maths.Lerp(speed, MathF.Sign(input) * topSpeed, acceleration * Clock.FrameTime * MathF.Abs(input));

    /// <param name="scale">How far one unit of speed moves the position; its sign gives the direction.</param>
    public float Move(float position, float scale, RotationLock limit, float min, float max)
    {
        if (limit != RotationLock.Limited)
        {
            return position + (speed * scale);
        }

        float remaining = speed * scale > 0 ? max - position : position - min;
        speed *= Maths.Clamp01(remaining / BrakingDistance);
        return Maths.Clamp(position + (speed * scale), min, max);
    }
}
