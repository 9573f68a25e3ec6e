/*
 * Speaks one line of dialogue from a timeline clip. Init supplies the line and its speaker and may
 * begin loading the audio, so it has to come before play. OnBehaviourPlay then arms the clip, and
 * the next ProcessFrame disarms it and calls Speak, so the line starts once per entry and not on
 * every frame. When the app is not running, a log message takes the place of the speech.
 */
namespace OV;

/// <summary>Starts a clip's line, which cannot be skipped, each time the play head enters the clip.</summary>
public class SpeechPlayableBehaviour : ClipBehaviour
{
    private SpeechPlayableData speechPlayableData = new();
    private SpeechTrackPlaybackMode speechTrackPlaybackMode;
    private bool isPlayerLine;
    private int playerID;
    private int trackInstanceID;
    /// <summary>
    /// True only from entering the clip until the next frame is processed, not for as long as the
    /// line is heard.
    /// </summary>
    private bool isPlaying;
    private AssetLoad<AudioClip>? contentAudio;

    public Char? Speaker { get; private set; }

    public void Init(
        SpeechPlayableData data, Char? speaker, bool isPlayerLine, int playerID,
        SpeechTrackPlaybackMode playbackMode, int trackInstanceID)
    {
        speechPlayableData = data;
        Speaker = speaker;
        this.isPlayerLine = isPlayerLine;
        this.playerID = playerID;
        speechTrackPlaybackMode = playbackMode;
        this.trackInstanceID = trackInstanceID;
        PrepareContentAudio();
    }

    /// <summary>
    /// A clip without text is never armed, so it stays silent.
    /// </summary>
    public bool IsValid() => !string.IsNullOrEmpty(speechPlayableData.messageText);

    public override void OnBehaviourPlay() => isPlaying = IsValid();

    public override void ProcessFrame(EngineObject? binding)
    {
        if (!isPlaying)
        {
            return;
        }

        isPlaying = false;
        if (App.IsRunning)
        {
            Speak();
        }
        else
        {
            OVDebug.Log($"Playing speech line with track ID: {trackInstanceID}");
        }
    }

    private void PrepareContentAudio()
    {
        // A load still under way is left to finish; otherwise one starts only for a line with an
        // ID and a record, when files are found by content key.
        if (contentAudio is not { IsDone: false } && speechPlayableData.lineID >= 0 &&
            KickStarter.speechManager is { referenceSpeechFiles: ReferenceSpeechFiles.ByContentKey } settings &&
            settings.GetLine(speechPlayableData.lineID) is { } line)
        {
            contentAudio = Content.LoadAsync<AudioClip>(line.GetFilename());
        }
    }

    private void Speak()
    {
        int lineID = speechPlayableData.lineID;
        string text = Speech.Translate(speechPlayableData.messageText, lineID);
        // Added after translation, so the token is there whatever the translated text holds.
        text += speechTrackPlaybackMode == SpeechTrackPlaybackMode.ClipDuration ? Speech.HoldToken : "";
        // The player is looked up only when the line is spoken, and then kept for later entries
        // while it exists.
        if (isPlayerLine && !Speaker.Exists())
        {
            Speaker = SpeechTrack.AssignPlayer(playerID);
        }

        // Without a load, the override is null.
        KickStarter.dialog?.StartDialog(
            Speaker, text, lineID: lineID, preventSkipping: true, audioOverride: contentAudio?.Result);
    }
}
