namespace OV;

/// <summary>Records which of a track's snap regions are enabled.</summary>
public class TrackData : RememberData
{
    public bool isOn;
    public string enabledStates = "";
}
