/*
 * Runs a line's text and timing from its start to its end. InitSpeech resets the state and works
 * out the timers; after that Dialog calls UpdateDisplay once a frame. Each update first deals with
 * a running pause, then types more text, or shows it at once up to the next gap, or waits for the
 * line's time to run out. Gaps are worked through in order by gapIndex: PauseAt halts the line and
 * EndPause moves on to the next one. CheckForEnd ends the line only when both endTime and
 * minDisplayTime are used up.
 */
namespace OV;

public partial class Speech
{
    private const float ShortestTime = 0.1f;

    // A line whose voice or scrolling sets the pace stays as long afterwards as one of this many characters.
    private const int NominalLength = 5;

    /// <summary>
    /// The next gap to come, or -1 for a text without gaps. It ends up one past the last gap, which
    /// HasPendingGap treats as none left.
    /// </summary>
    private int gapIndex = -1;
    private int currentCharIndex;
    /// <summary>
    /// The typed share of the text, from 0 to 1, also for right-to-left text, where the character
    /// index runs down instead.
    /// </summary>
    private float scrollAmount;
    /// <summary>
    /// Seconds left, not a point in time; the same goes for minDisplayTime and pauseEndTime.
    /// </summary>
    private float endTime;
    private float continueTime;
    private float minDisplayTime;
    private float pauseEndTime;
    private bool pauseGap;
    private bool pauseIsIndefinite;
    private string scrolledText = "";

    /// <summary>What the shown text grows into once the whole line is typed, with its rich-text tags.</summary>
    public string WholeText => scrolledText;

    private bool HasPendingGap => gapIndex >= 0 && gapIndex < speechGaps.Count;

    /// <summary>The character index at which the scroll is complete.</summary>
    private int LastIndex => isRTL ? 0 : FullText.Length;

    /// <summary>Moves the line on by a frame: its timers, its scrolling, its gaps and its end.</summary>
    public void UpdateDisplay()
    {
        if (!isAlive || EndOnceReadIfAsked())
        {
            return;
        }

        // These two run on during a pause, whereas the timers in UpdateTimers stand still.
        CountDown(ref minSkipTime);
        CountDown(ref pauseEndTime);
        if (!pauseGap)
        {
            UpdateTimers();
        }
        else if (pauseIsIndefinite || pauseEndTime > 0)
        {
            return;
        }
        else
        {
            // The update carries on below, so the text moves again in the frame in which the pause
            // ends.
            EndPause();
        }

        // While time is stopped, a silent source does not mean that the voice is over.
        if (hasAudio && !IsPlayingAudio() && Clock.TimeScale > 0)
        {
            StopTalking();
        }

        if (IsScrolling())
        {
            Scroll();
        }
        else if (!CanScroll)
        {
            ShowUpToNextGap();
            CheckForEnd();
        }
        else
        {
            // Several marks may stand at the very end of the text.
            displayText = scrolledText;
            // Each call takes up one gap. With three gaps after the last character the line pauses
            // three times before its end is considered.
            if (!ReachMarks(LastIndex))
            {
                CheckForEnd();
            }
        }
    }

    /// <summary>Gives a line whose scrolling is cut short the time to be read.</summary>
    public void ExtendTime()
    {
        if (CanScroll && !hasAudio && !Settings.scrollingTextFactorsLength)
        {
            // A text of 100 characters cut off halfway, at a factor of 0.1, gets 0.5 * 0.1 * 100 =
            // 5 seconds. A longer remaining time is kept.
            endTime = Math.Max(endTime, (1 - scrollAmount) * Settings.screenTimeFactor * GetLengthWithoutRichText(FullText));
        }
    }

    /// <summary>
    /// Stops once zero is reached or passed, so a timer may rest slightly below zero; readers test
    /// for greater than zero.
    /// </summary>
    private static void CountDown(ref float seconds) => seconds -= seconds > 0 ? Clock.FrameTime : 0;

