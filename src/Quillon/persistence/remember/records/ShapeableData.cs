namespace OV;

/// <summary>Records the active key of each blend-shape group.</summary>
public class ShapeableData : RememberData
{
    public string _activeKeyIDs = "";
    public string _values = "";
}
