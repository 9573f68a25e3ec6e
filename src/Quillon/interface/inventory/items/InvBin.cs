namespace OV;

/// <summary>A category of items and documents.</summary>
public class InvBin
{
    public string label = "";
    public int id;

    public InvBin()
    {
    }

    public InvBin(int[] existingIDs)
    {
        id = FreeID.Among(existingIDs);
        label = "Category " + ValueText.Of(id + 1);
    }
}
