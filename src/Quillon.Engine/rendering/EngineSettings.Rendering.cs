namespace Quillon.Engine;

public sealed partial class EngineSettings
{
    /// <summary>The sorting layers, back to front.</summary>
    public List<string> SortingLayers { get; set; } = [Engine.SortingLayers.Default];

    /// <summary>The quality levels, cheapest first.</summary>
    public List<QualityLevel> QualityLevels { get; set; } =
    [
        new() { Name = "Low", PixelLightCount = 4, ShadowDistance = 25, ShadowMapSize = 1024, SoftShadows = false },
        new() { Name = "Medium", PixelLightCount = 8, ShadowDistance = 30, ShadowMapSize = 1024 },
        new() { Name = "High", PixelLightCount = 8, ShadowDistance = 40, ShadowMapSize = 1536 },
    ];

    public int DefaultQuality { get; set; } = 2;

    /// <summary>When not Default, how every camera that leaves its own mode at Default orders transparent things.</summary>
    public TransparencySortMode TransparencySortMode { get; set; }

    public Vector3 TransparencySortAxis { get; set; } = Vector3.UnitZ;
}
