namespace OV;

/// <summary>Records an object's name.</summary>
public class NameData : RememberData
{
    public string newName = "";
}
