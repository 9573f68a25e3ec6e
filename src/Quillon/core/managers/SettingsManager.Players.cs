/*
 * Finds and sets the default player character under two schemes. With switching allowed, the
 * characters are entries of players and the first one flagged isDefault counts; otherwise the
 * single player field is used and the ID getters return 0. GetDefaultPlayerPrefab,
 * GetPlayerIDArray and DoPlayerAnimEnginesMatch read the list under either scheme.
 */
namespace OV;

public partial class SettingsManager
{
    private bool AllowsSwitching => playerSwitching == PlayerSwitching.Allow;

    public int GetDefaultPlayerID() => AllowsSwitching ? GetDefaultPlayerPrefab()?.ID ?? 0 : 0;

    public PlayerPrefab? GetPlayerPrefab(int ID) => AllowsSwitching ? players.FindBy(static entry => entry.ID, ID) : null;

    /// <summary>The ID of the entry that stands for "no player character".</summary>
    public int GetEmptyPlayerID() => AllowsSwitching ? players.Find(static entry => !entry.playerOb.Exists())?.ID ?? 0 : 0;

    public PlayerPrefab? GetDefaultPlayerPrefab() => players.Find(static entry => entry.isDefault);

    public Player? GetDefaultPlayer(bool showError = true)
    {
        if (!AllowsSwitching)
        {
            return player.OrNull();
        }

        PlayerPrefab? entry = GetDefaultPlayerPrefab();
        Player? template = entry?.playerOb.OrNull();
        if (template == null && showError)
        {
            OVDebug.LogWarning(entry == null ? "Cannot find default player!" : "The default player has no template object.");
        }

        return template;
    }

    public void SetDefaultPlayer(Player? template)
    {
        if (!AllowsSwitching)
        {
            player = template;
        }
        else if (GetDefaultPlayerPrefab() is { } entry)
        {
            entry.playerOb = template;
        }
        else
        {
            // Reached only when no entry is flagged as default, so this does not add a second one.
            players.Add(new PlayerPrefab(GetPlayerIDArray()) { playerOb = template, isDefault = true });
        }
    }

    /// <summary>The IDs in use, in rising order.</summary>
    public int[] GetPlayerIDArray() => [.. players.Select(entry => entry.ID).Order()];

    /// <summary>
    /// OfType drops null templates, so a list with no template, or just one, counts as matching.
    /// Three templates with two different engines give 2 and so false.
    /// </summary>
    public bool DoPlayerAnimEnginesMatch() =>
        players.Select(entry => entry.playerOb).OfType<Player>().DistinctBy(template => template.animationEngine).Count() <= 1;
}
