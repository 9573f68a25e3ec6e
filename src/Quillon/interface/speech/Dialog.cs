/*
 * Keeps the list of running speech lines and is the way in for starting and stopping them.
 * StartDialog first clears away the speaker's previous line, then Add lists the new one and hands
 * it to the log and the menus. Each frame _Update passes on input, and _LateUpdate moves the text
 * on and removes a line that has finished. Whatever the cause, a line leaves through EndSpeech,
 * which keeps menus, list, volumes and listeners in step.
 */
namespace OV;

/// <summary>Starts, drives and ends the scene's speech lines, and answers who is speaking.</summary>
public partial class Dialog : Component
{
    /// <summary>The live lines, oldest first. Listeners start and kill lines, so walk it by index.</summary>
    [NotAuthored]
    public List<Speech> speechList = [];

    /// <summary>The seconds between choosing a dialogue option and running it.</summary>
    public float conversationDelay = 0.3f;

    /// <summary>The tags that are kept whole in scrolling text; a name that ends in "=" takes a value.</summary>
    public List<string> richTextTags = ["b", "i", "size=", "color="];

    /// <summary>The keys of the "[key:value]" tokens that raise an event when a line reaches them.</summary>
    public List<string> SpeechEventTokenKeys { get; set; } = [];

    public void _Update()
    {
        // The pattern fails both without a state handler and while the game is paused, so neither
        // case takes input.
        if (KickStarter.stateHandler is not { gameState: not GameState.Paused } state)
        {
            return;
        }

        for (int i = 0; i < speechList.Count; i++)
        {
            // A line can have died earlier in the frame and still be listed, as _LateUpdate is
            // what removes it.
            if (speechList[i].isAlive)
            {
                speechList[i].UpdateInput();
            }
        }

        if (state.gameState == GameState.DialogOptions && KickStarter.playerInput is { } input &&
            input.InputGetButtonDown("EndConversation"))
        {
            input.EndConversation();
        }
    }

    public void _LateUpdate()
    {
        for (int i = 0; i < speechList.Count; i++)
        {
            Speech speech = speechList[i];
            speech.UpdateDisplay();
            if (!speech.isAlive)
            {
                // The line ran out by itself, so its character is not told to stop. Ending it
                // changes the list and lets listeners change it further, so the walk stops here:
                // if the first of three lines ends, the other two are updated in the next frame.
                EndSpeech(speech, stopCharacter: false);
                return;
            }
        }
    }

    /// <summary>Starts a line in place of the speaker's last one. During gameplay it is always a background line.</summary>
    /// <returns>Null for a line that is spoken only once and has been.</returns>
    public Speech? StartDialog(
        Char? speaker, string text, bool isBackground = false, int lineID = -1, bool noAnimation = false,
        bool preventSkipping = false, AudioClip? audioOverride = null, TextAsset? lipsyncOverride = null)
    {
        // Either a blocking action list or a scripted cutscene counts; outside both the line is
        // forced into the background.
        bool isCutscene = KickStarter.actionListManager?.IsGameplayBlocked() == true ||
            KickStarter.stateHandler?.inScriptedCutscene == true;
        // MakeWayFor has to come first: it may refuse the line, and it ends the speaker's old line
        // before the new one is constructed.
        return MakeWayFor(speaker, lineID)
            ? Add(new Speech(
                speaker, text, lineID, isBackground || !isCutscene, noAnimation, preventSkipping, audioOverride, lipsyncOverride))
            : null;
    }

    /// <summary>Starts the untranslated text of one of the speech manager's lines.</summary>
    public Speech? StartDialog(Char? speaker, int lineID, bool isBackground = false, bool noAnimation = false)
    {
        // Looked up before MakeWayFor, so that an unknown ID does not cut off what the speaker is
        // saying.
        if (KickStarter.speechManager?.GetLine(lineID) is not { } line)
        {
            OVDebug.LogWarning($"Cannot start dialog because the line ID {lineID} was not found in the Speech Manager.");
            return null;
        }

        // Here isBackground is taken as given, whatever the state of the game, unlike in the
        // overload above.
        return MakeWayFor(speaker, lineID) ? Add(new Speech(speaker, line.text, lineID, isBackground, noAnimation)) : null;
    }

    public void KillDialog(
        bool stopCharacter, bool forceMenusOff, SpeechMenuLimit limit = SpeechMenuLimit.All,
        SpeechMenuType type = SpeechMenuType.All, string limitToCharacters = "")
    {
        // When no line matches the conditions, volumes and menus are left as they are, even with
        // forceMenusOff.
        if (!EndAll(speech => speech.HasConditions(limit, type, limitToCharacters), stopCharacter))
        {
            return;
        }

        KickStarter.stateHandler?.UpdateAllMaxVolumes();
        if (forceMenusOff)
        {
            // Turns off the subtitles of all menus, however narrow the limit on the lines was.
            KickStarter.playerMenus?.ForceOffSubtitles(SpeechMenuLimit.All);
        }
    }

