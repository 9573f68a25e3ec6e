namespace Quillon.Engine;

/// <summary>The filled area of a 2D collider in the world.</summary>
internal abstract class Area2D
{
    public abstract bool Contains(Vector2 point);

    public abstract bool TouchesCircle(Vector2 center, float radius);

    public abstract Vector2 NearestOnBorder(Vector2 point);

    /// <summary>How far a ray from outside goes until it enters, or null.</summary>
    public abstract float? Cast(Vector2 origin, Vector2 direction);

    public abstract bool Overlaps(Area2D other);
}

/// <summary>The area of a circle.</summary>
internal sealed class DiscArea : Area2D
{
    public Vector2 Center { get; set; }

    public float Radius { get; set; }

    public override bool Contains(Vector2 point) => TouchesCircle(point, 0);

    public override bool TouchesCircle(Vector2 center, float radius) => Vector2.Distance(center, Center) <= Radius + radius;

    public override Vector2 NearestOnBorder(Vector2 point) => Center + ((point - Center).Normalized * Radius);

    public override float? Cast(Vector2 origin, Vector2 direction)
    {
        float along = Vector2.Dot(Center - origin, direction);
        float aside = Vector2.Cross(direction, Center - origin);
        return along > 0 && MathF.Abs(aside) <= Radius ? along - MathF.Sqrt((Radius * Radius) - (aside * aside)) : null;
    }

    public override bool Overlaps(Area2D other) => other.TouchesCircle(Center, Radius);
}
