namespace OV;

public partial class Speech
{
    private float minSkipTime;
    private bool isSkippable;

    // The frames in which the line was first drawn, and first drawn whole. A click answers the picture it was made on: at a
    // few frames a second a press made before the line was drawn, or two clicks made on one picture of it half-typed, would
    // otherwise hurry it and end it before a word of it could be read whole.
    private const int NotYet = int.MaxValue;
    private int drawnInFrame;
    private int wholeInFrame = NotYet;

    // A person takes about a second to notice a line, then reads some eighteen Latin letters a second (about 200 words a
    // minute). A click that comes sooner was meant for what the line's coming took away (a button, a thing, the floor), or was
    // a second try when nothing seemed to happen: it still hurries the typing, but it does not end the line at once.
    private const float NoticeSeconds = 1;
    private const float LettersReadASecond = 18;
    private float drawnAtRealTime;

    // A click on the whole line before then is kept: the line goes as soon as it could have been read, not at the end of its
    // screen time, so the player sees the click answered and their next one finds the buttons back.
    private bool endsOnceRead;

    private bool SkippingIsAllowed => isBackground
        ? Settings.allowGameplaySpeechSkipping && (Settings.allowSpeechSkipping || StaysForever)
        : Settings.allowSpeechSkipping;

    /// <summary>Lets the player skip the line, its scrolling or its pause.</summary>
    public void UpdateInput()
    {
        if (!isSkippable || !SkipSpeechInput())
        {
            return;
        }

        if (pauseGap && !isBackground)
        {
            SkipPause();
        }
        else if (StaysForever && !isBackground)
        {
            SkipLineThatWaits();
        }
        else if (SkippingIsAllowed)
        {
            SkipTimedLine();
        }
    }

    public bool SkipSpeechInput()
    {
        bool isHeld = holdForever && (displayText == log.textWithRichTextTags || displayText == scrolledText);
        if (minSkipTime > 0 || preventSkipping || isHeld || KickStarter.playerInput is not { } input)
        {
            return false;
        }

        bool isClick = input.GetMouseState() is MouseState.SingleClick or MouseState.RightClick && IsPressAfter(drawnInFrame);
        return (Settings.canSkipWithMouseClicks && isClick) || input.InputGetButtonDown("SkipSpeech");
    }

    // Whether the latest press was made on a picture drawn in that frame or later. A click from no pointer counts as made on
    // the newest picture, and a line not yet drawn whole once its typing is over (as with subtitles off) answers any click.
    private static bool IsPressAfter(int drawnFrame) =>
        drawnFrame == NotYet || Input.Touches.Count == 0 || KickStarter.playerMenus is not { } menus
        || menus.PressedInFrame > drawnFrame + 1;

    private void NoteDrawnWhole() => wholeInFrame = Math.Min(wholeInFrame, Clock.FrameCount);

    private void SkipPause()
    {
        if (pauseIsIndefinite || Settings.allowSpeechSkipping)
        {
            KickStarter.playerInput?.ResetMouseClick();
            EndPause();
        }
    }

    private void SkipLineThatWaits()
    {
        KickStarter.playerInput?.ResetMouseClick();
        if (KickStarter.stateHandler?.gameState != GameState.Cutscene)
        {
            OVDebug.LogWarning($"Cannot skip the line {FullText} because it is not background speech but the gameState is " +
                "not a Cutscene! Either mark it as background speech, or initiate a scripted cutscene with " +
                "OV.KickStarter.stateHandler.StartCutscene ();");
            return;
        }

        switch (SkipEffect())
        {
            case IfSkipWhileScrolling.DisplayFullText:
                ShowFullText();
                KickStarter.eventManager?.Call_OnSkipSpeech(this, true);
                break;
            case IfSkipWhileScrolling.SkipToNextWaitToken:
                JumpToNextGap();
                break;
            case IfSkipWhileScrolling.EndLine:
                EndMessage(forceOff: true);
                KickStarter.eventManager?.Call_OnSkipSpeech(this, false);
                break;
        }
    }

    private void SkipTimedLine()
    {
        KickStarter.playerInput?.ResetMouseClick();
        bool isSkippableNow = KickStarter.stateHandler is { } state &&
            (state.gameState == GameState.Cutscene || (Settings.allowGameplaySpeechSkipping && state.IsInGameplay()));
        switch (isSkippableNow ? SkipEffect() : IfSkipWhileScrolling.DoNothing)
        {
            case IfSkipWhileScrolling.DisplayFullText:
                LeavePause();
                while (HasPendingGap && speechGaps[gapIndex].waitTime >= 0)
                {
                    speechGaps[gapIndex++].CallEvent(this);
                }

                JumpToNextGap();
                break;
            case IfSkipWhileScrolling.SkipToNextWaitToken:
                LeavePause();
                JumpToNextGap();
                break;
            case IfSkipWhileScrolling.EndLine:
                EndMessage(forceOff: true);
                break;
        }
    }

    private IfSkipWhileScrolling SkipEffect()
    {
        if (IsScrolling())
        {
            return Settings.ifSkipWhileScrolling;
        }

        if (!IsPressAfter(wholeInFrame))
        {
            return IfSkipWhileScrolling.DoNothing;
        }

        if (CouldBeReadBeforeTheClick())
        {
            return IfSkipWhileScrolling.EndLine;
        }

        endsOnceRead = true;
        return IfSkipWhileScrolling.DoNothing;
    }

    /// <summary>How long a person needs from the line's first picture to have read it all.</summary>
    internal float SecondsToReadIt() => NoticeSeconds + GetLengthWithoutRichText(FullText) / LettersReadASecond;

    // Counted in real time, as the person reads, but not while the game stands paused. Keys, and clicks from no pointer, are
    // taken as meant for the line, and so is any click on a voice heard with the subtitles off, which leaves nothing to read.
    private bool CouldBeReadBeforeTheClick() =>
        Input.Touches.Count == 0 || !PlayerMenus.ShowsLinesAsText || CouldBeReadByNow();

    private bool CouldBeReadByNow() => Clock.UnpausedTime - drawnAtRealTime >= SecondsToReadIt();

    /// <summary>Ends the line that a click was kept for once it could have been read; true when it has ended.</summary>
    private bool EndOnceReadIfAsked()
    {
        if (!endsOnceRead || !CouldBeReadByNow())
        {
            return false;
        }

        EndMessage(forceOff: true);
        if (StaysForever && !isBackground)
        {
            KickStarter.eventManager?.Call_OnSkipSpeech(this, false);
        }

        return true;
    }

    // A background line is skipped also while it is paused, and the gap it stands at has had its turn.
    private void LeavePause()
    {
        if (pauseGap)
        {
            EndPause();
        }
    }

    private void ShowFullText()
    {
        StopScrolling();
        SpeechGap? lastExpression = null;
        while (HasPendingGap)
        {
            SpeechGap gap = speechGaps[gapIndex++];
            lastExpression = gap.expressionID >= 0 ? gap : lastExpression;
            gap.CallEvent(this);
        }

        if (lastExpression is { } expression)
        {
            ApplyExpression(expression);
        }

        if (continueIndex >= 0)
        {
            ReleaseContinuePoint();
        }
    }

    private void JumpToNextGap()
    {
        if (HasPendingGap)
        {
            displayText = GetTextPortion(speechGaps[gapIndex].characterIndex);
            SetPauseGap();
        }
        else
        {
            ExtendTime();
            StopScrolling();
        }
    }
}
