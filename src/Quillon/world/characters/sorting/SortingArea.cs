namespace OV;

/// <summary>One depth band of a sorting map, which reaches from the band before it up to its own line.</summary>
public class SortingArea
{
    /// <summary>The distance of the line from the map's origin, along the map's forward axis.</summary>
    public float z;
    public int order;
    public string layer = "";

    /// <summary>The size of characters on the line, in percent.</summary>
    public int scale = 100;
}