    public void KillDialog(Speech speech)
    {
        if (!EndSpeech(speech, stopCharacter: true))
        {
            OVDebug.Log($"Cannot kill dialog '{speech.FullText}' because it is not in the speech list.");
        }

        KickStarter.stateHandler?.UpdateAllMaxVolumes();
    }

    public void EndSpeechByCharacter(Char? character)
    {
        if (FindSpeechBy(character) is { } speech)
        {
            EndSpeech(speech, stopCharacter: true);
        }
    }

    public Speech? GetLatestSpeech() => speechList.Count > 0 ? speechList[^1] : null;

    public Speech? GetLiveSpeechWithID(int lineID) => speechList.FindBy(static speech => speech.LineID, lineID);

    public bool LineIsPlaying(int lineID) => GetLiveSpeechWithID(lineID) is not null;

    /// <summary>With null, whether there is narration.</summary>
    public bool CharacterIsSpeaking(Char? character) => FindSpeechBy(character) is not null;

    /// <summary>
    /// Null means either that nobody speaks or that the latest line is narration; GetLatestSpeech
    /// tells the two apart.
    /// </summary>
    public Char? GetSpeakingCharacter() => GetLatestSpeech()?.speaker;

    public string GetSpeaker(int language = 0) => GetLatestSpeech()?.GetSpeaker(language) ?? "";

    /// <summary>
    /// When background lines are ignored, a foreground line still does not count during gameplay.
    /// </summary>
    public bool IsAnySpeechPlaying(bool ignoreBackgroundSpeech = false) => ignoreBackgroundSpeech
        ? speechList.Exists(static speech => !speech.isBackground) && KickStarter.stateHandler?.IsInGameplay() != true
        : speechList.Count > 0;

    /// <summary>
    /// The events are static and outlive this component, so each subscription needs its counterpart
    /// in OnDisabled.
    /// </summary>
    protected override void OnEnabled()
    {
        EventManager.OnInitialiseScene += KillAllDialog;
        EventManager.OnManuallyTurnOVOff += KillAllDialog;
        EventManager.OnChangeVolume += OnChangeVolume;
    }

    protected override void OnDisabled()
    {
        EventManager.OnInitialiseScene -= KillAllDialog;
        EventManager.OnManuallyTurnOVOff -= KillAllDialog;
        EventManager.OnChangeVolume -= OnChangeVolume;
    }

    private void KillAllDialog() => KillDialog(stopCharacter: true, forceMenusOff: true);

    private Speech? FindSpeechBy(Char? character) => speechList.FindBy(static speech => speech.speaker, character);

    private bool MakeWayFor(Char? speaker, int lineID)
    {
        // Only an explicit false refuses the line; without runtime languages it goes ahead. A
        // refusal leaves the speaker's current line running.
        if (KickStarter.runtimeLanguages?.MarkLineAsSpoken(lineID) == false)
        {
            return false;
        }

        // OrNull makes a destroyed speaker equal to null, which stands for the narrator. New
        // narration therefore replaces old narration and leaves the characters' lines alone.
        EndAll(speech => speech.speaker == speaker.OrNull(), stopCharacter: false);
        return true;
    }

    private Speech Add(Speech speech)
    {
        // Listed first, so that AudioIsPlaying already counts the line when the volumes are
        // updated below.
        speechList.Add(speech);
        KickStarter.runtimeVariables?.AddToSpeechLog(speech.log);
        KickStarter.playerMenus?.AssignSpeechToMenu(speech);
        if (speech.hasAudio)
        {
            RelegateBackgroundAudio(speech);
            KickStarter.stateHandler?.UpdateAllMaxVolumes();
        }

        return speech;
    }

    private bool EndAll(Predicate<Speech> isToEnd, bool stopCharacter)
    {
        bool anyEnded = false;
        // Searches from the start each time, because ending a line raises an event whose listeners
        // may change the list. The loop gets on because EndSpeech takes out the line that was
        // found.
        while (speechList.Find(isToEnd) is { } speech)
        {
            anyEnded |= EndSpeech(speech, stopCharacter);
        }

        return anyEnded;
    }

    /// <returns>False when the line has left the list already.</returns>
    private bool EndSpeech(Speech speech, bool stopCharacter)
    {
        // Listeners can end a line that another caller is about to end; the second attempt does
        // nothing.
        if (!speechList.Contains(speech))
        {
            return false;
        }

        KickStarter.playerMenus?.RemoveSpeechFromMenu(speech);
        // A character stops through StopSpeaking. Narration has no character, so its audio is
        // ended directly. Without stopCharacter neither happens.
        if (stopCharacter && speech.speaker is { } speaker)
        {
            speaker.StopSpeaking();
        }
        else if (stopCharacter)
        {
            speech.EndSpeechAudio();
        }

        // The line is dead and off the list before volumes are updated and listeners called, so
        // both find the state without it.
        speech.isAlive = false;
        speechList.Remove(speech);
        if (speech.hasAudio)
        {
            KickStarter.stateHandler?.UpdateAllMaxVolumes();
        }

        KickStarter.eventManager?.Call_OnStopSpeech(speech, speech.speaker);
        return true;
    }
}
