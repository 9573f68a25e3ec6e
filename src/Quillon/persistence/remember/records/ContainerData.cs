namespace OV;

/// <summary>Records a container's items.</summary>
public class ContainerData : RememberData
{
    // These three are only read, from older saves.
    public string _linkedIDs = "";
    public string _counts = "";
    public string _IDs = "";

    public string collectionData = "";
}
