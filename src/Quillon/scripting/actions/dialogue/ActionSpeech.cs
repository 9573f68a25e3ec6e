/*
 * Plays a text as one or more speech lines, one stage at a time. AssignValues settles the speaker
 * and the text, and each call of Run then does the work of the current stage: LoadLine may start
 * loading audio, Speak hands the line to the dialog, and WaitForLine polls until it is over and
 * moves to the next line or the closing wait. The splitIndex ties a line's text, translation ID
 * and audio together. Skip goes round the stages and records the lines as spoken.
 */
namespace OV;

/// <summary>Makes a character, or without one the narrator, say one or more lines.</summary>
public class ActionSpeech : Action, ITranslatable
{
    public Char? speaker;
    public int constantID;
    public int parameterID = -1;
    public bool isPlayer;
    public int playerID = -1;
    public string messageText = "";
    public int messageParameterID = -1;
    public int lineID = -1;

    /// <summary>The IDs of the second and later lines, when the settings separate a text's lines.</summary>
    public int[] multiLineIDs = [];

    public bool isBackground;
    public bool noAnimation;

    /// <summary>Seconds to wait after the last line.</summary>
    public float waitTimeOffset;

    public AnimationClip? headClip;
    public AnimationClip? mouthClip;
    public bool play2DHeadAnim;
    public string headClip2D = "";
    public int headLayer;
    public bool play2DMouthAnim;
    public string mouthClip2D = "";
    public int mouthLayer;

    private List<ActionParameter>? runtimeParameters;
    private string runtimeText = "";
    private bool runActionListInBackground;
    private Stage stage;
    private int splitIndex;
    private Speech? speech;
    private AssetLoad<AudioClip>? audioLoad;
    private AssetLoad<TextAsset>? lipSyncLoad;

    /// <summary>
    /// Names what the next call of Run has to do, not what the last one did.
    /// </summary>
    private enum Stage
    {
        BeforeLine,
        Loading,
        Speaking,
        AfterLastLine,
    }

    public override ActionCategory Category => ActionCategory.Dialogue;

    public override string Title => "Play speech";

    public override string Description => "Makes a character talk, or shows narration when none is given.";

    public Char? Speaker { get; private set; }

    private static SpeechManager Settings => KickStarter.speechManager;

    /// <summary>
    /// This is only what the dialog is told. Whether the action itself waits depends on
    /// isBackground alone, as Speak shows.
    /// </summary>
    private bool RunsInBackground => isBackground || runActionListInBackground;

    private int LineCount => LinesOf(runtimeText).Length;

    public static ActionSpeech CreateNew(Char? speaker, string text, int lineID = -1, bool waitUntilFinish = true) =>
        new() { speaker = speaker, messageText = text, lineID = lineID, isBackground = !waitUntilFinish };

    public override void AssignParentList(ActionList? actionList)
    {
        base.AssignParentList(actionList);
        runActionListInBackground = actionList?.actionListType == ActionListType.RunInBackground;
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeParameters = parameters;
        runtimeText = AssignString(parameters, messageParameterID, messageText);
        Speaker = isPlayer
            ? AssignPlayer(playerID, parameters, parameterID)
            : AssignFile(parameters, parameterID, constantID, speaker).OrNull();
    }

    public override float Run()
    {
        if (KickStarter.dialog is null || KickStarter.stateHandler is null)
        {
            return Finish();
        }

        // An action that is used again must start from its first line, not from the stage and line
        // where the last run ended.
        if (!isRunning)
        {
            (stage, splitIndex) = (Stage.BeforeLine, 0);
        }

        return stage switch
        {
            Stage.BeforeLine => LoadLine(),
            Stage.Loading => SpeakWhenLoaded(),
            Stage.Speaking => WaitForLine(),
            _ => Finish(),
        };
    }

    public override void Skip()
    {
        KickStarter.dialog?.KillDialog(stopCharacter: true, forceMenusOff: true);
        // A background speech plays just its first line, so only that one is recorded. A line
        // enters the log only when MarkLineAsSpoken returns true for its ID.
        for (int index = 0; index < (isBackground ? 1 : LineCount); index++)
        {
            int id = GetTranslationID(index);
            if (KickStarter.runtimeLanguages.MarkLineAsSpoken(id))
            {
                KickStarter.runtimeVariables.AddToSpeechLog(new Speech(Speaker, TextOf(index)).log with { lineID = id });
            }
        }

        if (!noAnimation)
        {
            Speaker?.GetAnimEngine()?.ActionSpeechSkip(this);
        }
    }

