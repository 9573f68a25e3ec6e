/*
 * Checks how spoken lines are timed, typed, voiced, clicked through and ended, by starting them in
 * a small scene and running the game until something happens. The constructor records starts and
 * stops in a shared list and sets plain timing rules, which a test may adjust before its line
 * begins. Timing tests start a line on Ann and measure it with SecondsOf. Click tests run an
 * ActionSpeech from a cutscene and queue mouse input through Hands, then step frames of a chosen
 * length, since what a click does depends on when it lands.
 */
using OV;

namespace Quillon.Tests;

public sealed class SpeechTests : FrameworkTest
{
    private const string Cast = """
        { "name": "Ann", "components": [{ "type": "AudioSource" }, { "type": "NPC", "animationEngine": "AnimatorGraph" }] },
        { "name": "Bob", "components": [{ "type": "NPC", "animationEngine": "AnimatorGraph" }] }
        """;

    /// <summary>
    /// Full texts in the order of their events, "+" for a start and "-" for a stop, so one
    /// comparison checks both which lines ran and how they overlapped.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// Sets no minimum time, 0.1 s on screen for a character and 20 typed characters a second. The
    /// expected seconds in the tests rest on these numbers, so changing one here shifts them.
    /// </summary>
    public SpeechTests()
    {
        EventManager.OnStartSpeech_Alt += speech => heard.Add("+" + speech.FullText);
        EventManager.OnStopSpeech_Alt += speech => heard.Add("-" + speech.FullText);
        (Rules.minimumDisplayTime, Rules.screenTimeFactor, Rules.scrollSubtitles, Rules.textScrollSpeed) = (0, 0.1f, false, 20);
    }

    private static SpeechManager Rules => KickStarter.speechManager;

    /// <summary>
    /// Looked up by name on each use, so it needs a scene that was started with the cast.
    /// </summary>
    private static NPC Ann => Find<NPC>("Ann");

