namespace Quillon.Engine;

/// <summary>Throws a material's texture along its object's forward axis onto the opaque things there.</summary>
public sealed class Projector : Component
{
    static Projector() => Runtime.Stopped += Active.Clear;

    /// <summary>Its colour, texture and blending are used; a shader of its own gets the matrix "uProjector".</summary>
    public Material? Material { get; set; }

    public bool IsOrthographic { get; set; }

    public float OrthographicSize { get; set; } = 1;

    public float FieldOfView { get; set; } = 60;

    public float Aspect { get; set; } = 1;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 10;

    public LayerMask IgnoredLayers { get; set; }

    internal static List<Projector> Active { get; } = [];

    internal Matrix4x4 ViewProjection => Lens.View(Transform.Position, Transform.Rotation) * (IsOrthographic
        ? Lens.Orthographic(new Vector2(Aspect, 1) * OrthographicSize, NearClip, FarClip)
        : Lens.Perspective(new Vector2(Aspect, 1) * Lens.SlopeOf(FieldOfView), NearClip, FarClip));

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
