namespace OV;

/// <summary>Records a timeline's playback and bindings.</summary>
public class TimelineData : RememberData
{
    public bool isPlaying;
    public double currentTime;
    public string trackObjectData = "";
    public string timelineAssetID = "";
}
