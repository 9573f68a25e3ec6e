namespace OV;

/// <summary>A textured plane whose colours tint the sprites that stand on them, as painted light.</summary>
public class TintMap : Component
{
    private const float ProbeLength = 0.001f;

    /// <summary>Replaces the texture of the plane's material when set.</summary>
    public Texture2D? tintMapTexture;
    public Color colorModifier = Color.White;
    public bool disableRenderer = true;

    private Texture2D? actualTexture;

    public void AssignTexture(Texture2D? newTexture)
    {
        if (Get<MeshRenderer>() is not { SharedMaterial: not null } plane)
        {
            return;
        }

        if (newTexture.Exists())
        {
            plane.Material.MainTexture = newTexture;
        }

        actualTexture = plane.SharedMaterial.MainTexture as Texture2D;
    }

    /// <param name="intensity">0 for no tint, 1 for the whole of it.</param>
    public Color GetColorData(Vector2 position, float intensity = 1, float alpha = 1)
    {
        if (!actualTexture.Exists() || intensity <= 0)
        {
            return Color.Lerp(Color.White, colorModifier, intensity).WithAlpha(alpha);
        }

        var probe = new Ray(position.WithZ(Transform.Position.Z - (ProbeLength / 2)), Vector3.Forward);
        if (Get<Collider>() is not { } plane || !plane.Raycast(probe, out RayHit hit, ProbeLength))
        {
            return Color.White.WithAlpha(alpha) * colorModifier;
        }

        Color tint = actualTexture.Sample(hit.Uv).WithAlpha(alpha) * colorModifier;
        return intensity >= 1 ? tint : Color.Lerp(Color.White, tint, intensity).WithAlpha(alpha);
    }

    protected override void OnCreated()
    {
        AssignTexture(tintMapTexture);
        if (disableRenderer)
        {
            Get<MeshRenderer>()?.Enabled = false;
        }
    }
}
