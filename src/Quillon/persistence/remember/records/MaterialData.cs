namespace OV;

/// <summary>Records a renderer's materials.</summary>
public class MaterialData : RememberData
{
    public string _materialIDs = "";
}
