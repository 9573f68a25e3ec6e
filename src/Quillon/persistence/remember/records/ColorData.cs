namespace OV;

/// <summary>Records a UI text's colour.</summary>
public class ColorData : RememberData
{
    public float r;
    public float g;
    public float b;
    public float a;
}
