/*
 * Measures a rectangle as a polygon of one ring, by scaling a unit square to Size, moving it by
 * Offset and placing it in the world.
 */
namespace Quillon.Engine;

/// <summary>A rectangle along its object's axes.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private static readonly Vector2[][] UnitSquare = [[new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]];

    private readonly PolygonArea polygon = new();

    [Authored]
    public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    internal override Area2D Area => polygon;

    /// <summary>
    /// Offset follows the scaling, so Size does not stretch it: with Size (2, 1) and Offset (3, 0),
    /// the corner (0.5, 0.5) lands on (4, 0.5) before placement.
    /// </summary>
    private protected override Bounds? Place(in Matrix4x4 placement) => polygon.Fill(
        UnitSquare,
        Vector2.Zero,
        Matrix4x4.CreateScale(Size.WithZ(1)) * Matrix4x4.CreateTranslation(Offset.WithZ(0)) * placement);
}
