namespace Quillon.Engine;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all)
    {
    }

    public readonly Vector2 TopLeft => new(Left, Top);

    /// <summary>The width and the height that they take up.</summary>
    public readonly Vector2 Total => new(Left + Right, Top + Bottom);
}
