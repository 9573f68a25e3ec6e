namespace Quillon;

/// <summary>Where an edition can swap a menu's line for another; this one swaps none.</summary>
public static class TextReplacements
{
    public static void CheckForReplaceMent(ref int lineID)
    {
    }
}
