/*
 * Works out which lights the shaders get, first for a whole view and then for each object in it.
 * Gather picks the sun and the shadow caster and packs the other lights in view into locals;
 * ChooseFor ranks those for one box and writes the best into rows. Gather has to run first, and
 * since it resets Shadows, the caster's map must be assigned after it and before ChooseFor for a
 * shadow to show. Each ChooseFor overwrites Count, Rows and ShadowStrengths, so they must be used
 * before the next choice.
 */
namespace Quillon.Engine;

/// <summary>The lights of one view, and the choice among them for each object.</summary>
internal sealed class Lighting
{
    private const int MostLocalLights = 8;
    private const int RowsPerLight = 3;

    private readonly List<Local> locals = [];
    private readonly Vector4[] rows = new Vector4[MostLocalLights * RowsPerLight];
    private int limit;
    private int shadowedLocal;

    public Atmosphere? Atmosphere { get; private set; }

    /// <summary>The brightest directional light, which shines on everything outside the limit on lights.</summary>
    public Light? Sun { get; private set; }

    public Light? ShadowCaster { get; private set; }

    /// <summary>Set once the shadow caster's map has been drawn.</summary>
    public ShadowMap? Shadows { get; set; }

    /// <summary>The number of lights last chosen.</summary>
    public int Count { get; private set; }

    /// <summary>The lights last chosen, as the shaders take them, and then zeros.</summary>
    public ReadOnlySpan<Vector4> Rows => rows;

    /// <summary>How dark the shadow is for the sun and for the first of the lights last chosen.</summary>
    public Vector2 ShadowStrengths { get; private set; }

    public void Gather(in Frustum frustum, Vector3 eye)
    {
        (Atmosphere, Sun, ShadowCaster, Shadows) = (Atmosphere.Current, null, null, null);
        // The clamp keeps the limit within what rows and the list in ChooseFor can hold; at 0 only
        // the sun is left.
        limit = Math.Clamp(Quality.PixelLightCount, 0, MostLocalLights);
        foreach (Light light in Light.Active)
        {
            // The comparison is strict, so a light without radiance never becomes the sun, and the
            // first of equals stays. This needs a pass of its own, because the next one must know
            // the sun to leave it out of locals.
            if (light.Kind == LightKind.Directional && light.Radiance.Length() > (Sun?.Radiance.Length() ?? 0))
            {
                Sun = light;
            }
        }

        locals.Clear();
        foreach (Light light in Light.Active)
        {
            // A local light needs a range above zero, as Local divides by its square.
            bool inView = light.Kind == LightKind.Directional
                || (light.Range > 0 && frustum.Touches(new Bounds(light.Transform.Position, new Vector3(light.Range * 2))));
            if (inView && light != Sun && light.Intensity > 0)
            {
                locals.Add(new Local(light));
            }
        }

        ChooseShadowCaster(eye);
    }

    /// <summary>Chooses the lights that matter most inside a box.</summary>
    public void ChooseFor(in Bounds bounds, Vector3 eye)
    {
        // The spare place holds a newcomer while it is sorted in. Once the limit is reached, the
        // weakest light ends at best[limit], where the next newcomer overwrites it.
        Span<(float Weight, int Index)> best = stackalloc (float, int)[MostLocalLights + 1];
        Count = 0;
        for (int i = 0; i < locals.Count; i++)
        {
            float weight = locals[i].WeightOn(bounds, eye);
            if (weight <= 0)
            {
                continue;
            }

            // The shaders apply a local shadow to the first light only.
            best[Count] = (i == shadowedLocal ? float.MaxValue : weight, i);
            for (int place = Count; place > 0 && best[place].Weight > best[place - 1].Weight; place--)
            {
                (best[place], best[place - 1]) = (best[place - 1], best[place]);
            }

            Count = Math.Min(Count + 1, limit);
        }

        Array.Clear(rows);
        for (int i = 0; i < Count; i++)
        {
            locals[best[i].Index].WriteTo(rows.AsSpan(i * RowsPerLight));
        }

        float strength = Shadows is null ? 0 : Math.Clamp(ShadowCaster?.ShadowStrength ?? 0, 0, 1);
        // Count is tested first because best[0] may hold a light that a limit of 0 left out.
        ShadowStrengths =
            new Vector2(ShadowCaster == Sun ? 1 : 0, Count > 0 && best[0].Index == shadowedLocal ? 1 : 0) * strength;
    }

    private void ChooseShadowCaster(Vector3 eye)
    {
        // An index into locals, so the list must be filled by now; -1 matches no light.
        shadowedLocal = -1;
        if (Quality.ShadowDistance <= 0)
        {
            return;
        }

        if (Sun is { CastsShadows: true })
        {
            ShadowCaster = Sun;
            return;
        }

        float nearest = Quality.ShadowDistance;
        for (int i = 0; i < locals.Count; i++)
        {
            Light light = locals[i].Light;
            // Measured to the edge of the light's range: a spot 30 away with a range of 10 counts
            // as 20, and one whose range holds the eye is negative.
            float distance = Vector3.Distance(light.Transform.Position, eye) - light.Range;
            if (light is { Kind: LightKind.Spot, CastsShadows: true } && distance < nearest)
            {
                (ShadowCaster, shadowedLocal, nearest) = (light, i, distance);
            }
        }
    }

    private readonly struct Local
    {
        private readonly Vector4 place;
        private readonly Vector4 color;
        private readonly Vector4 cone = Vector4.UnitW;

        public Local(Light light)
        {
            Light = light;
            bool directional = light.Kind == LightKind.Directional;
            Vector3 backward = -light.Transform.Forward;
            place = directional
                ? new Vector4(backward, 0)
                : new Vector4(light.Transform.Position, 1 / (light.Range * light.Range));
            color = new Vector4(light.Radiance, directional ? 0 : 1);
            if (light.Kind == LightKind.Spot)
            {
                float halfAngle = float.DegreesToRadians(light.SpotAngle / 2);
                float outer = MathF.Cos(halfAngle);
                float inner = MathF.Cos(halfAngle * (1 - Math.Clamp(light.SpotSoftness, 0, 1)));
                // Scaled so that the dot product with the direction to the light, plus W, is 0 at
                // the outer edge and 1 at the inner. With an angle of 60 and a softness of 0.5 the
                // cosines are 0.866 and 0.966, so the factor is about 10. The floor prevents
                // division by zero when softness is 0.
                cone = new Vector4(backward, -outer) / MathF.Max(inner - outer, 1e-4f);
            }
        }

        public Light Light { get; }

        // Among lights that all touch a large object, those nearest the viewer win.
        public float WeightOn(in Bounds bounds, Vector3 eye)
        {
            Vector3 position = place.AsVector3();
            // Squared distance to the box's nearest point over squared range: 5 away with a range
            // of 10 gives 0.25, and beyond the range the weight turns negative. A directional
            // light has W = 0, so its weight is its radiance alone.
            float reach = Vector3.DistanceSquared(position, Vector3.Clamp(position, bounds.Min, bounds.Max)) * place.W;
            return color.AsVector3().Length() * (1 - reach) / (1 + Vector3.DistanceSquared(position, eye) * place.W * 0.1f);
        }

        public void WriteTo(Span<Vector4> rows) => (rows[0], rows[1], rows[2]) = (place, color, cone);
    }
}
