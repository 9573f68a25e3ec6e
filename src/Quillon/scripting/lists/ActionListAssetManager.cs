/*
 * Keeps an entry for each run of a list asset and starts, pauses, resumes, ends and saves those
 * runs. Runs register through AddToList, which first clears entries that the new run replaces, and
 * the other methods find theirs with EntriesFor or by walking the shared activeLists. Ending goes
 * through the scene's ActionListManager when there is one, because that also starts a conversation
 * due at the end. For saving, the registry is purged and turned into text; on loading, each record
 * rebuilds an entry that adds itself back here.
 */
using System.Text;

namespace OV;

/// <summary>The registry of running list assets, which lasts across scenes.</summary>
public class ActionListAssetManager : Component
{
    private readonly List<ActiveList> activeLists = [];

    public List<ActiveList> ActiveLists => activeLists;

    /// <summary>
    /// Walks a copy of the asset's entries, so removing from activeLists inside the loop is
    /// allowed. Other runs of the asset are stopped only if the caller asks for it or the asset
    /// allows just one run at a time.
    /// </summary>
    public void AddToList(
        RuntimeActionList runner,
        ActionListAsset asset,
        bool addToSkipQueue,
        int startIndex,
        bool removeMultipleInstances = false)
    {
        foreach (ActiveList entry in EntriesFor(asset))
        {
            // A runner that starts over must not be destroyed along with its old entry.
            if (entry.IsFor(runner))
            {
                activeLists.Remove(entry);
            }
            else if (removeMultipleInstances || !asset.canRunMultipleInstances)
            {
                entry.Reset(removeFromSkipQueue: false);
                activeLists.Remove(entry);
            }
        }

        // Asked before the new entry is added, so the entry cannot count as part of the queue it
        // may join. Without a scene registry the run stays out of the queue.
        bool inSkipQueue = KickStarter.actionListManager?.CanAddToSkipQueue(runner, addToSkipQueue) ?? false;
        activeLists.Add(new ActiveList(runner, inSkipQueue, startIndex));
    }

    public void AddToList(ActiveList entry) => activeLists.Add(entry);

    public bool IsListRunning(ActionListAsset? asset) => GetNumInstances(asset) > 0;

    public int GetNumInstances(ActionListAsset? asset)
    {
        int count = 0;
        foreach (ActiveList entry in activeLists)
        {
            count += entry.IsFor(asset) && entry.IsRunning() ? 1 : 0;
        }

        return count;
    }

    /// <summary>
    /// Ends the first entry for the runner and does nothing if there is none. It does not itself
    /// remove the entry, which is left to a purge.
    /// </summary>
    public void EndAssetList(RuntimeActionList runner)
    {
        if (activeLists.Find(entry => entry.IsFor(runner)) is { } found)
        {
            End(found);
        }
    }

    /// <summary>Ends the asset's runs, other than one that holds the action, and counts those that the registry let go.</summary>
    public int EndAssetList(ActionListAsset? asset, Action? action = null, bool forceEndAll = false)
    {
        if (asset is null)
        {
            return 0;
        }

        int count = 0;
        // With three runs of an asset that can run multiple instances, a plain call ends the first
        // that can be dropped and returns 1, while forceEndAll goes on and returns 3. An asset
        // limited to one instance has all its matching entries ended either way.
        for (int i = 0; i < activeLists.Count; i++)
        {
            ActiveList entry = activeLists[i];
            if (!entry.IsFor(asset) || Holds(entry, action) || !EndAndDrop(entry, asset))
            {
                continue;
            }

            count++;
            if (asset.canRunMultipleInstances && !forceEndAll)
            {
                break;
            }

            // Ending a run may start or end others, so the look begins again at the first entry.
            i = -1;
        }

        return count;
    }

    /// <summary>
    /// Resets the runs without ending them through End, so no end conversation is started from
    /// here. The entries are not removed by this method.
    /// </summary>
    public void DestroyAssetList(ActionListAsset asset) => EntriesFor(asset).ForEach(entry => entry.Reset(true));

    public void AssignResumeIndices(ActionListAsset asset, int[] resumeIndices) =>
        EntriesFor(asset).ForEach(entry => entry.SetResumeIndices(resumeIndices));

