namespace OV;

/// <summary>The display choices that the options menu keeps in global variables.</summary>
internal static class DisplayOptions
{
    private const int SizeIndexID = 0;
    private const int KeptSizeID = 1;
    private const int NotLookedFor = -2;

    // The position that the kept size has on this display, found once in a run.
    private static int indexAtStart = NotLookedFor;

    // Once the player has chosen another size, a given one gives way for the rest of the run, even to the first choice.
    private static bool hasGivenSizeGivenWay;

    static DisplayOptions() => Runtime.Stopped += () => (indexAtStart, hasGivenSizeGivenWay) = (NotLookedFor, false);

    /// <summary>
    /// The position of the chosen size among the display's distinct ones, which the options menu's list works on;
    /// negative until one is chosen. A position can mean another size on another display, so the size is kept as
    /// well, and the first time in a run the position is found again from it.
    /// </summary>
    public static int SizeIndex
    {
        get
        {
            FindKeptSize();
            return GlobalVariables.GetIntegerValue(SizeIndexID);
        }

        set
        {
            FindKeptSize();
            GlobalVariables.SetIntegerValue(SizeIndexID, value);
        }
    }

    /// <summary>
    /// Whether a size that the player gave when starting the game still holds: it does until another is chosen in the
    /// options during the run, and from then on the chosen size is applied, whichever it is.
    /// </summary>
    public static bool KeepsGivenSize()
    {
        hasGivenSizeGivenWay |= SizeIndex != indexAtStart;
        return Display.GivenSize is not null && !hasGivenSizeGivenWay;
    }

    public static int VSyncCount => GlobalVariables.GetBooleanValue(28) ? 1 : 0;

    public static bool FullScreen => GlobalVariables.GetBooleanValue(40);

    /// <summary>Negative to keep the current level.</summary>
    public static int QualityLevel => GlobalVariables.GetIntegerValue(41);

    public static string LabelOf(Resolution size) => $"{size.Width} x {size.Height}";

    /// <summary>Keeps the size beside its position, so that the choice outlives a change of display.</summary>
    public static void Keep(Resolution size) =>
        GlobalVariables.SetStringValue(KeptSizeID, $"{ValueText.Of(size.Width)}x{ValueText.Of(size.Height)}");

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

    /// <summary>Options kept before sizes were kept hold only a position, which stands as it is.</summary>
    private static void FindKeptSize()
    {
        if (indexAtStart != NotLookedFor)
        {
            return;
        }

        indexAtStart = GlobalVariables.GetIntegerValue(SizeIndexID);
        if (ParseSize(GlobalVariables.GetStringValue(KeptSizeID)) is { } kept)
        {
            List<Resolution> sizes = [.. DistinctSizes()];
            indexAtStart = sizes.FindIndex(size => size.Width == kept.Width && size.Height == kept.Height);
            GlobalVariables.SetIntegerValue(SizeIndexID, indexAtStart);
        }
    }

    private static Resolution? ParseSize(string text) =>
        text.Split('x') is [var width, var height] && ValueText.TryReadInt(width, out int w) && ValueText.TryReadInt(height, out int h)
            ? new Resolution(w, h)
            : null;
}
