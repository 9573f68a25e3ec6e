namespace OV;

/// <summary>A timeline track that cuts and blends the main camera between game cameras.</summary>
public class MainCameraTrack : TimelineTrack
{
    /// <summary>Raises the switch-camera event at each change of shot.</summary>
    public bool callCustomEvents;

    /// <summary>Leaves the main camera attached to the last shot's camera.</summary>
    public bool setsCameraAfterRunning;

    public override TrackMixer CreateTrackMixer(TimelineDirector director)
    {
        foreach (MainCameraShot shot in Clips.OfType<MainCameraShot>())
        {
            (shot.callCustomEvents, shot.setsCameraAfterRunning) = (callCustomEvents, setsCameraAfterRunning);
        }

        return new MainCameraMixer();
    }
}

/// <summary>A stretch of a timeline that is seen through one game camera.</summary>
public class MainCameraShot : TimelineClip
{
    /// <summary>A name for the director to resolve.</summary>
    public string gameCamera = "";
    public float shakeIntensity;

    [NotAuthored]
    public bool callCustomEvents;

    [NotAuthored]
    public bool setsCameraAfterRunning;

    public override ClipBehaviour CreatePlayable(TimelineDirector director) => new MainCameraPlayableBehaviour
    {
        gameCamera = director.Resolve<_Camera>(gameCamera),
        shakeIntensity = shakeIntensity,
        callCustomEvents = callCustomEvents,
        setsCameraAfterRunning = setsCameraAfterRunning,
    };
}

/// <summary>A camera shot during a run.</summary>
public class MainCameraPlayableBehaviour : ShotBehaviour
{
    public _Camera? gameCamera;
    public float shakeIntensity;
    public bool callCustomEvents;
    public bool setsCameraAfterRunning;

    public override bool IsValid => gameCamera.Exists();
}
