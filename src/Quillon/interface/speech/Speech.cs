namespace OV;

/// <summary>One line that is being spoken or narrated: its text, its voice and how long it stays.</summary>
public partial class Speech
{
    public const string NarratorName = "Narrator";

    public SpeechLog log;
    public bool isAlive;

    /// <summary>Set at a "continue" or "hold" mark, for the action that waits for the line to read and clear.</summary>
    public bool continueFromSpeech;

    public bool noAnimation;

    private readonly bool preventSkipping;
    private readonly bool isRTL;
    private readonly string realName;
    private AudioSource? audioSource;

    public Speech(
        Char? speaker, string message, int lineID, bool isBackground, bool noAnimation,
        bool preventSkipping = false, AudioClip? audioOverride = null, TextAsset? lipsyncOverride = null)
    {
        this.speaker = speaker.OrNull();
        this.isBackground = isBackground;
        this.noAnimation = noAnimation && this.speaker is not null;
        this.preventSkipping = preventSkipping;
        isRTL = KickStarter.runtimeLanguages?.LanguageReadsRightToLeft(Options.GetLanguageName()) ?? false;
        log.Clear();
        log.lineID = lineID;
        log.fullText = message;
        (realName, log.speakerName) = NamesOf(this.speaker);

        PrepareSpeaker(message, lipsyncOverride);
        if (CanScroll && Settings.textScrollSpeed <= 0)
        {
            OVDebug.LogWarning("Text Scroll Speed must be greater than zero - please amend your Speech Manager");
        }

        AssignAudioClip(audioOverride ?? FindAudioClip());
        InitSpeech(message, resetScrollAmount: true);
        KickStarter.eventManager?.Call_OnStartSpeech(this, this.speaker, FullText, LineID);
        AnnounceScroll();
    }

    /// <summary>Makes a line that is only looked at, not played, and has nobody's name in it.</summary>
    public Speech(string message)
    {
        log.Clear();
        realName = "";
        displayText = log.fullText = PrepareText(message);
    }

    /// <summary>Makes a line that is only looked at, not played.</summary>
    public Speech(Char? speaker, string message)
    {
        this.speaker = speaker.OrNull();
        log.Clear();
        (realName, log.speakerName) = NamesOf(this.speaker);
        displayText = log.fullText = PrepareText(message);
    }

    /// <summary>Who speaks; null for narration.</summary>
    public Char? speaker { get; }

    public string displayText { get; private set; } = "";

    /// <summary>A background line does not hold up the game.</summary>
    public bool isBackground { get; }

    public bool hasAudio { get; private set; }

    public string SpeakerName => log.speakerName;

    public int LineID => log.lineID;

    public string FullText => log.fullText;

    public SpeechLine? SpeechLine => Settings.GetLine(LineID);

    private static SpeechManager Settings => KickStarter.speechManager;

    private bool CanScroll => speaker is null ? Settings.scrollNarration : Settings.scrollSubtitles;

    private bool StaysForever => Settings.displayForever || (speaker is null && Settings.displayNarrationForever);

    /// <summary>A spoken text in the player's language.</summary>
    public static string Translate(string text, int lineID) => Options.GetLanguage() is not 0 and int language
        ? KickStarter.runtimeLanguages.GetTranslation(text, lineID, language, OV_TextType.Speech)
        : text;

    public string GetSpeaker(int language = 0) => speaker?.GetName(language) ?? "";

    public Char? GetSpeakingCharacter() => speaker;

    public Color GetColour() => speaker?.speechColor ?? Color.White;

    public Texture? GetPortrait() => speaker?.GetPortrait()?.texture;

    public Sprite? GetPortraitSprite() => speaker?.GetPortraitSprite();

    public Rect GetAnimatedRect() => speaker?.GetPortrait()?.GetAnimatedRect() ?? default;

    /// <summary>Whether the speaker's mouth should be moving.</summary>
    public bool IsAnimating()
    {
        bool mouthFollowsText = CanScroll && Settings.lipSyncMode is LipSyncMode.Off or LipSyncMode.FromSpeechText;
        return !noAnimation && !(pauseGap && (displayText.Length == 0 || mouthFollowsText));
    }

    public bool IsScrolling() => CanScroll && scrollAmount < 1;

