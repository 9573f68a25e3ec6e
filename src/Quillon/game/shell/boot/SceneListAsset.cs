using OV;

namespace Quillon;

/// <summary>The game's scenes by position: 0 boots, 1 is the framework's first, and the rooms begin at 20.</summary>
public class SceneListAsset : SceneCatalog
{
    [SceneKey]
    public List<string> sceneAddress = [];
    public List<string> sceneNameWithoutExtension = [];

    /// <summary>The position last asked for, which stands for the current scene.</summary>
    [NotAuthored] public int sceneIndex;

    public string GetSceneAddressAt(int position)
    {
        sceneIndex = position;
        return sceneAddress[position];
    }

    public override int IndexOf(string key) => sceneAddress.IndexOf(key);

    /// <summary>Where a scene's key is found, for what is told of a scene that cannot be opened.</summary>
    public static string PlaceOf(int position) =>
        $"entry {position} of {SceneChanger.SceneList?.Key ?? "the scene list"}";
}