    /// <summary>
    /// Ten characters give 10 × 0.1 = 1 s on screen. Scrolling adds 10 / 20 = 0.5 s of typing, and
    /// a two-second wait comes on top: 0.5 + 2 + 1 = 3.5 s. The token's own characters count for
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(false, "0123456789", 1)]
    [InlineData(false, "01234[wait:2]56789", 2.8)]
    [InlineData(true, "0123456789", 1.5)]
    [InlineData(true, "01234[wait:2]56789", 3.5)]
    [InlineData(true, "[wait:1]", 1.5)]
    public void A_line_lasts_for_its_length_its_scrolling_and_its_pauses(bool scrolls, string text, float seconds)
    {
        Start(Cast);
        Rules.scrollSubtitles = scrolls;
        Assert.Equal(seconds, SecondsOf(Say(text)), 0.1f);
    }

    [Fact]
    public void A_voiced_line_lasts_as_long_as_its_voice()
    {
        Start(Cast);
        Rules.syncSubtitlesToAudio = true;
        // 16000 samples on one channel at 8000 a second make a 2 s clip, while two letters alone
        // would earn 0.2 s, so the length can only come from the voice.
        Speech? line = KickStarter.dialog.StartDialog(
            Ann, "Hi", audioOverride: new AudioClip("voice", new float[16000], 1, 8000));
        Assert.Equal(2.1f, SecondsOf(line), 0.1f);
    }

    /// <summary>
    /// The longer need wins: twenty characters take 2 s to read against a half-second voice, while
    /// four take 0.4 s and the 3 s voice decides. The five Chinese characters would get 0.5 s at
    /// the plain rate, yet 1.3 s is expected with or without a voice, so such text must be given
    /// more time for each character.
    /// </summary>
    [Theory]
    [InlineData("01234567890123456789", 0.5f, 2)]
    [InlineData("0123", 3, 3.5)]
    [InlineData("一枚硬币。", 0, 1.3)]
    [InlineData("一枚硬币。", 0.2f, 1.3)]
    public void A_line_stays_until_it_can_be_read_however_quick_its_voice(string text, float voiceSeconds, float seconds)
    {
        Start(Cast);
        Rules.scrollingTextFactorsLength = true;
        // Zero means no voice at all. Otherwise the sample count is seconds times the rate, so 0.5
        // s makes 4000 samples.
        AudioClip? voice = voiceSeconds > 0 ? new AudioClip("voice", new float[(int)(voiceSeconds * 8000)], 1, 8000) : null;
        Assert.Equal(seconds, SecondsOf(KickStarter.dialog.StartDialog(Ann, text, audioOverride: voice)), 0.1f);
    }

    /// <summary>
    /// The seconds count from the moment the text is whole. Three characters earn 0.3 s, which the
    /// two-second minimum raises to 2, while thirty earn 3 s and stand above it. The wait token
    /// adds nothing, having been spent during the typing.
    /// </summary>
    [Theory]
    [InlineData("Hi.", 0, 2)]
    [InlineData("Hi.", 0.2f, 2)]
    [InlineData("01234[wait:2]56789", 0, 2)]
    [InlineData("012345678901234567890123456789", 0.5f, 3)]
    [InlineData("012345678901234567890123456789", 6, 3.5)]
    public void A_typed_line_stays_whole_for_its_reading_time_voiced_or_not(string text, float voiceSeconds, float seconds)
    {
        Start(Cast);
        (Rules.scrollingTextFactorsLength, Rules.scrollSubtitles, Rules.minimumDisplayTime) = (true, true, 2);
        AudioClip? voice = voiceSeconds > 0 ? new AudioClip("voice", new float[(int)(voiceSeconds * 8000)], 1, 8000) : null;
        Speech line = Assert.IsType<Speech>(KickStarter.dialog.StartDialog(Ann, text, audioOverride: voice));
        RunUntil(() => line.displayText == line.FullText);
        Assert.Equal(seconds, SecondsOf(line), 0.1f);
    }

    [Fact]
    public void A_previewed_line_names_only_the_speaker_it_was_given()
    {
        Start(Cast);
        (Speech nobody, Speech ann) = (new Speech("[speaker]: hi"), new Speech(Ann, "[speaker]: hi"));
        // A Speech that is constructed directly, without StartDialog, has the line ID -1 and
        // raises no start event. With no speaker the token turns into empty text.
        Assert.Equal((": hi", "", -1), (nobody.displayText, nobody.SpeakerName, nobody.LineID));
        Assert.Equal(("Ann: hi", "Ann", -1), (ann.displayText, ann.SpeakerName, ann.LineID));
        Assert.Empty(heard);
    }

    [Fact]
    public void Scrolling_text_keeps_its_tags_closed_and_raises_its_tokens_where_they_stand()
    {
        Start(Cast);
        Rules.scrollSubtitles = true;
        KickStarter.dialog.SpeechEventTokenKeys = ["cue"];
        // The last token has no closing bracket, so it stays in the text as it stands. FullText
        // leaves the bold tags out, while the finished displayText keeps them.
        Speech line = Say("a<b>b[cue:bell]c</b>[speaker][cue:open");
        // Subscribing after the line has started still catches the bell, because a token is raised
        // when the typing reaches it and no frame has run yet.
        EventManager.OnSpeechToken_Alt += (speech, _, value) => heard.Add($"{value} at {speech.displayText}");
        RunUntil(() => !line.isAlive);
        // When the bell is raised, only the first letter inside the bold tag has been typed, yet
        // the display already holds the closing tag, so a half-typed line is still well formed.
        Assert.Equal(["+abcAnn[cue:open", "bell at a<b>b</b>", "-abcAnn[cue:open"], heard);
        Assert.Equal("a<b>bc</b>Ann[cue:open", line.displayText);
    }

    [Fact]
    public void A_language_that_reads_right_to_left_reveals_lines_from_their_end_and_joins_labels_the_other_way()
    {
        (Rules.languages, Rules.languageIsRightToLeft) = (["English", "Hebrew"], [false, true]);
        Start(Cast);
        KickStarter.runtimeLanguages.TransferFromManager();
        Options.SetLanguage(1);
        Rules.scrollSubtitles = true;

        Speech line = Say("abcdefghij");
        Run(0.25f);

        // A quarter of a second at 20 characters a second types about five of the ten. What is
        // shown is passed as the expected ending of the whole text, so it has to be the tail, and
        // the length range proves that the line was caught half-typed.
        Assert.EndsWith(line.displayText, "abcdefghij");
        Assert.InRange(line.displayText.Length, 2, 8);
        Assert.Equal(
            ("on lamp Use", "Use on"),
            (AdvGame.CombineLanguageString("Use", "on lamp", 1), AdvGame.CombineLanguageString("Use", "on", 0)));
    }

    [Fact]
    public void A_voice_comes_from_the_package_of_the_voice_language_once_that_has_loaded()
    {
        // The clip's name is the owner followed by the line ID, so Ann and 12 give Ann12. The file
        // key, the package's entry and the line added below must agree on it.
        Borrow("sounds/effects/door.ogg", asKey: "voices/Ann12.ogg");
        Write("packages/english", """{ "type": "SpeechPackage", "files": ["voices/Ann12.ogg"] }""");
        (Rules.referenceSpeechFiles, Rules.languageAudioAssetBundles) = (ReferenceSpeechFiles.ByAssetBundle, ["english"]);
        Rules.lines.Add(new SpeechLine { lineID = 12, owner = "Ann", text = "Hi", textType = OV_TextType.Speech });
        Start(Cast);
        RuntimeLanguages languages = KickStarter.runtimeLanguages;
        languages.TransferFromManager();

        languages.LoadLanguageAudio(0);
        // A line started before the package is in could find no voice to play.
        RunUntil(() => !languages.IsLoadingPackage);
        Speech? line = KickStarter.dialog.StartDialog(Ann, 12);
        Step();

        Assert.Equal(("english", "Ann12"), (languages.currentAudioPackageName, languages.GetSpeechAudioClip(12, Ann)?.Name));
        Assert.True(line?.hasAudio);
        Assert.Equal("Ann12", Find<AudioSource>("Ann").Clip?.Name);
    }

    [Fact]
    public void A_speaker_has_one_line_at_a_time_and_a_filter_picks_those_to_kill()
    {
        Start(Cast);
        Say("one");
        // Ann's second line ends her first before it starts, and its hold token keeps it up as a
        // background line.
        Assert.True(Say("two[hold]").isBackground);
        KickStarter.dialog.StartDialog(Find<NPC>("Bob"), "three");
        KickStarter.dialog.StartDialog(null, "four");
        // The filter spares Ann alone, so Bob's line and the one without a speaker go. Hers is
        // still up five seconds later, though three letters would earn only 0.3 s.
        KickStarter.dialog.KillDialog(true, true, SpeechMenuLimit.All, SpeechMenuType.AllExceptSpecificCharacters, "Ann");
        Run(5);
        Assert.Equal(["+one", "-one", "+two", "+three", "+four", "-three", "-four"], heard);
        Assert.True(Ann.isTalking);
    }

    [Fact]
    public void Clicks_pass_a_wait_then_complete_the_scroll_then_end_the_line()
    {
        Start(Cast + Scene(
            """{ "type": "ActionSpeech", "speaker": "/Ann", "messageText": "Oh[wait], what a very long line this is." }"""));
        (Rules.scrollSubtitles, Rules.allowSpeechSkipping) = (true, true);
        Rules.ifSkipWhileScrolling = IfSkipWhileScrolling.DisplayFullText;
        Find<Cutscene>("Scene").Interact();
        // Far longer than the typing needs, so a display still at "Oh" proves that the line is
        // waiting for a click.
        Run(2);
        Assert.Equal("Oh", Shown());
        Assert.StartsWith("Oh, w", ShownAfterClick());
        Assert.EndsWith("this is.", ShownAfterClick());
        Assert.Null(ShownAfterClick());
        Assert.True(KickStarter.stateHandler.IsInGameplay());

        static string? Shown() => KickStarter.dialog.GetLatestSpeech()?.displayText;
        string? ShownAfterClick()
        {
            // The forty frames let the typing go on by a few letters but must not finish the line,
            // or the next click would end it instead of completing it.
            Hands.Tap(new Vector2(100, 100)).WaitFrames(40);
            Play();
            return Shown();
        }
    }

    [Fact]
    public void A_click_answers_the_picture_it_was_made_on_at_two_frames_a_second()
    {
        Start(Cast + Scene(
            """{ "type": "ActionSpeech", "speaker": "/Ann", "messageText": "It is quicker than I am. But it is running out of board." }"""));
        (Rules.scrollSubtitles, Rules.allowSpeechSkipping, Rules.textScrollSpeed) = (true, true, 20);
        (Rules.scrollingTextFactorsLength, Rules.minimumDisplayTime) = (true, 2);
        Rules.ifSkipWhileScrolling = IfSkipWhileScrolling.DisplayFullText;
        Find<Cutscene>("Scene").Interact();
        // The speech exists as soon as Interact returns, so the frame before the current one
        // stands for a picture without the line.
        int beforeTheLine = Clock.FrameCount - 1;
        Speech line = Assert.IsType<Speech>(KickStarter.dialog.GetLatestSpeech());

        // Pressed on a picture from before the line, played once the line is up.
        ClickMadeOn(beforeTheLine);
        // The line's 56 characters need 2.8 s at 20 a second, about six half-second frames, so it
        // is still typing once this click has played.
        Assert.True(line.IsScrolling());

        // Two clicks made on one picture of the line half-typed, as a person clicks again when nothing seems to happen.
        int halfTyped = Clock.FrameCount;
        ClickMadeOn(halfTyped);
        ClickMadeOn(halfTyped);
        Assert.True(line.isAlive);
        Assert.Equal(line.FullText, line.displayText);

        ClickMadeOn(Clock.FrameCount);
        Assert.False(line.isAlive);

        void ClickMadeOn(int frame)
        {
            // The frame number says which picture the person was looking at, which can be older
            // than the frame that handles the click. It is queued ahead of the press so that it is
            // in force when the press arrives.
            Hands.Then(feed => feed.SetFrameOnScreen(frame)).MouseDown().MouseUp();
            PlayAtTwoFramesASecond();
        }

        void PlayAtTwoFramesASecond()
        {
            // A touch can outlast the scripted input, so both must be gone before the click counts
            // as played. The cap turns a stuck one into a failure instead of an endless loop.
            for (int frames = 0; !Hands.IsIdle || Input.Touches.Count > 0; frames++)
            {
                Assert.True(frames < 20, "the clicks never ended");
                Runtime.RunFrame(0.5f);
            }
        }
    }

    // Measured in the window at two or three frames a second: a second click on a thing as nothing seemed to happen hurried
    // its line, and a click on the bag's place two seconds later ended it, the line gone three seconds after it came.
    [Fact]
    public void A_click_ends_a_line_only_once_a_person_could_have_read_it()
    {
        Speech line = StartTheArcadeLine();
        float drawn = Clock.UnpausedTime;

        ClickAfter(0.3f);
        Assert.Equal(line.FullText, line.displayText);
        ClickAfter(1);
        // Guards the test's own premise: frames are coarse, and had they carried this click past
        // the reading time, the line could rightly have ended.
        Assert.True(Clock.UnpausedTime - drawn < line.SecondsToReadIt(), "the second click came after the line could be read");
        Assert.True(line.isAlive, $"a click {Clock.UnpausedTime - drawn:0.0} s after the line came ended it");

        ClickAfter(line.SecondsToReadIt() - (Clock.UnpausedTime - drawn));
        Assert.False(line.isAlive);
    }

    // Seen in the window: one early click was kept with no sign, and the player's next click, meant for the bag, was spent
    // ending the line. A click on the whole line still hurries it: it goes once it could be read, not at its screen time.
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0.2f, true)]
    [InlineData(0.7f, false)]
    [InlineData(0.2f, false)]
    public void A_click_before_a_line_could_be_read_ends_it_once_it_could(float frame, bool clickedWhole)
    {
        Speech line = StartTheArcadeLine();
        float drawn = Clock.UnpausedTime;
        float gone = float.NaN;

        // The first click, while it types, only shows it whole; the second is made on the whole line.
        ClickAt(0.3f);
        Assert.Equal(line.FullText, line.displayText);
        if (clickedWhole)
        {
            ClickAt(1.5f);
        }

        while (line.isAlive)
        {
            Frame();
        }

        float read = line.SecondsToReadIt();
        if (clickedWhole)
        {
            // The end is noticed only when a frame has run, so it may show up to one frame after
            // the reading time. The 0.01 allows for rounding.
            Assert.InRange(gone, read, read + frame + 0.01f);
        }
        else
        {
            // The first click only completed the typing, so the line keeps its own screen time, 62
            // characters at 0.11 s or about 6.8 s.
            Assert.True(gone > read + 2, $"with no click on the whole line it went at {gone:0.0} s, {read:0.0} s to read it");
        }

        void ClickAt(float seconds)
        {
            while (Clock.UnpausedTime - drawn < seconds)
            {
                Frame();
            }

            Hands.MouseDown().MouseUp();
            while (!Hands.IsIdle || Input.Touches.Count > 0)
            {
                Frame();
            }
        }

        void Frame()
        {
            Runtime.RunFrame(frame);
            // Keeps the first frame on which the line was found ended, so frames run afterwards
            // cannot move the time.
            gone = float.IsNaN(gone) && !line.isAlive ? Clock.UnpausedTime - drawn : gone;
        }
    }

    // With the subtitles off there is nothing to read: a click on the line is meant to cut its voice short.
    [Fact]
    public void With_the_subtitles_off_a_click_ends_a_line_at_once()
    {
        Start(Cast + Scene(
            """{ "type": "ActionSpeech", "speaker": "/Ann", "messageText": "It is quicker than I am. But it is running out of board." }"""));
        (Rules.allowSpeechSkipping, Rules.minimumDisplayTime, Rules.forceSubtitles) = (true, 2, false);
        Options.SetSubtitles(false);
        Find<Cutscene>("Scene").Interact();
        Speech line = Assert.IsType<Speech>(KickStarter.dialog.GetLatestSpeech());

        // Half a second is well inside the two-second minimum, so only the click can have ended
        // the line.
        ClickAfter(0.5f);
        Assert.False(line.isAlive, "a click on a line that no subtitle showed did not end it");
    }

    // The arcade machine's line, typed and timed as the game ships them.
    private Speech StartTheArcadeLine()
    {
        Start(Cast + Scene(
            """{ "type": "ActionSpeech", "speaker": "/Ann", "messageText": "One bright dot is still moving on its screen. It takes tokens." }"""));
        (Rules.scrollSubtitles, Rules.allowSpeechSkipping, Rules.textScrollSpeed) = (true, true, 60);
        (Rules.scrollingTextFactorsLength, Rules.minimumDisplayTime, Rules.screenTimeFactor) = (true, 2, 0.11f);
        Rules.ifSkipWhileScrolling = IfSkipWhileScrolling.DisplayFullText;
        Find<Cutscene>("Scene").Interact();
        return Assert.IsType<Speech>(KickStarter.dialog.GetLatestSpeech());
    }

    // Frames of uneven length, as on a busy machine.
    private void ClickAfter(float seconds)
    {
        // The wait can overshoot by most of a frame: asked for 0.3 s, a frame of 0.2 s followed by
        // one of 0.7 s ends it at 0.9 s.
        for (float end = Clock.UnpausedTime + seconds; Clock.UnpausedTime < end;)
        {
            Runtime.RunFrame(Clock.FrameCount % 3 == 0 ? 0.7f : 0.2f);
        }

        Hands.MouseDown().MouseUp();
        for (int frames = 0; !Hands.IsIdle || Input.Touches.Count > 0; frames++)
        {
            Assert.True(frames < 20, "the click never ended");
            Runtime.RunFrame(0.2f);
        }
    }

    [Fact]
    public void A_list_speaks_separated_lines_in_turn_and_goes_on_at_a_continue_mark()
    {
        // The doubled backslash reaches the speech as a backslash followed by n, the mark that
        // separates lines, and not as a real line break.
        Start(Cast + Scene("""
            { "type": "ActionSpeech", "speaker": "/Ann", "messageText": "one\\ntwo[continue] and so on" },
            { "type": "ActionSpeech", "speaker": "/Bob", "messageText": "yes" }
            """));
        Rules.separateLines = true;
        Find<Cutscene>("Scene").Interact();
        Run(5);
        // The continue mark lets Bob's action start while Ann still speaks. His three letters take
        // 0.3 s and her thirteen characters 1.3 s, so his line ends inside hers.
        Assert.Equal(["+one", "-one", "+two and so on", "+yes", "-yes", "-two and so on"], heard);
    }

    /// <summary>
    /// Each expected pair is an index in the phoneme list and a time in ticks of the row's rate. In
    /// the Pamela row, TH0 at 6 and A1 at 3 become 2@6 and 1@3, sorted by time and with the
    /// trailing digit ignored. The empty entry adds nothing, and the unknown zz falls back to shape
    /// 0 at 12.
    /// </summary>
    [Theory]
    [InlineData(LipSyncMode.FromSpeechText, "the", 15, "0@0 2@0 0@2")]
    [InlineData(LipSyncMode.ReadPamelaFile, "framespersecond:30\n[Speech]\n6:TH0\n3:A1\n9:\n12:zz0", 30, "0@0 1@3 2@6 0@12")]
    [InlineData(LipSyncMode.ReadSapiFile, "word 1 2 x\r\nphn 30 40 75 E\r\nphn 50", 60, "0@0 1@30")]
    [InlineData(LipSyncMode.ReadPapagayoFile, "MohoSwitch1\n2 TH\n4 rest\n6 etc\n12 WQ", 24, "0@0 2@2 0@12")]
    public void Mouth_shapes_come_from_the_text_or_a_file(LipSyncMode mode, string source, int rate, string expected)
    {
        Start(Cast);
        Rules.phonemes = ["rest", "a/e", "th"];
        Write("mouth.txt", source);
        var shapes = KickStarter.dialog.GenerateLipSyncShapes(mode, 1, Ann, "", source, Content.Load<TextAsset>("mouth.txt"));
        Assert.Equal(
            expected, string.Join(' ', shapes.Select(shape => $"{shape.frame}@{(shape.timeIndex - Clock.Time) * rate:0}")));
    }

    /// <summary>
    /// Starts with a comma because it is appended to the cast's objects, and takes one action or
    /// several parted by commas.
    /// </summary>
    private static string Scene(string actions) =>
        $$""", { "name": "Scene", "components": [{ "type": "Cutscene", "actions": [{{actions}}] }] }""";

    private static Speech Say(string text) => Assert.IsType<Speech>(KickStarter.dialog.StartDialog(Ann, text));

    /// <summary>
    /// A null line counts as finished, so a line that never started shows up as a wrong length and
    /// not as a hang.
    /// </summary>
    private static float SecondsOf(Speech? line)
    {
        float start = Clock.Time;
        RunUntil(() => line is not { isAlive: true });
        return Clock.Time - start;
    }
}
