/*
 * Saves two arrays, the active key's ID and its value, with one entry for each group in the order
 * of the groups.
 */
namespace OV;

/// <summary>Saves the active key of each of its blend-shape groups.</summary>
public class RememberShapeable : RememberRecord<ShapeableData>
{
    private List<ShapeGroup> Groups => Get<Shapeable>()?.shapeGroups ?? [];

    protected override void Fill(ShapeableData data)
    {
        data._activeKeyIDs = ArrayToString([.. Groups.Select(group => group.GetActiveKeyID())]);
        data._values = ArrayToString([.. Groups.Select(group => group.GetActiveKeyValue())]);
    }

    protected override void Apply(ShapeableData data)
    {
        // The three lists are walked together up to the end of the shortest, so three groups with
        // three IDs but two values have only the first two set.
        foreach ((ShapeGroup group, int keyID, float value) in
            Groups.Zip(StringToIntArray(data._activeKeyIDs) ?? [], StringToFloatArray(data._values) ?? []))
        {
            group.SetActive(keyID, value, 0, MoveMethod.Linear);
        }
    }
}
