namespace OV;

// The skip queue holds the skippable lists started since the player last had control. Skipping runs each again from its start.
public partial class ActionListManager
{
    private const int BlackOutFrames = 4;

    [NotAuthored] public bool ignoreNextConversationSkip;

    private int playerIDOnStartQueue;
    private bool noPlayerOnStartQueue;

    public bool HasSkipQueue() => AnyEntry(static entry => entry.inSkipQueue && entry.IsRunning());

    public bool IsInSkippableCutscene() =>
        IsGameplayBlocked() && (HasSkipQueue() || AnyEntry(static entry => entry.IsRunning() && entry.HasSkippableList));

    /// <summary>Whether a list that is starting joins the skip queue. The first skippable one always does.</summary>
    public bool CanAddToSkipQueue(ActionList actionList, bool wanted)
    {
        if (!actionList.IsSkippable())
        {
            return false;
        }

        if (HasSkipQueue())
        {
            return wanted;
        }

        noPlayerOnStartQueue = KickStarter.player is null;
        playerIDOnStartQueue = KickStarter.player?.ID ?? -1;

        // Since the last list ended, scripts may have changed variables, and lists that were cut off may have stayed queued.
        if (!actionList.isSkipping && !IsGameplayBlocked())
        {
            RestartSkipQueue();
        }

        return true;
    }

    /// <summary>False while the outputs that a list last took are still needed to skip it.</summary>
    public bool CanResetSkipVars(ActionList actionList)
    {
        ActionListAsset? asset = (actionList as RuntimeActionList)?.assetSource;
        return !AnyEntry(entry => (entry.IsFor(actionList) || entry.IsFor(asset)) && !entry.CanResetSkipVars());
    }

    public void ResetSkipVars(bool ignoreBlockCheck = false)
    {
        if (!ignoreBlockCheck && IsGameplayBlocked())
        {
            return;
        }

        ignoreNextConversationSkip = false;
        RestartSkipQueue();
    }

    public void ResetSkippableData() => ResetSkipVars(ignoreBlockCheck: true);

    /// <summary>Skips the running cutscene, if it can be skipped.</summary>
    public void EndCutscene()
    {
        if (!IsInSkippableCutscene())
        {
            return;
        }

        if (KickStarter.settingsManager is { blackOutWhenSkipping: true } && KickStarter.mainCamera is { } camera)
        {
            camera.ForceOverlayForFrames(BlackOutFrames);
        }

        KickStarter.eventManager?.Call_OnSkipCutscene();
        StopOneShotSounds();
        RestorePlayerOfQueueStart();

        // Skippable lists outside the queue were started by lists inside it, whose skips will reach them again.
        ILookup<bool, ActiveList> startedByOthers = AllEntries().ToLookup(entry => !entry.inSkipQueue && entry.HasSkippableList);
        foreach (ActiveList entry in startedByOthers[true])
        {
            entry.Reset(removeFromSkipQueue: true);
        }

        foreach (ActiveList entry in startedByOthers[false])
        {
            entry.Skip();
        }
    }

    private void RestartSkipQueue()
    {
        activeLists.ForEach(static entry => entry.inSkipQueue = false);
        AssetEntries.ForEach(static entry => entry.inSkipQueue = false);
        GlobalVariables.BackupAll();
        KickStarter.localVariables?.BackupAllValues();
        Variables.BackupAll();
    }

    private static void StopOneShotSounds()
    {
        foreach (Sound sound in Scenes.FindAll<Sound>())
        {
            if (sound.soundType != SoundType.Music && sound.Get<AudioSource>() is { Loop: false })
            {
                sound.Stop();
            }
        }
    }

    private void RestorePlayerOfQueueStart()
    {
        if (noPlayerOnStartQueue
            || playerIDOnStartQueue < 0
            || KickStarter.player?.ID == playerIDOnStartQueue
            || KickStarter.settingsManager is not { playerSwitching: PlayerSwitching.Allow } settings
            || settings.GetPlayerPrefab(playerIDOnStartQueue) is not { } entry)
        {
            return;
        }

        KickStarter.player?.Halt(true);
        KickStarter.player = entry.GetSceneInstance(true);
    }
}
