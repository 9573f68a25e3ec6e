namespace OV;

/// <summary>A text that scripts supply to stand in for "[token:ID]" wherever that is displayed.</summary>
public struct CustomToken(int id, string text)
{
    public int ID = id;
    public string replacementText = text;

    /// <summary>The text as it is written in a save.</summary>
    public string SafeReplacementText
    {
        readonly get => AdvGame.PrepareStringForSaving(replacementText);
        set => replacementText = AdvGame.PrepareStringForLoading(value);
    }
}
