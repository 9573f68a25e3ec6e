namespace OV;

/// <summary>Ends a speech track's line when the timeline stops, and between the clips when they set its duration.</summary>
public class SpeechPlayableMixer(SpeechTrackPlaybackMode playbackMode) : TrackMixer
{
    private Char? speaker;
    private bool speakerSet;

    public override void ProcessFrame(EngineObject? binding)
    {
        // A player who arrives late is only found when a line starts.
        foreach (ClipBehaviour input in Inputs)
        {
            if (input is SpeechPlayableBehaviour line)
            {
                speaker = speaker.OrNull() ?? line.Speaker;
                speakerSet = true;
            }
        }

        if (playbackMode == SpeechTrackPlaybackMode.ClipDuration && !HasActiveInput)
        {
            StopSpeaking();
        }
    }

    public override void OnGraphStop() => StopSpeaking();

    public void StopSpeaking()
    {
        if (speakerSet && App.IsRunning)
        {
            KickStarter.dialog?.EndSpeechByCharacter(speaker);
        }
    }
}
