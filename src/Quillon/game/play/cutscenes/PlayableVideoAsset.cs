namespace Quillon;

/// <summary>The video that the director lists under a name, or else the one given here.</summary>
[Shorthand(nameof(Video))]
public class VideoReference
{
    public string Name = "";
    public VideoClip? Video;
}

/// <summary>One video on a <see cref="PlayableVideoTrack"/>.</summary>
public class PlayableVideoAsset : TimelineClip
{
    public VideoReference Clip = new();

    /// <summary>Seconds into the video at which the clip begins.</summary>
    public float Offset;

    private double _duration;

    public override double DefaultDuration => _duration > 0 ? _duration : base.DefaultDuration;

    public override ClipBehaviour CreatePlayable(TimelineDirector director)
    {
        VideoClip? video = director.References.GetValueOrDefault(Clip.Name) as VideoClip ?? Clip.Video;
        _duration = video?.Length ?? 0;
        return new PlayableVideoBehaviour { Clip = video, Offset = Offset };
    }
}
