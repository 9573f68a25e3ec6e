namespace OV;

/// <summary>A saved game, apart from its scenes.</summary>
public class SaveData
{
    public MainData mainData = new();
    public List<PlayerData> playerData = [];
}
