/*
 * Stores only the lowest corner and the size and works out the far edges on each read, so setting
 * X or Y moves the whole rectangle without resizing it.
 */
namespace Quillon.Engine;

/// <summary>A rectangle given by its lowest corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public readonly float XMin => X;

    public readonly float YMin => Y;

    public readonly float XMax => X + Width;

    public readonly float YMax => Y + Height;

    public readonly Vector2 Min => new(X, Y);

    public readonly Vector2 Max => new(XMax, YMax);

    public Vector2 Position
    {
        readonly get => new(X, Y);
        set => (X, Y) = (value.X, value.Y);
    }

    public Vector2 Size
    {
        readonly get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    public Vector2 Center
    {
        readonly get => Position + (Size / 2);
        // Keeps the size: with size (4, 2), a center of (10, 10) puts Position at (8, 9).
        set => Position = value - (Size / 2);
    }

    /// <summary>
    /// Min must be the lower corner on both axes; a negative size makes Contains false for every
    /// point.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The lower edges are inside, the upper ones outside.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public override readonly string ToString() => $"({X}, {Y}, {Width}, {Height})";
}
