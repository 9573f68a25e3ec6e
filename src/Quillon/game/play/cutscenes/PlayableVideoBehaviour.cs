/*
 * Compares the video's time with the timeline's in each processed frame. While the timeline runs
 * at real speed the video plays by itself and is corrected only for a large drift; otherwise it is
 * paused and set to the exact time.
 */
namespace Quillon;

/// <summary>Keeps a video player in step with the timeline, seeking as seldom as it can.</summary>
public class PlayableVideoBehaviour : ClipBehaviour
{
    private const double SpeedTolerance = 0.002;
    private const double DriftTolerance = 0.1;
    private const double SeekLead = 0.05;

    public VideoClip? Clip;
    public float Offset;

    private VideoPlayer? _player;

    /// <summary>
    /// True in the frame where the scene's age passes a whole second: at 5.01 after a frame of
    /// 0.02, 5 differs from 4.
    /// </summary>
    private static bool IsNewSecond => (int)Scenes.Active.Age != (int)(Scenes.Active.Age - Clock.FrameTime);

    /// <summary>
    /// A timeline standing still steps 0, which against a frame of 0.016 exceeds the tolerance and
    /// counts as not normal.
    /// </summary>
    private bool IsAtNormalSpeed => Math.Abs(Clock.UnscaledFrameTime - (Time - PreviousTime)) < SpeedTolerance;

    public override void ProcessFrame(EngineObject? binding)
    {
        _player = binding.AsComponent<VideoPlayer>();
        if (_player is null)
        {
            return;
        }

        _player.Clip = Clip;
        double seek = Math.Max(Time + Offset, 0);
        double drift = seek - _player.Time;
        if (IsAtNormalSpeed)
        {
            // Limits seeks to one a second, however long the drift lasts.
            if (Math.Abs(drift) > DriftTolerance && IsNewSecond)
            {
                _player.Time = seek + SeekLead;
            }

            // Playing from the very end would start the video over.
            if (_player.Time < _player.Length || _player.Loop)
            {
                _player.Play();
            }
        }
        else
        {
            _player.Time = seek;
            _player.Pause();
        }

        if (IsNewSecond)
        {
            Log.Info(FormattableString.Invariant($"Video seek difference: {drift} Playback Speed: {_player.Speed}"));
        }
    }

    public override void OnBehaviourPause() => _player.OrNull()?.Pause();
}