    /// <summary>
    /// Translation works on the authored messageText, whereas playing uses runtimeText, which a
    /// parameter may have replaced.
    /// </summary>
    public string GetTranslatableString(int index) => LinesOf(messageText)[index];

    public int GetTranslationID(int index) => index == 0 ? lineID : index <= multiLineIDs.Length ? multiLineIDs[index - 1] : -1;

    public OV_TextType GetTranslationType(int index) => OV_TextType.Speech;

    /// <summary>
    /// Authors type a backslash followed by an n, which becomes a real line break here.
    /// </summary>
    private static string WithLineBreaks(string text) => text.Replace("\\n", "\n");

    private static string[] LinesOf(string text) => Settings.separateLines ? WithLineBreaks(text).Split('\n') : [text];

    private string TextOf(int index)
    {
        // Translation comes first, so that typed line breaks and tokens inside the translated text
        // are handled as well.
        string text = Speech.Translate(LinesOf(runtimeText)[index], GetTranslationID(index));
        return ExpandTokens(WithLineBreaks(text), runtimeParameters);
    }

    private float LoadLine()
    {
        (audioLoad, lipSyncLoad) = (null, null);
        int id = GetTranslationID(splitIndex);
        // Audio is looked up only in the content key mode, and only for a line that has an ID and
        // is known to the settings. Both loads were cleared above, so a line without audio does
        // not repeat the clip of the line before.
        if (Settings.referenceSpeechFiles == ReferenceSpeechFiles.ByContentKey && id >= 0 && Settings.GetLine(id) is { } line)
        {
            string key = line.GetFilename(line.SeparatePlayerAudio() ? Speaker?.Name ?? "" : "");
            audioLoad = Content.LoadAsync<AudioClip>(key);
            lipSyncLoad = Settings.UseFileBasedLipSyncing() ? Content.LoadAsync<TextAsset>(key) : null;
        }

        stage = Stage.Loading;
        // With no audio to load the line is spoken in this same call. Lip-sync data is requested
        // only together with audio, so testing audioLoad is enough.
        return audioLoad is null ? Speak() : CallAgain();
    }

    /// <summary>
    /// A load that was not requested is null and counts as done.
    /// </summary>
    private float SpeakWhenLoaded() => audioLoad is { IsDone: false } || lipSyncLoad is { IsDone: false } ? CallAgain() : Speak();

    private float Speak()
    {
        string text = TextOf(splitIndex);
        speech = KickStarter.dialog.StartDialog(
            Speaker, text, RunsInBackground, GetTranslationID(splitIndex), noAnimation,
            preventSkipping: false, audioLoad?.Result, lipSyncLoad?.Result);
        if (!noAnimation && speech is not null)
        {
            Speaker?.GetAnimEngine()?.ActionSpeechRun(this);
        }

        if (isBackground && LineCount > 1)
        {
            LogWarning($"Cannot separate multiple speech lines when 'Is Background?' is checked - will only play '{text}'");
        }

        stage = Stage.Speaking;
        // Only isBackground lets the list go on at once. In a list that runs in the background the
        // action still waits for its line.
        return isBackground ? Finish() : CallAgain();
    }

    private float WaitForLine()
    {
        // This flag ends the whole action while the speech may still be alive, and drops the lines
        // that remain. It is reset because it has been acted on.
        if (speech is { continueFromSpeech: true })
        {
            speech.continueFromSpeech = false;
            return Finish();
        }

        if (speech is { isAlive: true })
        {
            return CallAgain();
        }

        // With 3 lines the index goes from 0 to 1 and then 2; at 3 the test fails and the closing
        // wait begins. A null speech counts as over.
        if (++splitIndex < LineCount)
        {
            // The stage is set before the pause, so that the next Run loads the new line.
            stage = Stage.BeforeLine;
            return Settings.separateLinePause > 0 ? CallAgain(Settings.separateLinePause) : LoadLine();
        }

        stage = Stage.AfterLastLine;
        // The two offsets are added, so a negative one shortens the other: -0.5 and 0.5 give 0,
        // and the action finishes at once.
        float extraTime = waitTimeOffset + Settings.waitTimeOffset;
        return extraTime > 0 ? CallAgain(extraTime) : Finish();
    }
}
