namespace Quillon.Engine;

/// <summary>How a light spreads.</summary>
public enum LightKind
{
    Point,
    Spot,
    Directional,
}

/// <summary>Lights lit materials; spot and directional lights shine along their object's forward axis.</summary>
public sealed class Light : Component
{
    static Light() => Runtime.Stopped += Active.Clear;

    public LightKind Kind { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    /// <summary>The distance at which a point or spot light has faded to nothing.</summary>
    public float Range { get; set; } = 10;

    /// <summary>The full width of a spot light's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 60;

    /// <summary>The share of the cone over which its edge fades.</summary>
    public float SpotSoftness { get; set; } = 0.5f;

    /// <summary>
    /// One light in a view has shadows: the main directional light if it casts them, or else the nearest such spot light.
    /// </summary>
    public bool CastsShadows { get; set; }

    public float ShadowStrength { get; set; } = 1;

    internal static List<Light> Active { get; } = [];

    internal Vector3 Radiance => Atmosphere.ToLinear(Color) * MathF.Max(0, Intensity);

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
