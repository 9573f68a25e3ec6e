/*
 * Keeps one set of parameter values for each run and copies a set into a list or an asset.
 * AssignParameterValues fetches the set through GetFromParameters and passes it to
 * BulkAssignParameterValues, which pairs values with parameters by position alone. The sets must
 * therefore be in the order of the list's parameters, which is the order SyncLists produces by
 * matching IDs. Subclasses choose the moment and the run index.
 */
namespace OV;

/// <summary>Holds parameter values, and gives them to a list just before it runs.</summary>
public abstract class SetParametersBase : Component
{
    public GUIData initialGUIData = new();

    /// <summary>The values for the second run, the third and so on.</summary>
    public GUIData[] successiveGUIData = [];

    /// <summary>Copies stored values into parameters, pairing them by position.</summary>
    public static void BulkAssignParameterValues(
        List<ActionParameter> externalParameters, List<ActionParameter> fromParameters, bool sendingToAsset, bool isAssetFile)
    {
        // Zip stops at the shorter list: with three parameters and two stored values the third
        // parameter is left untouched. The target's type, not the stored one's, selects the field
        // that is read.
        foreach (var (target, stored) in externalParameters.Zip(fromParameters))
        {
            switch (target.parameterType)
            {
                case ParameterType.SceneObject:
                    AssignSceneObject(target, stored, sendingToAsset, isAssetFile);
                    break;
                case ParameterType.String:
                    target.SetValue(stored.stringValue);
                    break;
                case ParameterType.Float:
                    target.SetValue(stored.floatValue);
                    break;
                case ParameterType.Vector3:
                    target.SetValue(stored.vector3Value);
                    break;
                case ParameterType.EngineObject:
                    target.SetValue(stored.objectValue);
                    break;
                case ParameterType.ComponentVariable:
                    // The direct reference comes first; if it is gone, the component is looked up
                    // by its constant ID.
                    target.SetValue(
                        stored.variables.OrNull() ?? ConstantID.GetComponent<Variables>(stored.constantID), stored.intValue);
                    break;
                default:
                    target.SetValue(stored.intValue);
                    break;
            }
        }
    }

    /// <summary>Lines stored values up with a list's parameters by ID; one without a stored value keeps its own.</summary>
    public static GUIData SyncLists(List<ActionParameter> externalParameters, GUIData stored)
    {
        // Each value is tied to its source ID before any is removed, since removals shift
        // positions. A value beyond the end of parameterIDs gets -1.
        var pool = stored.fromParameters
            .Select((value, i) => (Value: value, SourceID: i < stored.parameterIDs.Count ? stored.parameterIDs[i] : -1))
            .ToList();
        var synced = new GUIData();
        foreach (ActionParameter parameter in externalParameters)
        {
            // For parameters with IDs 2 and 5 and stored values with IDs 5 and 7, the result is a
            // copy of parameter 2 with source -1, then the stored 5 with its source ID; the stored
            // 7 is dropped.
            int index = pool.FindIndex(entry => entry.Value.ID == parameter.ID);
            var (value, sourceID) = index >= 0 ? pool[index] : (parameter, -1);
            synced.fromParameters.Add(new ActionParameter(value, alsoCopyValues: true));
            synced.parameterIDs.Add(sourceID);
            if (index >= 0)
            {
                // A stored value is used once, so a second parameter with the same ID takes the
                // next match or keeps its own value.
                pool.RemoveAt(index);
            }
        }

        return synced;
    }

    /// <summary>
    /// Run 0 reads the initial set and run 2 reads successiveGUIData[1]. An index past the end
    /// gives an empty list, so nothing is assigned.
    /// </summary>
    public List<ActionParameter> GetFromParameters(int runIndex = 0) =>
        (runIndex <= 0 ? initialGUIData : successiveGUIData.ElementAtOrDefault(runIndex - 1))?.fromParameters ?? [];

    public void AssignParameterValues(ActionList? actionList, int runIndex = 0)
    {
        if (actionList.Exists() && actionList.GetParameters() is { } targets)
        {
            bool sendingToAsset = actionList.source == ActionListSource.AssetFile;
            BulkAssignParameterValues(targets, GetFromParameters(runIndex), sendingToAsset, actionList.SharesAssetParameters);
        }
    }

    public void AssignParameterValues(ActionListAsset? asset, int runIndex = 0)
    {
        if (asset?.GetParameters() is { } targets)
        {
            BulkAssignParameterValues(targets, GetFromParameters(runIndex), sendingToAsset: true, isAssetFile: true);
        }
    }

    /// <summary>
    /// Finds assets that are held as parameter values in any set. One that is stored twice is
    /// listed twice.
    /// </summary>
    public virtual List<ActionListAsset> GetReferencedActionListAssets() =>
    [
        .. successiveGUIData.Prepend(initialGUIData)
            .SelectMany(data => data.fromParameters)
            .Select(stored => stored.objectValue)
            .OfType<ActionListAsset>(),
    ];

    private static void AssignSceneObject(ActionParameter target, ActionParameter stored, bool sendingToAsset, bool isAssetFile)
    {
        // Copied before the early returns, so the target takes over the reference mode even when
        // no object is stored.
        target.sceneObjectReferences = stored.sceneObjectReferences;
        if (stored.sceneObject.OrNull() is not { } value)
        {
            target.SetValue(stored.intValue);
            return;
        }

        // A list that is not fed from an asset can take the object itself, and so can an asset's
        // own parameter that refers to a template. Other targets get the object's constant ID
        // along with it.
        if (!sendingToAsset || (isAssetFile && stored.sceneObjectReferences == SceneObjectReferences.ReferenceTemplate))
        {
            target.SetValue(value);
            return;
        }

        ConstantID? persistent = value.Get<ConstantID>();
        if (persistent is null)
        {
            OVDebug.LogWarning(value.Name + " requires a ConstantID script component!", value);
        }

        // Without a ConstantID the object is still assigned after the warning, with 0 as its ID.
        target.SetValue(value, persistent?.constantID ?? 0);
    }

    /// <summary>The stored values for one run.</summary>
    [Shorthand(nameof(fromParameters))]
    public class GUIData
    {
        public List<ActionParameter> fromParameters = [];
        /// <summary>
        /// Runs parallel to fromParameters by index, so the two have to be reordered together; it
        /// may be shorter, and SyncLists then fills in -1.
        /// </summary>
        public List<int> parameterIDs = [];

        public GUIData()
        {
        }

        public GUIData(List<ActionParameter> fromParameters, List<int> parameterIDs)
        {
            this.fromParameters = ActionParameter.CopyAll(fromParameters);
            this.parameterIDs = [.. parameterIDs];
        }

        public GUIData(GUIData other)
            : this(other.fromParameters, other.parameterIDs)
        {
        }
    }
}