    private void InitSpeech(string message, bool resetScrollAmount)
    {
        ClearPause();
        scrollAmount = resetScrollAmount ? 0 : scrollAmount;
        currentCharIndex = 0;
        log.fullText = PrepareText(message);
        scrolledText = GetTextPortion(LastIndex);
        gapIndex = speechGaps.Count > 0 ? 0 : -1;
        continueTime = !CanScroll && continueIndex > 0 ? continueIndex / Settings.textScrollSpeed : 0;
        displayText = CanScroll ? " " : HasPendingGap ? GetTextPortion(speechGaps[0].characterIndex) : FullText;

        bool followsAudio = hasAudio && Settings.syncSubtitlesToAudio && !StaysForever;
        // When the subtitle follows the voice, this short time starts only after the voice ends,
        // so the line goes soon after it.
        endTime = followsAudio ? ShortestTime : DisplaySeconds(hasAudio);
        // A voiced line that does not follow its audio stays at least as long as its text takes to
        // read.
        minDisplayTime = followsAudio ? 0 : Math.Max(Math.Max(0, Settings.minimumDisplayTime), hasAudio ? ReadingSeconds() : 0);
        minSkipTime = Settings.skipThresholdTime;
        drawnInFrame = Clock.FrameCount;
        drawnAtRealTime = Clock.UnpausedTime;
        endsOnceRead = false;
        wholeInFrame = CanScroll ? NotYet : Clock.FrameCount;
        isAlive = true;
        isSkippable = true;
    }

    /// <summary>
    /// At a factor of 0.1 an unvoiced text of 40 characters gets 4 seconds, and a voiced one 0.5,
    /// from the nominal 5 characters.
    /// </summary>
    private float DisplaySeconds(bool voiced) => Math.Max(TimedLength(voiced) * Settings.screenTimeFactor, ShortestTime);

    /// <summary>
    /// How long the whole text would stay without its voice: a quick voice, or one in another language, must not take its
    /// subtitle away before it can be read.
    /// </summary>
    internal float ReadingSeconds() => DisplaySeconds(voiced: false);

    private float TimedLength(bool voiced)
    {
        // The countdown of endTime waits for the voice or the scrolling, which has already given
        // time to read, so only a short stay is added.
        if (voiced || (CanScroll && !Settings.scrollingTextFactorsLength))
        {
            return NominalLength;
        }

        float length = GetLengthWithoutRichText(FullText) - GetTotalWaitTokenDuration();
        return length < 0 ? ShortestTime : length;
    }

    private void UpdateTimers()
    {
        if (hasAudio && !audioSource.Exists())
        {
            OVDebug.LogWarning(
                $"No AudioSource found to play speech for {SpeakerName} - has their Speech AudioSource been assigned?");
        }

        // With a voice only the voice holds back the countdown; without one, the scrolling does.
        if (!(hasAudio ? IsPlayingAudio() : IsScrolling()))
        {
            CountDown(ref endTime);
        }

        // The least time is for reading the whole text, so typing does not use it up, nor do pauses (they stop this).
        if (!IsScrolling())
        {
            CountDown(ref minDisplayTime);
        }
    }

    private void StopTalking()
    {
        // Called in each frame after the voice has ended, so it acts only while the character
        // still talks.
        if (speaker is { isTalking: true })
        {
            speaker.StopSpeaking();
            noAnimation = true;
        }
    }

    private void Scroll()
    {
        int length = FullText.Length;
        // Types half of textScrollSpeed in characters per second. At speed 40, a frame of 0.05
        // seconds adds 0.01 for 100 characters, which is one character. Empty text is complete at
        // once and avoids the division.
        scrollAmount += length > 0 ? Settings.textScrollSpeed * Clock.FrameTime * 0.5f / length : 1;
        if (scrollAmount >= 1)
        {
            StopScrolling();
        }

        // A quarter of the way through 40 characters this is 10, or 30 for right-to-left text,
        // which finishes at 0.
        int index = (int)((isRTL ? 1 - scrollAmount : scrollAmount) * length);
        // Index 0 is let through even when unchanged, because right-to-left text ends there and
        // currentCharIndex also starts at 0.
        if (index == 0 || index != currentCharIndex)
        {
            currentCharIndex = index;
            string portion = GetTextPortion(index);
            // Comparing the text keeps the click from repeating in frames that show nothing new.
            if (!hasAudio && portion != displayText)
            {
                KickStarter.dialog?.PlayScrollAudio(speaker);
            }

            displayText = portion;
        }

        // Runs even when the index has not moved, so a second gap at the same character is found
        // after the first has ended.
        ReachMarks(currentCharIndex);
    }

