/*
 * Turns the living particles into quads that face the view, rebuilt on each Submit from what the
 * simulation left in the particle array. AddQuad works out a particle's fade, colour, size and
 * streak from its age and velocity, and Submit queues all the quads as one surface. Bounds
 * estimates the space they fill without building them. The geometry belongs to one emitter, while
 * the fallback texture is shared by all of them.
 */
namespace Quillon.Engine;

public sealed partial class ParticleEmitter
{
    private static Texture2D? softDot;

    private readonly Geometry geometry = new();

    /// <summary>
    /// Also empties the prewarm cache, which is static and would otherwise outlive the run.
    /// </summary>
    static ParticleEmitter() => Runtime.Stopped += () =>
    {
        softDot = null;
        Prewarmed.Clear();
    };

    /// <summary>The range of widths at birth.</summary>
    public Vector2 Size { get; set; } = new(0.1f);

    /// <summary>The size at death as a multiple of that at birth.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>The seconds of motion by which a particle is drawn out into a streak.</summary>
    public float Stretch { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour at death; left out, the colour stays.</summary>
    public Color? EndColor { get; set; }

    /// <summary>The shares of its life over which a particle fades in and out.</summary>
    public Vector2 Fade { get; set; } = new(0.05f, 0.2f);

    public override Bounds Bounds
    {
        get
        {
            // With no particles the box is a point at the emitter.
            Vector3 min = ParticleCount > 0 ? particles[0].Position : Transform.Position;
            Vector3 max = min;
            foreach (ref readonly Particle particle in Living)
            {
                // Deliberately roomy: a square's corner lies only about 0.71 of its width from the
                // centre, whichever way it is turned. The larger of 1 and Growth covers the widest
                // moment of the particle's life.
                Vector3 reach = new Vector3(particle.Size * MathF.Max(1, Growth)) + Vector3.Abs(particle.Velocity) * Stretch;
                (min, max) = (Vector3.Min(min, particle.Position - reach), Vector3.Max(max, particle.Position + reach));
            }

            return BoundsMath.Between(min, max);
        }
    }

    private protected override Material DefaultMaterial => DefaultMaterials.Flat;

    internal override void Submit(RenderQueue queue, in Bounds bounds)
    {
        geometry.Clear();
        foreach (ref readonly Particle particle in Living)
        {
            AddQuad(particle, queue.View);
        }

        Material material = MaterialFor(0);
        // The vertices are already in world space, hence the identity matrix. The material's own
        // texture wins; the dot is made on first need.
        var surface = new Surface(geometry, 0, geometry.Indices.Count, material, Matrix4x4.Identity)
        {
            Texture = material.MainTexture.OrNull() ?? (softDot ??= SoftDot()),
            ClampsTexture = true,
            IsDoubleSided = true,
        };
        queue.Add(this, surface, bounds);
    }

    private static Texture2D SoftDot()
    {
        const int Side = 32;
        var dot = new Texture2D(Side, Side);
        for (int i = 0; i < Side * Side; i++)
        {
            // Maps pixel centres to the range -1 to 1: column 0 lands at 0.5 * 2 / 32 - 1, about
            // -0.97.
            Vector2 fromCentre = new Vector2(i % Side + 0.5f, i / Side + 0.5f) * 2 / Side - Vector2.One;
            // Falls from 1 at the centre to 0 at the circle's edge, and the clamp keeps the
            // corners clear. Halfway out it is 0.75, which squared gives an alpha of about 0.56.
            float inside = MathF.Max(0, 1 - fromCentre.LengthSquared());
            dot.SetPixel(i % Side, i / Side, Color.White.WithAlpha(inside * inside));
        }

        return dot;
    }

    private void AddQuad(in Particle particle, View view)
    {
        // Runs from 0 at birth to 1 at death; a particle without a lifetime counts as at its end.
        float life = particle.Lifetime > 0 ? particle.Age / particle.Lifetime : 1;
        // With the default Fade, a life of 0.025 gives 0.5 on the way in and 0.9 gives 0.5 on the
        // way out. A share of 0 turns that fade off and avoids a division by zero; values above 1
        // are capped below.
        float fade = MathF.Min(Fade.X > 0 ? life / Fade.X : 1, Fade.Y > 0 ? (1 - life) / Fade.Y : 1);
        Color color = Color.Lerp(Color, EndColor ?? Color, life);
        var packed = new PackedColor(color.WithAlpha(color.A * MathF.Min(1, fade)));

        float radius = particle.Size * float.Lerp(1, Growth, life) / 2;
        (Vector3 right, Vector3 up) = (view.Right * radius, view.Up * radius);
        // Only motion across the view can be seen as a streak; a particle flying almost straight
        // along it keeps its square.
        if (Stretch > 0 && Vector3.ProjectOnPlane(particle.Velocity, view.Forward) is var motion && motion.Length() > 1e-3f)
        {
            // Half of the streak lies on each side of the centre. A width of 0.1, a speed of 4
            // across the view and a Stretch of 0.05 give a length of 0.1 + 0.2 = 0.3.
            up = motion.Normalized * radius + motion * Stretch / 2;
            // Perpendicular to the streak within the view plane, so the width stays as it was.
            right = Vector3.Cross(motion.Normalized, view.Forward) * radius;
        }

        (Vector3 centre, Vector3 normal) = (particle.Position, -view.Forward);
        // The corners go round the edge in order, as the fan in AddPolygon needs; the picture's
        // top points along the motion when stretched.
        geometry.AddPolygon(
            new Vertex(centre - right - up, normal, new Vector2(0, 0), packed),
            new Vertex(centre - right + up, normal, new Vector2(0, 1), packed),
            new Vertex(centre + right + up, normal, new Vector2(1, 1), packed),
            new Vertex(centre + right - up, normal, new Vector2(1, 0), packed));
    }
}
