/*
 * Saves and restores the text state of Remember components, for a scene, a player character or the
 * persistent objects. Collect turns savers into records of constant ID and text, and Offer hands
 * the records back to the savers with the same ID. Savers of a scene need an ID to be saved; those
 * of players and persistent objects need retainInPrefab as well.
 */
namespace OV;

public partial class LevelStorage
{
    public PlayerData SavePlayerData(Player player, PlayerData playerData)
    {
        // HasID comes first, so a saver without an ID is warned about once and never reaches
        // IsRetained.
        playerData.playerScriptData = Collect(player.GetAllInChildren<Remember>().Where(HasID).Where(IsRetained));
        return playerData;
    }

    public void LoadPlayerData(Player player, PlayerData playerData)
    {
        Offer(playerData.playerScriptData, player.GetAllInChildren<Remember>());
        AssetLoader.UnloadAssets();
    }

    public MainData SavePersistentData(MainData mainData)
    {
        mainData.persistentScriptData = Collect(PersistentSavers().Where(HasID).Where(IsRetained));
        return mainData;
    }

    public void LoadPersistentData(MainData mainData)
    {
        Offer(mainData.persistentScriptData, PersistentSavers());
        AssetLoader.UnloadAssets();
    }

    private static List<ScriptData> PopulateScriptData(Scene scene) => Collect(ActiveSavers(scene).Where(HasID));

    private static void UnloadScriptData(List<ScriptData> entries, Scene scene) => Offer(entries, ActiveSavers(scene));

    /// <summary>
    /// Inactive or disabled savers are left out of loading as well as saving, so a record whose
    /// saver is inactive at that moment is not applied.
    /// </summary>
    private static IEnumerable<Remember> ActiveSavers(Scene scene) =>
        (ConstantID.GetComponents<Remember>(scene) ?? []).Where(saver => saver.IsActiveAndEnabled);

    private static HashSet<Remember> PersistentSavers() =>
        KickStarter.stateHandler.ConstantIDManager.GetPersistentButNotPlayerComponents<Remember>();

    private static List<ScriptData> Collect(IEnumerable<Remember> savers) =>
        [.. savers.Select(saver => new ScriptData(saver.constantID, saver.SaveData()))];

    // The savers on one object share its ID, so each is offered all of its entries and takes those of its own kind.
    private static void Offer(List<ScriptData> entries, IEnumerable<Remember> savers)
    {
        // A lookup gives an empty sequence for an unknown ID, so a record whose object is gone is
        // passed over without a check.
        ILookup<int, Remember> byID = savers.ToLookup(saver => saver.constantID);
        foreach (ScriptData entry in entries.Where(entry => !string.IsNullOrEmpty(entry.data)))
        {
            foreach (Remember saver in byID[entry.objectID])
            {
                // One object that cannot take its state must not cost all the others theirs.
                Log.Guard<string>(saver.LoadData, entry.data, saver);
            }
        }
    }

    /// <summary>
    /// Zero means that no ID was set. Records are matched by ID alone, so savers sharing 0 could
    /// not be told apart.
    /// </summary>
    private static bool HasID(ConstantID holder)
    {
        if (holder.constantID == 0)
        {
            OVDebug.LogWarning(holder.Name + " was not saved because its ConstantID has not been set!", holder);
        }

        return holder.constantID != 0;
    }

    private static bool IsRetained(ConstantID holder)
    {
        if (!holder.retainInPrefab)
        {
            OVDebug.LogWarning($"Could not save {holder.Name} because its ConstantID's 'retainInPrefab' is not set.", holder);
        }

        return holder.retainInPrefab;
    }
}
