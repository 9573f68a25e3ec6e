namespace Quillon.Engine;

/// <summary>How a collider's surface grips and bounces.</summary>
public sealed class SurfaceMaterial : Asset
{
    private const float DefaultFriction = 0.5f;

    public float Friction { get; set; } = DefaultFriction;

    /// <summary>From 0, which swallows an impact, to 1, which gives all of it back.</summary>
    public float Bounciness { get; set; }

    internal static (float Friction, float Bounciness) ValuesOf(SurfaceMaterial? material) => material is null
        ? (DefaultFriction, 0)
        : (material.Friction > 0 ? material.Friction : 0, material.Bounciness > 0 ? MathF.Min(material.Bounciness, 1) : 0);
}