    public bool IsPlayingAudio() => hasAudio && audioSource.Exists() && audioSource.IsPlaying;

    public bool IsPaused() => pauseGap;

    public bool IsBackgroundSpeech() => isBackground;

    public void ReplaceDisplayText(string text, bool resetScrollAmount = true)
    {
        if (!string.IsNullOrEmpty(text))
        {
            InitSpeech(text, resetScrollAmount);
        }
    }

    public void UpdateVolume() => speaker?.SetSpeechVolume(Options.GetSpeechVolume());

    /// <summary>Silences a background line for somebody else's voice; its subtitle stays.</summary>
    public void EndBackgroundSpeechAudio(Char? newSpeaker)
    {
        if (isBackground && hasAudio && speaker != newSpeaker)
        {
            speaker?.speechAudioSource?.Stop();
        }
    }

    public void EndSpeechAudio() => audioSource?.Stop();

    /// <summary>Ends the line. Unless forced, a line with a gap still to come only passes that gap.</summary>
    public void EndMessage(bool forceOff = false)
    {
        if (holdForever)
        {
            continueFromSpeech = true;
            return;
        }

        endTime = 0;
        isSkippable = false;
        speaker?.StopSpeaking();
        EndSpeechAudio();
        if (!forceOff && HasPendingGap)
        {
            gapIndex++;
            return;
        }

        isAlive = false;
        KickStarter.stateHandler?.UpdateAllMaxVolumes();
    }

    private static (string Real, string Logged) NamesOf(Char? speaker)
    {
        if (speaker is null)
        {
            return (NarratorName, NarratorName);
        }

        if (speaker.Get<Hotspot>()?.hotspotName is { Length: > 0 } hotspotName)
        {
            return (hotspotName, hotspotName);
        }

        return (speaker.Name, speaker == KickStarter.player && !Settings.usePlayerRealName ? "Player" : speaker.Name);
    }

    private void PrepareSpeaker(string message, TextAsset? lipsyncOverride)
    {
        if (speaker is null)
        {
            return;
        }

        if (Settings.resetExpressionsEachLine)
        {
            speaker.ClearExpression();
        }

        if (noAnimation)
        {
            return;
        }

        switch (Settings.lipSyncMode)
        {
            case LipSyncMode.Off:
                speaker.isLipSyncing = false;
                break;
            case LipSyncMode.FaceAnim:
                // Driven by the voice clip, once that is known.
                break;
            case LipSyncMode.LipSyncKit:
                audioSource = LipSyncKitIntegration.Play(speaker, LineID, Options.GetVoiceLanguageName());
                hasAudio = audioSource is not null;
                break;
            default:
                speaker.StartLipSync(KickStarter.dialog.GenerateLipSyncShapes(
                    Settings.lipSyncMode, LineID, speaker, Options.GetVoiceLanguageName(), message, lipsyncOverride));
                break;
        }
    }

    private AudioClip? FindAudioClip() => LineID >= 0 && SpeakerName.Length > 0 && Settings.searchAudioFiles
        ? KickStarter.runtimeLanguages?.GetSpeechAudioClip(LineID, speaker)
        : null;

    private void AssignAudioClip(AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }

        audioSource = speaker is null ? NarratorSource() : SpeakerSource(speaker, clip);
        if (audioSource is not null)
        {
            audioSource.Clip = clip;
            audioSource.Loop = false;
            audioSource.Play();
            hasAudio = true;
        }
    }

    private AudioSource? SpeakerSource(Char character, AudioClip clip)
    {
        if (!noAnimation && Settings.lipSyncMode == LipSyncMode.FaceAnim)
        {
            FaceAnimIntegration.Play(character, SpeakerName + LineID, clip);
        }

        if (!character.speechAudioSource.Exists())
        {
            OVDebug.LogWarning($"{character.Name} has no audio source component!", character);
            return null;
        }

        UpdateVolume();
        return character.speechAudioSource;
    }

    private AudioSource? NarratorSource()
    {
        AudioSource? source = KickStarter.dialog?.GetNarratorAudioSource();
        if (source is null)
        {
            OVDebug.LogWarning($"Cannot play audio for speech line '{FullText}' as there is no AudioSource - " +
                "assign a new 'Default Sound' in the Scene Manager.");
        }

        return source;
    }
}
