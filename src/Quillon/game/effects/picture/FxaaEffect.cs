namespace Quillon;

/// <summary>Smooths the stair steps of slanted edges in the finished picture.</summary>
public class FxaaEffect : ImageEffect
{
    /// <summary>Below this quality level the picture is left as it is.</summary>
    public int lowestQuality;

    private Material? material;

    public override bool ChangesPicture => material is not null && Quality.Level >= lowestQuality;

    public override void Apply(RenderTarget source, RenderTarget destination) => Graphics.Blit(source, destination, material);

    protected override void OnCreated() => material = Shader.Find("Effects/Fxaa") is { } shader ? new Material(shader) : null;
}
