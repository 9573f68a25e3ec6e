namespace Quillon.Engine;

public sealed partial class EngineSettings
{
    /// <summary>In units per second squared; 2D bodies take its x and y.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
}
