namespace OV;

/// <summary>The text of a timeline's line, and the ID of its translations.</summary>
[Shorthand(nameof(messageText))]
public class SpeechPlayableData
{
    public int lineID = -1;
    public string messageText = "";
}

/// <summary>One line on a speech track.</summary>
public class SpeechPlayableClip : TimelineClip
{
    public SpeechPlayableData speechPlayableData = new();

    // Set by the track when a director builds the sequence.
    [NotAuthored] public bool isPlayerLine;
    [NotAuthored] public int playerID = -1;
    [NotAuthored] public Char? speaker;
    [NotAuthored] public SpeechTrackPlaybackMode speechTrackPlaybackMode;
    [NotAuthored] public int trackInstanceID;

    public override ClipBehaviour CreatePlayable(TimelineDirector director)
    {
        SpeechPlayableBehaviour behaviour = new();
        behaviour.Init(speechPlayableData, speaker, isPlayerLine, playerID, speechTrackPlaybackMode, trackInstanceID);
        return behaviour;
    }

    public string GetDisplayName() => speechPlayableData.messageText is { Length: > 0 } text ? text : "Speech text";
}
