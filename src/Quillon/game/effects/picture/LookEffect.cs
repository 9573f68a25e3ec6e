namespace Quillon;

/// <summary>The last touch on the picture: a vignette, a glow around lights, and pixellation.</summary>
public class LookEffect : ImageEffect
{
    private const int FinishPass = 0;
    private const int GlowPass = 1;
    private const int SpreadPass = 2;
    private const int GlowShrink = 8;

    public LookQuality qualityPreset = LookQuality.Balanced;

    /// <summary>The side of a block, in pixels.</summary>
    public int pixelateAmount = 1;

    /// <summary>How much darker the corners are, from 0 to 1.</summary>
    public float vignette = 0.3f;
    public float glow = 0.6f;

    private Material? material;

    public override bool ChangesPicture =>
        material is not null && (pixelateAmount > 1 || qualityPreset != LookQuality.BestPerformance);

    public override void Apply(RenderTarget source, RenderTarget destination)
    {
        RenderTarget? halo = qualityPreset == LookQuality.BestQuality ? DrawGlow(source) : null;
        material?.SetKeyword("GLOW", halo is not null);
        material?.SetTexture("_GlowTex", halo);
        material?.SetFloat("_Glow", glow);
        material?.SetFloat("_Vignette", qualityPreset == LookQuality.BestPerformance ? 0 : vignette);
        material?.SetFloat("_PixelateAmount", Math.Max(pixelateAmount, 1));
        Graphics.Blit(source, destination, material, FinishPass);
        halo?.Return();
    }

    protected override void OnCreated() => material = Shader.Find("Effects/Look") is { } shader ? new Material(shader) : null;

    private RenderTarget DrawGlow(RenderTarget source)
    {
        RenderTarget bright = RenderTarget.Rent(source.Width / GlowShrink, source.Height / GlowShrink);
        RenderTarget spread = RenderTarget.Rent(bright.Width, bright.Height);
        Graphics.Blit(source, spread, material, GlowPass);
        Graphics.Blit(spread, bright, material, SpreadPass);
        Graphics.Blit(bright, spread, material, SpreadPass);
        bright.Return();
        return spread;
    }
}

/// <summary>How much the look effect may spend.</summary>
public enum LookQuality
{
    /// <summary>Pixellation only, and no cost without it.</summary>
    BestPerformance,

    /// <summary>With the vignette.</summary>
    Balanced,

    /// <summary>With the vignette and the glow.</summary>
    BestQuality,
}
