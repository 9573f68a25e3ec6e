namespace Quillon.Engine;

/// <summary>The game's numbered list of scenes, as far as the engine needs to know it.</summary>
public abstract class SceneCatalog : Asset
{
    /// <summary>The position of the scene with that content key, or -1.</summary>
    public abstract int IndexOf(string key);
}
