namespace OV;

/// <summary>The display choices that the options menu keeps in global variables.</summary>
internal static class DisplayOptions
{
    /// <summary>The position of the chosen size among the display's distinct ones; negative until one is chosen.</summary>
    public static int SizeIndex
    {
        get => GlobalVariables.GetIntegerValue(0);
        set => GlobalVariables.SetIntegerValue(0, value);
    }

    public static int VSyncCount => GlobalVariables.GetBooleanValue(28) ? 1 : 0;

    public static bool FullScreen => GlobalVariables.GetBooleanValue(40);

    /// <summary>Negative to keep the current level.</summary>
    public static int QualityLevel => GlobalVariables.GetIntegerValue(41);

    public static string LabelOf(Resolution size) => $"{size.Width} x {size.Height}";

    public static bool IsCurrent(Resolution size) => size.Width == Display.Width && size.Height == Display.Height;

    // The display lists each size once for every refresh rate.
    public static IEnumerable<Resolution> DistinctSizes()
    {
        Resolution previous = default;
        foreach (Resolution mode in Display.Resolutions)
        {
            if (mode.Width != previous.Width || mode.Height != previous.Height)
            {
                previous = mode;
                yield return mode;
            }
        }
    }
}
