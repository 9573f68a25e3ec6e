namespace Quillon.Engine;

/// <summary>The named layers in which transparent things are drawn, back to front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    /// <summary>A layer's place relative to the default layer, which also stands in for unknown names.</summary>
    public static int RankOf(string name)
    {
        List<string> layers = Runtime.Settings.SortingLayers;
        int index = layers.IndexOf(name);
        return index < 0 ? 0 : index - layers.IndexOf(Default);
    }
}
