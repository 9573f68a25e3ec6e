namespace OV;

/// <summary>Records whether a trigger is on.</summary>
public class TriggerData : RememberData
{
    public bool isOn;
}
