namespace OV;

/// <summary>A timeline track that fades a picture in and out over the whole screen.</summary>
public class CameraFadeTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(TimelineDirector director) => new CameraFadeMixer();
}

/// <summary>A stretch of a timeline in which a picture covers the screen, as opaque as the clip's weight.</summary>
public class CameraFadeShot : TimelineClip
{
    public Texture2D? overlayTexture;

    public override ClipBehaviour CreatePlayable(TimelineDirector director) =>
        new CameraFadePlayableBehaviour { overlayTexture = overlayTexture };
}

/// <summary>A fade shot during a run.</summary>
public class CameraFadePlayableBehaviour : ShotBehaviour
{
    public Texture2D? overlayTexture;

    public override bool IsValid => overlayTexture.Exists();
}

/// <summary>Overrides the main camera's fade. Of two overlapping shots, the later-listed one shows.</summary>
public class CameraFadeMixer : ShotMixer<CameraFadePlayableBehaviour>
{
    public override void ProcessFrame(EngineObject? binding)
    {
        CameraFadePlayableBehaviour? current = PlayingShots().Current;
        KickStarter.mainCamera?.SetTimelineFadeOverride(current?.overlayTexture, current?.Weight ?? 0);
    }

    public override void OnGraphStop() => KickStarter.mainCamera?.ReleaseTimelineFadeOverride();
}
