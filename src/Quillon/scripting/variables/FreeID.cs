namespace OV;

/// <summary>Chooses the ID of a new record.</summary>
internal static class FreeID
{
    /// <summary>The first ID that is not taken, provided that the taken ones come in ascending order.</summary>
    public static int Among(int[] takenIDs, int first = 0) =>
        takenIDs.Aggregate(first, (candidate, taken) => candidate == taken ? candidate + 1 : candidate);
}
