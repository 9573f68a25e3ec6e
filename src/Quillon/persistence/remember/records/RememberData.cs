namespace OV;

/// <summary>What every record of a <see cref="Remember"/> component starts with.</summary>
public class RememberData
{
    public int objectID;
    public bool savePrevented;
}
