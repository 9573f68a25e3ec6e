/*
 * Holds its list while a chosen character speaks or a line with a chosen ID plays. AssignValues
 * settles both the speaker and the ID, and each Run asks the dialog afresh, so the wait ends at
 * once if nothing matches on the first call.
 */
namespace OV;

/// <summary>How the speech to wait for is named.</summary>
public enum SpeechWaitMethod
{
    Speaker,
    LineID,
}

/// <summary>Waits until a character has stopped speaking or a line has ended.</summary>
public class ActionSpeechWait : Action
{
    public SpeechWaitMethod speechWaitMethod;
    public Char? speaker;
    public int constantID;
    public int parameterID = -1;
    public bool isPlayer;
    public int playerID = -1;
    public int playerParameterID = -1;
    public int lineID;
    public int lineIDParameterID = -1;

    private Char? runtimeSpeaker;
    private int runtimeLineID;

    public override ActionCategory Category => ActionCategory.Dialogue;

    public override string Title => "Wait for speech";

    public override string Description => "Waits until a character has stopped speaking or a line has ended.";

    /// <summary>
    /// The method needs no setting here, because Speaker is the first value of SpeechWaitMethod and
    /// so the default.
    /// </summary>
    public static ActionSpeechWait CreateNew(Char speaker) => new() { speaker = speaker };

    public static ActionSpeechWait CreateNew(int lineID) => new() { speechWaitMethod = SpeechWaitMethod.LineID, lineID = lineID };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeLineID = AssignInteger(parameters, lineIDParameterID, lineID);
        runtimeSpeaker = isPlayer
            ? AssignPlayer(playerID, parameters, playerParameterID)
            : AssignFile(parameters, parameterID, constantID, speaker);
    }

    public override float Run()
    {
        // This case comes before the speaker test, so waiting for a line works without any
        // speaker.
        if (speechWaitMethod == SpeechWaitMethod.LineID)
        {
            return WaitWhile(KickStarter.dialog.LineIsPlaying(runtimeLineID));
        }

        // Without a speaker there is nothing to wait for, so the list goes on after a warning.
        if (!runtimeSpeaker.Exists())
        {
            LogWarning("No speaker set");
            return Finish();
        }

        return WaitWhile(KickStarter.dialog.CharacterIsSpeaking(runtimeSpeaker));
    }

    /// <summary>
    /// Empty on purpose in effect: skipping neither asks the dialog nor waits.
    /// </summary>
    public override void Skip()
    {
    }
}
