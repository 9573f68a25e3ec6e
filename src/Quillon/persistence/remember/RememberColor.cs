namespace OV;

/// <summary>Saves the colour of its UI text.</summary>
public class RememberColor : Remember
{
    // Any other saver's record would read as transparent black.
    private static readonly string[] Members = ["\"r\":", "\"g\":", "\"b\":", "\"a\":"];

    public override string SaveData()
    {
        var data = new ColorData { objectID = constantID };
        (data.r, data.g, data.b, data.a) = Get<UiText>()?.Color ?? default;
        return Serializer.SaveScriptData(data);
    }

    public override void LoadData(string stringData)
    {
        if (Array.TrueForAll(Members, stringData.Contains) && Serializer.LoadScriptData<ColorData>(stringData) is { } data)
        {
            Get<UiText>()?.Color = new Color(data.r, data.g, data.b, data.a);
        }
    }
}
