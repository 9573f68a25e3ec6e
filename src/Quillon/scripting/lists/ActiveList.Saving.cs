/*
 * Writes a stopped list's state as one text record and rebuilds an entry from it. GetSavedID
 * chooses the identity: an asset's name, or the persistent ID of a scene list. On loading,
 * LoadRecords makes an entry for each record, and the entry fills its own fields, finds its list
 * or asset and adds itself to the matching registry. The order of the fields must therefore stay
 * the same in GetSaveData and LoadData.
 */
namespace OV;

// A saved record is: ID : resume indices : start index : in skip queue : running : end conversation : parameters.
public partial class ActiveList
{
    /// <summary>
    /// Used by both registries to join their records and by LoadRecords to split them, so it must
    /// differ from the separators used inside a record.
    /// </summary>
    internal const char RecordSeparator = '|';
    private const char FieldSeparator = ':';
    private const char IndexSeparator = ']';

    /// <summary>Empty for an entry that is running, or whose list lies outside the scene being saved.</summary>
    public string GetSaveData(SubScene? subScene = null)
    {
        // A null ID drops the whole record, while an empty ID still yields one, which LoadData
        // reads without joining any registry.
        if (IsRunning() || GetSavedID(subScene) is not { } id)
        {
            return "";
        }

        ConstantID? conversationID = GetConversationOnEnd()?.Get<ConstantID>();
        // A list that still exists supplies its current parameters; otherwise those stored in the
        // entry are written. A conversation without a ConstantID leaves its field empty.
        return string.Join(
            FieldSeparator,
            id,
            string.Join(IndexSeparator, resumeIndices.Select(ValueText.Of)),
            ValueText.Of(startIndex),
            inSkipQueue ? "1" : "0",
            isRunning ? "1" : "0",
            conversationID is null ? "" : ValueText.Of(conversationID.constantID),
            actionList.OrNull()?.GetParameterData() ?? parameterData);
    }

    /// <summary>Reads a record and, when its list or asset can be found, joins the registry for its kind.</summary>
    public void LoadData(string record, SubScene? subScene = null)
    {
        // Needs at least seven fields, and a shorter record is ignored. In "12:2]5:0:1:0::" the ID
        // is 12, the resume indices are 2 and 5, the start index is 0, the entry is queued but not
        // running, and the last two fields are empty.
        if (record.Split(FieldSeparator) is not
            [var id, var indices, var start, var queued, var running, var conversationID, var parameters, ..])
        {
            return;
        }

        // Pieces that are not numbers read as -1 and are filtered out, so an empty field gives no
        // indices.
        resumeIndices = [.. indices.Split(IndexSeparator).Select(ReadIndex).Where(index => index >= 0)];
        startIndex = ValueText.ToInt(start);
        inSkipQueue = ValueText.ToInt(queued) == 1;
        isRunning = ValueText.ToInt(running) == 1;
        conversationOnEnd = FindSaved<Conversation>(ValueText.ToInt(conversationID), subScene);
        parameterData = parameters;

        // A numeric ID means a list in a scene, and other text an asset name. This comes last
        // because the entry joins its registry here and should be complete by then.
        if (ValueText.TryReadInt(id, out int persistentID))
        {
            RestoreSceneList(persistentID, subScene);
        }
        else if (id.Length > 0)
        {
            RestoreAsset(AdvGame.PrepareStringForLoading(id));
        }
    }

    internal static void LoadRecords(string? text, SubScene? subScene)
    {
        foreach (string record in (text ?? "").Split(RecordSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            new ActiveList().LoadData(record, subScene);
        }
    }

    private static int ReadIndex(string text) => ValueText.TryReadInt(text, out int index) ? index : -1;

    /// <summary>
    /// With a sub-scene, the search is tied to that sub-scene's own scene.
    /// </summary>
    private static T? FindSaved<T>(int persistentID, SubScene? subScene)
        where T : Component =>
        subScene is null
            ? ConstantID.GetComponent<T>(persistentID)
            : ConstantID.GetComponent<T>(persistentID, subScene.SceneObject.Scene, false);

    private string? GetSavedID(SubScene? subScene)
    {
        // Tested first because a run of an asset may also have a list object, yet must be saved
        // under the asset's name.
        if (actionListAsset is not null)
        {
            return AdvGame.PrepareStringForSaving(actionListAsset.Name);
        }

        if (!actionList.Exists())
        {
            return "";
        }

        if (actionList.Get<ConstantID>() is not { } persistent)
        {
            OVDebug.LogWarning(
                $"Data for the ActionList '{actionList.Name}' was not saved because it has no Constant ID.", actionList);
            return null;
        }

        // A full save takes lists in the active scene, and a sub-scene save only those whose scene
        // index matches. Others return null and are left out of this save.
        bool isInSavedScene = subScene is null
            ? EngineVersionHandler.ObjectIsInActiveScene(actionList.SceneObject, true)
            : EngineVersionHandler.GetSceneIndexOfObject(actionList.SceneObject) == subScene.SceneIndex;
        return isInSavedScene ? ValueText.Of(persistent.constantID) : null;
    }

    private void RestoreSceneList(int persistentID, SubScene? subScene)
    {
        // If the list is not found, the entry joins no registry and its data is let go.
        actionList = FindSaved<ActionList>(persistentID, subScene);
        if (actionList is not null)
        {
            KickStarter.actionListManager?.AddToList(this);
        }
    }

    private void RestoreAsset(string name)
    {
        if (KickStarter.settingsManager is { saveAssetReferencesWithContentKeys: true })
        {
            AssetLoad<ActionListAsset> load = Content.LoadAsync<ActionListAsset>(name);
            // The entry is outside the registry until the load completes, so the asset cannot be
            // checked here and the method returns early.
            load.Completed += () => JoinAssetRegistry(load.Result);
            return;
        }

        JoinAssetRegistry(AssetLoader.RetrieveActionListAssets(name));
        // JoinAssetRegistry has just set this field, so null means the asset was not found.
        if (actionListAsset is null)
        {
            OVDebug.LogWarning(
                $"Could not restore data related to the ActionList asset '{name}' - to restore it correctly, the asset must be "
                + "placed in a folder named Resources.");
        }
    }

    private void JoinAssetRegistry(ActionListAsset? asset)
    {
        actionListAsset = asset;
        if (asset is not null)
        {
            KickStarter.actionListAssetManager?.AddToList(this);
        }
    }
}