    /// <summary>
    /// Pauses the runs whose runner still exists and returns those runners. Entries without one are
    /// passed over, so the array can be shorter than the list of entries, or empty.
    /// </summary>
    public RuntimeActionList[] Pause(ActionListAsset asset)
    {
        List<RuntimeActionList> paused = [];
        foreach (ActiveList entry in EntriesFor(asset))
        {
            if (entry.actionList.OrNull() is RuntimeActionList runner)
            {
                runner.Pause();
                paused.Add(runner);
                entry.UpdateParameterData();
            }
        }

        return [.. paused];
    }

    /// <summary>
    /// Does nothing if a single-instance asset is already running, and starts the asset afresh if
    /// it has no entry at all. If entries exist but all are running, nothing is resumed and nothing
    /// is started.
    /// </summary>
    public void Resume(ActionListAsset asset, bool rerunPausedActions = false)
    {
        if (!asset.canRunMultipleInstances && IsListRunning(asset))
        {
            return;
        }

        List<ActiveList> entries = EntriesFor(asset);
        if (entries.Count == 0)
        {
            OVDebug.LogWarning($"No resume data found for '{asset}' - running from start.", asset);
            asset.Interact();
            return;
        }

        // This trims only the copy, so the running entries stay registered. With three entries of
        // a multiple-instance asset, one of them running, the loop resumes the other two; a
        // single-instance asset resumes at most one.
        entries.RemoveAll(entry => entry.IsRunning());
        foreach (ActiveList entry in entries.Take(asset.canRunMultipleInstances ? entries.Count : 1))
        {
            // The resumed run registers itself anew.
            activeLists.Remove(entry);
            RuntimeActionList runner = RuntimeActionList.CreateFor(asset);
            // The new runner is given its actions but told not to run, since entry.Resume takes it
            // over next and continues from the entry's own state.
            runner.DownloadActions(
                asset, entry.GetConversationOnEnd(), entry.startIndex, doSkip: false, entry.inSkipQueue, dontRun: true);
            entry.Resume(runner, rerunPausedActions);
        }
    }

    public void PurgeLists() => activeLists.RemoveAll(static entry => !entry.IsNecessary());

    public string GetSaveData()
    {
        PurgeLists();
        var text = new StringBuilder();
        foreach (ActiveList entry in activeLists)
        {
            string record = entry.GetSaveData();
            text.Append(record);
            // An empty record adds no separator. One may still end the text when the last record
            // is empty, which is harmless because LoadRecords drops empty pieces.
            if (record.Length > 0 && entry != activeLists[^1])
            {
                text.Append(ActiveList.RecordSeparator);
            }
        }

        return text.ToString();
    }

    public void LoadData(string? dataString)
    {
        // Cleared first because restored entries are added to whatever the registry holds. An
        // asset loaded by content key joins only when its load completes, so the registry may
        // still be filling after this returns.
        activeLists.Clear();
        ActiveList.LoadRecords(dataString, null);
    }

    public void DrawStatus() => ActiveList.DrawStatus("ActionList Assets running:", activeLists);

    /// <summary>A copy, so that lists may start and end while it is walked.</summary>
    internal List<ActiveList> EntriesFor(ActionListAsset asset) => activeLists.FindAll(entry => entry.IsFor(asset));

    /// <summary>
    /// The scene registry's EndList resets the entry and then runs its end conversation. With no
    /// scene registry, only the reset is done.
    /// </summary>
    private static void End(ActiveList entry)
    {
        if (KickStarter.actionListManager is { } sceneRegistry)
        {
            sceneRegistry.EndList(entry);
        }
        else
        {
            entry.Reset(removeFromSkipQueue: false);
        }
    }

    /// <summary>
    /// Lets an action end the other runs of its own asset without ending the run it belongs to.
    /// With no action given, no entry is held back.
    /// </summary>
    private static bool Holds(ActiveList entry, Action? action) =>
        action is not null && entry.actionList.Exists() && entry.actionList.actions.Contains(action);

    /// <summary>True when the registry let go of the entry; one still queued to be skipped stays, and is not counted.</summary>
    private bool EndAndDrop(ActiveList entry, ActionListAsset asset)
    {
        int before = activeLists.Count;
        // Must come before the IsNecessary check below, so that an earlier mark of necessity does
        // not keep the ended entry.
        entry.ClearNecessity();
        End(entry);
        if (!entry.IsNecessary())
        {
            activeLists.Remove(entry);
        }

        if (activeLists.Count < before)
        {
            return true;
        }

        OVDebug.LogWarning($"Ended asset {asset.Name}, but ActiveList data is retained.", asset);
        return false;
    }
}
