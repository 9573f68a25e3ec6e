namespace Quillon.Engine;

public sealed partial record RuntimeOptions
{
    /// <summary>Where frames are shown; left out, a virtual window of 1280 by 720.</summary>
    public IWindow? Window { get; init; }

    /// <summary>The size of the picture that the player asked for when starting the game, which holds for the run.</summary>
    public Resolution? GivenSize { get; init; }

    /// <summary>What frames are drawn with; left out, the run is headless.</summary>
    public IGraphicsDevice? Graphics { get; init; }
}
