/*
 * Filled by RememberVideoPlayer, which restores playback from the time rather than the frame.
 */
namespace OV;

/// <summary>Records a video's playback.</summary>
public class VideoPlayerData : RememberData
{
    public bool isPlaying;
    public long currentFrame;
    public double currentTime;
    public string clipAssetID = "";
}
