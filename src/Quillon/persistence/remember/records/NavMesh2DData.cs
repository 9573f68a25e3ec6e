namespace OV;

/// <summary>Records the holes in a 2D walkable area.</summary>
public class NavMesh2DData : RememberData
{
    public string _linkedIDs = "";
}
