namespace Quillon.Engine;

public sealed partial record RuntimeOptions
{
    public IInputSource? InputSource { get; init; }
}

public sealed partial class EngineSettings
{
    public InputSetup? Input { get; set; }

    /// <summary>Shows the plain pointer even when the game hides it, since a mouse that is a finger must be seen.</summary>
    public bool AlwaysShowsPointer { get; set; } = true;
}
