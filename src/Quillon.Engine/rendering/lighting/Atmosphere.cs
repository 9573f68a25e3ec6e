namespace Quillon.Engine;

/// <summary>A scene's ambient light, fog and sky.</summary>
public sealed class Atmosphere : Component
{
    private static readonly List<Atmosphere> Active = [];

    static Atmosphere() => Runtime.Stopped += Active.Clear;

    /// <summary>The active scene's atmosphere, or else the one enabled last.</summary>
    public static Atmosphere? Current =>
        Active.Find(static atmosphere => atmosphere.SceneObject.Scene == Scenes.Active) ?? (Active.Count > 0 ? Active[^1] : null);

    /// <summary>The ambient light on surfaces that face up.</summary>
    public Color AmbientSky { get; set; } = DefaultAmbient;

    /// <summary>The ambient light on surfaces that face down.</summary>
    public Color AmbientGround { get; set; } = DefaultAmbient;

    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Things lose about two thirds of their colour at 1 / density beyond the start; 0 for no fog.</summary>
    public float FogDensity { get; set; }

    public float FogStart { get; set; }

    public Color SkyZenith { get; set; } = new(0.2f, 0.3f, 0.5f, 1);

    /// <summary>The sky at and below the horizon; left out, the colour of the fog.</summary>
    public Color? SkyHorizon { get; set; }

    internal static Color DefaultAmbient => new(0.45f, 0.45f, 0.45f, 1);

    // The same curve as in the shaders.
    internal static Vector3 ToLinear(Color color) => new(color.R * color.R, color.G * color.G, color.B * color.B);

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
