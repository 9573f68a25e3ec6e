namespace OV;

/// <summary>A saved game, apart from its scenes.</summary>
public class SaveData
{
    public MainData mainData = new();
    public List<PlayerData> playerData = [];

    /// <summary>
    /// A copy that play does not change. It shares the lists inside the records, which are only ever replaced whole.
    /// </summary>
    internal SaveData Snapshot() =>
        new() { mainData = mainData.Snapshot(), playerData = playerData.ConvertAll(record => record.Snapshot()) };

    internal PlayerData? FindPlayer(int playerID) => playerData.Find(record => record.playerID == playerID);
}
