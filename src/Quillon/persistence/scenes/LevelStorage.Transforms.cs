/*
 * Saves a scene's RememberTransform objects and, on load, removes, recreates and places them.
 * UnloadTransformData first schedules the removal of objects that the records do not confirm, then
 * starts RestoreTransforms, which walks the records in order and places the object it finds or a
 * copy of its template. When templates are loaded by content key, the restore can continue after
 * the call has returned, so the running machine is kept by scene number and stopped before the
 * next one starts.
 */
namespace OV;

public partial class LevelStorage
{
    // The restores that are waiting for templates, by scene number.
    private readonly Dictionary<int, StepMachine> restores = [];

    private static HashSet<RememberTransform> TransformsIn(Scene scene) =>
        ConstantID.GetComponents<RememberTransform>(scene) ?? [];

    // What the active player holds has left its scene along with the player, but is still the main scene's to save.
    private static IEnumerable<RememberTransform> TransformsSavedWith(Scene scene) =>
        scene == SceneChanger.CurrentScene && KickStarter.player is { } player
            ? TransformsIn(scene).Union(player.GetAllInChildren<RememberTransform>().Where(saver => saver.IsHeldBy(player)))
            : TransformsIn(scene);

    private static List<TransformData> PopulateTransformData(Scene scene) =>
        [.. TransformsSavedWith(scene).Where(HasID).Select(saver => saver.SaveTransformData())];

    private static void RemoveAbsent(List<TransformData> records, Scene scene)
    {
        foreach (RememberTransform saver in TransformsIn(scene).Where(saver => saver.saveScenePresence))
        {
            // The last record with the ID decides. The pattern fails for a missing record as well
            // as for one with savePrevented set, and either way the object goes.
            if (records.FindLast(record => record.objectID == saver.constantID) is not { savePrevented: false })
            {
                KickStarter.sceneChanger.ScheduleForDeletion(saver.SceneObject);
            }
        }
    }

    private static RememberTransform? FindTemplate(TransformData record, SaveableTemplates templates)
    {
        // A copy with its own ID is found through its template's: objectID 501 with
        // linkedTemplateID 12 looks for 12. With linkedTemplateID 0, the template is expected to
        // carry ID 501 itself.
        int id = record.linkedTemplateID != 0 ? record.linkedTemplateID : record.objectID;
        RememberTransform? found = templates.Roots
            .Select(root => root.Get<RememberTransform>())
            .FirstOrDefault(saver => saver?.constantID == id);
        if (found is null)
        {
            OVDebug.LogWarning($"Could not find the template with ID {id} - is it placed in a resource folder?");
        }

        return found;
    }

    private static RememberTransform? Recreate(RememberTransform? template, TransformData record, Scene scene)
    {
        if (template is null)
        {
            return null;
        }

        RememberTransform copy = template.Copy();
        copy.SceneObject.Name = template.SceneObject.Name;
        Scenes.MoveTo(copy.Transform.Root.SceneObject, scene);
        // Without a linked template the copy keeps the template's ID. Otherwise it needs the
        // recorded one, or script records and parent references to it would find nothing.
        if (record.linkedTemplateID != 0)
        {
            copy.AssignID(record.objectID);
        }

        return copy;
    }

    private static void Place(RememberTransform? saver, TransformData record, Scene scene)
    {
        saver?.LoadTransformData(record);
        // Checked after loading, which may have set or cleared the parent. A child stays wherever
        // its parent is.
        if (saver is { Transform.Parent: null } && saver.SceneObject.Scene != scene)
        {
            Scenes.MoveTo(saver.SceneObject, scene);
        }
    }

    /// <summary>Runs to its end at once, unless a template has to be loaded by its content key.</summary>
    private static IEnumerator<Wait> RestoreTransforms(SingleLevelData level, Scene scene)
    {
        var templates = new SaveableTemplates();
        ILookup<int, RememberTransform> present = TransformsSavedWith(scene).ToLookup(saver => saver.constantID);
        foreach (TransformData record in level.allTransformData)
        {
            // The lookup was built before any waiting, so an object in it may have been destroyed
            // since.
            RememberTransform? saver = present[record.objectID].FirstOrDefault(candidate => candidate.Exists());
            if (saver is not null || !record.bringBack || record.savePrevented)
            {
                // Also reached with no object, when the record does not ask for one to be made;
                // Place then does nothing.
                Place(saver, record, scene);
            }
            else if (!KickStarter.settingsManager.saveAssetReferencesWithContentKeys)
            {
                // No waiting here, so the copy already exists when LoadSceneData goes on to the
                // script records, and it gets its state there.
                Place(Recreate(FindTemplate(record, templates), record, scene), record, scene);
            }
            else
            {
                AssetLoad<Template> load = Content.LoadAsync<Template>(record.contentKey);
                yield return Wait.For(load);
                // The scene may have been closed during the wait, and then the remaining records
                // have nowhere to go.
                if (!scene.IsLoaded)
                {
                    yield break;
                }

                // The scene's other objects were given their states while this one was on its way.
                saver = Recreate(load.Result?.Root.Get<RememberTransform>(), record, scene);
                Place(saver, record, scene);
                Offer(level.allScriptData, saver?.GetAllInChildren<Remember>().Where(state => state.Enabled) ?? []);
            }
        }

        KickStarter.stateHandler.IgnoreNavMeshCollisions();
    }

    private void UnloadTransformData(SingleLevelData level, Scene scene)
    {
        RemoveAbsent(level.allTransformData, scene);
        // An earlier restore still waiting for a template would go on making copies beside those
        // of the new one.
        restores.GetValueOrDefault(level.sceneNumber)?.Stop();
        restores[level.sceneNumber] = StartMachine(RestoreTransforms(level, scene));
    }
}
