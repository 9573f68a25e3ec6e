namespace Quillon.Engine;

/// <summary>The settings that hold for a whole game, read from "engine.json" in its content.</summary>
public sealed partial class EngineSettings : Asset
{
    public const string ContentKey = "engine";

    /// <summary>The key of the scene that the program opens first.</summary>
    [SceneKey]
    public string FirstScene { get; set; } = "";

    /// <summary>Gives scenes their index.</summary>
    public SceneCatalog? SceneList { get; set; }

    /// <summary>The names of the layers, by number.</summary>
    public List<string> Layers { get; set; } = ["Default", "Transparent", "Ignore Raycast", "UI"];
}
