namespace OV;

/// <summary>The display choices that the options menu keeps in global variables.</summary>
internal static class DisplayOptions
{
    private const int SizeIndexID = 0;
    private const int KeptSizeID = 1;
    private const int NotLookedFor = -2;

    // The position that the kept size has on this display, found once in a run.
    private static int indexAtStart = NotLookedFor;

    // Once the player has chosen a size, a given one gives way for the rest of the run, even to the size kept before.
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

    /// <summary>
    /// The position that the options menu shows: the given size while it holds, else the chosen one, else the window's
    /// own. Showing it keeps nothing, so a given size reaches the stored options only when the player picks it.
    /// </summary>
    public static int ShownSizeIndex =>
        KeepsGivenSize() && Display.GivenSize is { } given ? PositionOf(given)
        : SizeIndex is >= 0 and var chosen ? chosen
        : Math.Max(0, PositionOf(Display.CurrentResolution));

    /// <summary>The player's pick in the options menu, which a given size gives way to even where it is the kept one.</summary>
    public static void Choose(int index)
    {
        SizeIndex = index;
        hasGivenSizeGivenWay = true;
    }

    public static int VSyncCount => GlobalVariables.GetBooleanValue(28) ? 1 : 0;

    public static bool FullScreen => GlobalVariables.GetBooleanValue(40);

    /// <summary>Negative to keep the current level.</summary>
    public static int QualityLevel => GlobalVariables.GetIntegerValue(41);

    public static string LabelOf(Resolution size) => $"{size.Width} x {size.Height}";

    /// <summary>Keeps the size beside its position, so that the choice outlives a change of display.</summary>
    public static void Keep(Resolution size) =>
        GlobalVariables.SetStringValue(KeptSizeID, $"{ValueText.Of(size.Width)}x{ValueText.Of(size.Height)}");

    public static bool IsCurrent(Resolution size) => IsSameSize(size, Display.CurrentResolution);

    /// <summary>
    /// The display's sizes, each once, smallest first. A size given at start is among them even where the display does
    /// not offer it, so that the options can show it.
    /// </summary>
    public static IEnumerable<Resolution> DistinctSizes()
    {
        Resolution? given = Display.GivenSize;
        foreach (Resolution size in DisplaySizes())
        {
            if (given is { } other && (other.Width, other.Height).CompareTo((size.Width, size.Height)) <= 0)
            {
                given = null;
                if (!IsSameSize(other, size))
                {
                    yield return other;
                }
            }

            yield return size;
        }

        if (given is { } largest)
        {
            yield return largest;
        }
    }

    // The display lists each size once for every refresh rate.
    private static IEnumerable<Resolution> DisplaySizes()
    {
        Resolution previous = default;
        foreach (Resolution mode in Display.Resolutions)
        {
            if (!IsSameSize(mode, previous))
            {
                previous = mode;
                yield return mode;
            }
        }
    }

    private static int PositionOf(Resolution size) => DistinctSizes().ToList().FindIndex(other => IsSameSize(other, size));

    private static bool IsSameSize(Resolution one, Resolution other) => one.Width == other.Width && one.Height == other.Height;

    /// <summary>
    /// Options kept before sizes were kept hold only a position, which stands for the same size of the display's own
    /// list, whatever size was given at start.
    /// </summary>
    private static void FindKeptSize()
    {
        if (indexAtStart != NotLookedFor)
        {
            return;
        }

        indexAtStart = GlobalVariables.GetIntegerValue(SizeIndexID);
        Resolution? kept = ParseSize(GlobalVariables.GetStringValue(KeptSizeID)) ?? SizeAt(indexAtStart);
        if (kept is { } size)
        {
            indexAtStart = PositionOf(size);
            GlobalVariables.SetIntegerValue(SizeIndexID, indexAtStart);
        }
    }

    private static Resolution? SizeAt(int position) =>
        position >= 0 && DisplaySizes().ElementAtOrDefault(position) is { Width: > 0 } size ? size : null;

    private static Resolution? ParseSize(string text) =>
        text.Split('x') is [var width, var height] && ValueText.TryReadInt(width, out int w) && ValueText.TryReadInt(height, out int h)
            ? new Resolution(w, h)
            : null;
}
