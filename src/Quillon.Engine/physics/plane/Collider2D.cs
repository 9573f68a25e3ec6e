namespace Quillon.Engine;

/// <summary>A shape in 2D physics: its object's x-y plane, seen along the world's z axis.</summary>
public abstract class Collider2D : ColliderBase
{
    [Authored]
    public Vector2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>The box around the shape in the world, at the depth of its object.</summary>
    public new Bounds Bounds => new(base.Bounds.Center with { Z = Transform.Position.Z }, base.Bounds.Size);

    /// <summary>The shape in the world, as it was last measured.</summary>
    internal abstract Area2D Area { get; }

    private protected override Simulation Simulation => Physics2D.Simulation;

    /// <summary>Whether the collider is on and its filled area holds a point of the world.</summary>
    public bool Contains(Vector2 point) => IsLive && Measure() is not null && Area.Contains(point);

    /// <summary>The point of the filled area that is nearest to one of the world, which inside it is that point.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Measure() is null || Area.Contains(point) ? point : Area.NearestOnBorder(point);

    internal override bool Overlaps(ColliderBase other) => Area.Overlaps(((Collider2D)other).Area);
}
