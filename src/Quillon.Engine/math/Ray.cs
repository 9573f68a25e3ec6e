namespace Quillon.Engine;

/// <summary>A half line whose direction has length 1, or 0 when none was given.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + (Direction * distance);
}
