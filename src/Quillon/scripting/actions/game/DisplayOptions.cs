namespace OV;

/// <summary>The display choices that the options menu keeps in global variables.</summary>
internal static class DisplayOptions
{
    /// <summary>The position of the chosen size among the display's distinct ones; negative until one is chosen.</summary>
    public static int SizeIndex => GlobalVariables.GetIntegerValue(0);

    public static int VSyncCount => GlobalVariables.GetBooleanValue(28) ? 1 : 0;

    public static bool FullScreen => GlobalVariables.GetBooleanValue(40);

    /// <summary>Negative to keep the current level.</summary>
    public static int QualityLevel => GlobalVariables.GetIntegerValue(41);
}
