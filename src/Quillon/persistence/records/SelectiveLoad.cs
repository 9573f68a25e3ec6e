namespace OV;

/// <summary>Which parts of a saved game a load brings back.</summary>
public class SelectiveLoad
{
    public bool loadVariables = true;
    public bool loadInventory = true;
    public bool loadPlayer = true;
    public bool loadScene = true;
    public bool loadSubScenes = true;
    public bool loadSceneObjects = true;
}