    /// <summary>Acts on the gap or the continue mark that the scroll has come to; true for a gap.</summary>
    private bool ReachMarks(int index)
    {
        // A gap goes before a continue mark at the same place; the mark is released in a later
        // call, when the gap is past.
        if (HasPendingGap && HasReached(speechGaps[gapIndex].characterIndex))
        {
            SetPauseGap();
            return true;
        }

        if (continueIndex >= 0 && HasReached(continueIndex))
        {
            ReleaseContinuePoint();
        }

        return false;

        bool HasReached(int mark) => isRTL ? index <= mark : index >= mark;
    }

    private void ReleaseContinuePoint()
    {
        // Clearing the mark makes it count once only.
        continueIndex = -1;
        continueFromSpeech = true;
    }

    private void ShowUpToNextGap()
    {
        if (!HasPendingGap)
        {
            displayText = FullText;
        }
        else
        {
            SpeechGap gap = speechGaps[gapIndex];
            displayText = GetTextPortion(gap.characterIndex);
            // A negative wait that is not indefinite is no pause: the expression is set and the
            // text up to the following gap appears in the next frame.
            if (gap.waitTime >= 0 || gap.pauseIsIndefinite)
            {
                PauseAt(gap);
            }
            else
            {
                ApplyExpression(gap);
                gapIndex++;
            }
        }

        continueFromSpeech |= continueIndex >= 0 && continueTime > 0;
    }

    private void CheckForEnd()
    {
        if (endTime > 0 || minDisplayTime > 0)
        {
            return;
        }

        // With displayForever only background lines end by themselves. Otherwise each line ends
        // unless it is marked to stay.
        if (Settings.displayForever ? isBackground : !StaysForever)
        {
            EndMessage();
        }
        else if (!Settings.playAnimationForever && !IsPlayingAudio())
        {
            // The text stays, but the character stops talking once the voice is silent.
            StopTalking();
        }
    }

    private void SetPauseGap()
    {
        SpeechGap gap = speechGaps[gapIndex];
        float share = (float)gap.characterIndex / FullText.Length;
        // Goes back to the gap itself, as a long frame may have run past it. A gap at character 25
        // of 100 gives 0.25, or 0.75 for right-to-left text. For empty text the share is not a
        // number, so it is left unused.
        scrollAmount = FullText.Length == 0 ? 1 : isRTL ? 1 - share : share;
        ApplyExpression(gap);
        PauseAt(gap);
        if (gap.pauseIsIndefinite || gap.waitTime > 0)
        {
            KickStarter.eventManager?.Call_OnEndSpeechScroll(this, speaker, FullText, LineID);
        }
    }

    private void ApplyExpression(SpeechGap gap)
    {
        if (gap.expressionID >= 0)
        {
            speaker?.SetExpression(gap.expressionID);
        }
    }

    private void PauseAt(SpeechGap gap)
    {
        pauseGap = true;
        pauseIsIndefinite = gap.pauseIsIndefinite;
        // A gap without a wait gets 0, so it holds the line only until the next update.
        pauseEndTime = Math.Max(0, gap.waitTime);
        gap.CallEvent(this);
    }

    private void EndPause()
    {
        // Without this step the same gap would be reached again straight away.
        gapIndex++;
        ClearPause();
        AnnounceScroll();
    }

    private void ClearPause()
    {
        pauseGap = false;
        pauseIsIndefinite = false;
        pauseEndTime = 0;
    }

    private void AnnounceScroll()
    {
        if (CanScroll)
        {
            KickStarter.eventManager?.Call_OnStartSpeechScroll(this, speaker, FullText, LineID);
        }
    }

    private void StopScrolling()
    {
        // Takes back any overshoot, so that Scroll's index cannot leave the text.
        scrollAmount = 1;
        NoteDrawnWhole();
        displayText = log.textWithRichTextTags;
        continueFromSpeech |= holdForever;
        KickStarter.eventManager?.Call_OnEndSpeechScroll(this, speaker, FullText, LineID);
        // Marks the end of the whole text, whereas the event before it is also raised when typing
        // halts at a gap.
        KickStarter.eventManager?.Call_OnCompleteSpeechScroll(this, speaker, FullText, LineID);
    }
}
