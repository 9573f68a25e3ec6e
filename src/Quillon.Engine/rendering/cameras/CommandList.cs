namespace Quillon.Engine;

/// <summary>The moments in a camera's rendering at which command lists run.</summary>
public enum CameraStage
{
    AfterOpaque,
    AfterEverything,
}

/// <summary>Full-screen draws that a camera repeats at one stage of every rendering.</summary>
public sealed class CommandList
{
    private readonly List<(Texture? Source, RenderTarget Destination, Material? Material, int Pass)> draws = [];

    public string Name { get; set; } = "";

    /// <summary>Records a <see cref="Graphics.Blit"/>.</summary>
    public void Blit(Texture? source, RenderTarget destination, Material? material = null, int pass = 0) =>
        draws.Add((source, destination, material, pass));

    public void Clear() => draws.Clear();

    /// <param name="part">A share of each destination, outside which it is left as it was.</param>
    internal void Run(Rect? part)
    {
        foreach ((Texture? source, RenderTarget destination, Material? material, int pass) in draws)
        {
            Graphics.Blit(source, destination, material, pass, part: part);
        }
    }
}
