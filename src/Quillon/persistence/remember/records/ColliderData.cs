namespace OV;

/// <summary>Records whether a collider is on.</summary>
public class ColliderData : RememberData
{
    public bool isOn;
}
