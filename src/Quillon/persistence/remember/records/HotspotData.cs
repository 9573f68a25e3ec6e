namespace OV;

/// <summary>Records a hotspot's label and what can be done with it.</summary>
public class HotspotData : RememberData
{
    public bool isOn;
    public string buttonStates = "";
    public int displayLineID;
    public string hotspotName = "";
}
