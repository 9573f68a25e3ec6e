/*
 * Holds one scene's saved records and lets a caller match them to a scene by number, drop an
 * object's records or copy the whole.
 */
namespace OV;

/// <summary>What is remembered of one scene. Its objects are named by constant ID, and 0 is none.</summary>
public class SingleLevelData
{
    public List<ScriptData> allScriptData = [];
    public List<TransformData> allTransformData = [];
    public int sceneNumber;
    public int navMesh;
    public int playerStart;
    public int sortingMap;
    public int tintMap;
    public int onLoadCutscene;
    public int onStartCutscene;
    public string activeLists = "";
    public string localVariablesData = "";

    public bool DataMatchesScene(SingleLevelData other) => sceneNumber == other.sceneNumber;

    public void RemoveDataForID(int constantID)
    {
        allScriptData = allScriptData.FindAll(entry => entry.objectID != constantID);
        allTransformData = allTransformData.FindAll(entry => entry.objectID != constantID);
    }

    /// <summary>
    /// A shallow copy, so both share the same lists. RemoveDataForID does not disturb the other
    /// copy because it swaps in new lists, while adding to a list in place would show in both.
    /// </summary>
    internal SingleLevelData Snapshot() => (SingleLevelData)MemberwiseClone();
}
