namespace OV;

/// <summary>Whether an action aims at a list in a scene or at a list asset.</summary>
public enum ListSource
{
    InScene,
    AssetFile,
}
