/*
 * Plays spoken lines through the shipped speech manager and watches what the listener and reader
 * get: sound, a moving mouth, an expression, and text that stays up long enough. The constructor
 * lends the test the content folders and a References file, then StartWith puts one character in
 * the scene as the player. The tests start a line through KickStarter.dialog and step the clock,
 * so their checks depend on how much time has run since the line began.
 */
using System.Text.Json.Nodes;
using OV;

namespace Quillon.Tests;

/// <summary>The shipped characters with the shipped speech manager.</summary>
public sealed class VoiceTests : FrameworkTest
{
    private const int OldCity = 254;

    public VoiceTests()
    {
        string[] folders = ["managers", "sounds", "templates", "models", "animation", "pictures", "lists", "shaders"];
        Array.ForEach(folders, folder => Borrow(folder));
        // Only the speech manager comes from the shipped content; the other managers are left
        // empty, so their shipped settings play no part.
        Write("References", """
            { "type": "References", "settingsManager": { "saveFileName": "Test" }, "speechManager": "managers/speech",
              "actionsManager": {}, "sceneManager": {}, "inventoryManager": {}, "variablesManager": {}, "cursorManager": {},
              "menuManager": {} }
            """);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Bix_is_heard_in_any_language_and_his_jaw_follows_the_voice(int language)
    {
        Player bix = StartWith("bix");
        Options.SetLanguage(language);
        Transform jaw = Find<Transform>("Jaw");
        float peak = 0;
        // Appending the old peak to the new samples keeps a running maximum. The handler is
        // attached before the line starts so that its first samples count.
        Audio.Mixed += samples => peak = samples.ToArray().Append(peak).Max(MathF.Abs);
        Speech? line = KickStarter.dialog.StartDialog(bix, OldCity);
        Run(0.12f);
        // The jaw is open when it points lower than the head does, while still facing forward.
        Assert.True(jaw.Forward.Y < Find<Transform>("Head").Forward.Y - 0.1f && jaw.Forward.Z > 0);

        // The pause between the two sentences.
        Run(0.85f);
        // About 0.97 s into the line the jaw must be within one degree of closed. The audio check
        // that follows shows that silence closed it, not the end of the line.
        Assert.InRange(Quaternion.Angle(jaw.LocalRotation, Quaternion.Identity), 0, 1);
        Assert.True(line?.IsPlayingAudio());
        RunUntil(() => jaw.LocalEuler.X is > 5 and < 11, seconds: 1);
        RunUntil(() => !bix.isTalking, seconds: 2);
        Run(0.3f);
        Assert.InRange(Quaternion.Angle(jaw.LocalRotation, Quaternion.Identity), 0, 1);
        // The lower bound fails on silence, the upper one on a mix that is too loud.
        Assert.InRange(peak, 0.1f, 0.9f);
    }

    [Fact]
    public void Flat_Bix_speaks_too()
    {
        Player bix = StartWith("pixel_bix");
        Speech? line = KickStarter.dialog.StartDialog(bix, OldCity);
        SpriteRenderer picture = Find<SpriteRenderer>("Sprite");
        Run(0.1f);
        Assert.Equal(32, picture.Sprite?.Region.X);
        Run(0.85f);
        // At about 0.95 s the voice is in its pause: the picture is back at region 0 from the 32
        // seen at 0.1 s, though the audio still plays.
        Assert.Equal((true, 0), (line?.IsPlayingAudio(), picture.Sprite?.Region.X));
    }

    [Theory]
    [InlineData("zeni")]
    [InlineData("bix")]
    public void Lip_sync_leaves_the_expression_alone(string template)
    {
        Player speaker = StartWith(template);
        KickStarter.dialog.StartDialog(speaker, "[expression:Worried]Did it work?", lineID: template == "bix" ? OldCity : -1);
        Run(1);
        // The token in the text picks the expression. After a second of speech its key must still
        // be the active one in group 0.
        Assert.Equal(1, speaker.GetShapeable()?.GetGroup(0)?.GetActiveKeyID());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(8)]
    public void Every_line_a_timeline_holds_stays_whole_long_enough_to_read(int language)
    {
        Player bix = StartWith("bix");
        Options.SetLanguage(language);
        foreach ((string text, int lineID, float clipSeconds) in HeldLines())
        {
            // The hold token is added after translation, so it ends the text in whichever language
            // is tested.
            string held = Speech.Translate(text, lineID) + Speech.HoldToken;
            Speech? line = KickStarter.dialog.StartDialog(bix, held, lineID: lineID);
            float whole = 0;
            for (float t = 0; t < clipSeconds; t += FrameSeconds)
            {
                Step(1);
                // Only frames in which the line is alive and has finished scrolling count as
                // reading time.
                whole += line is { isAlive: true } && !line.IsScrolling() ? FrameSeconds : 0;
            }

            // The line is ended, and a frame run, before the next one starts, so that two lines
            // never overlap.
            line?.EndMessage(forceOff: true);
            Step(1);
            // A line that never started leaves the sum at 0 and fails, as even an empty text asks
            // for 2 s.
            Assert.True(whole >= ReadingSeconds(line?.FullText ?? ""), $"{lineID} in {language} is whole for {whole:0.0} s");
        }
    }

    /// <summary>
    /// At 130 words a minute, and never under 2 s; a Chinese or Japanese character counts as a third of a word (about 390
    /// a minute, a slow reader's pace).
    /// </summary>
    private static float ReadingSeconds(string text)
    {
        // Text without spaces counts as a single word here, so the larger of the two measures is
        // used: 13 words or 39 ideographs both give 6 s, while 4 words give 1.8 s and are raised
        // to 2. The character range also takes in Hangul and full-width forms.
        int words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        int ideographs = text.Count(letter => letter >= '\u2E80' && letter <= '\uFFEF');
        return MathF.Max(2, MathF.Max(words, ideographs / 3f) * 60 / 130);
    }

    /// <summary>
    /// Reads the lines straight from the timeline files, keeping only tracks that play for the
    /// length of their clip. A file without tracks, or a clip without a line ID or duration, throws
    /// instead of being passed over.
    /// </summary>
    private static IEnumerable<(string Text, int LineID, float Seconds)> HeldLines() =>
        Directory.GetFiles(Path.Combine(RepositoryRoot, "content", "timelines"), "*.json")
            .Select(file => JsonNode.Parse(File.ReadAllText(file))!)
            .SelectMany(json => json["tracks"]!.AsArray())
            .Where(track => (string?)track!["playbackMode"] == "ClipDuration")
            .SelectMany(track => track!["clips"]!.AsArray())
            .Select(clip => ((string)clip!["speechPlayableData"]!["messageText"]!,
                (int)clip["speechPlayableData"]!["lineID"]!, (float)clip["duration"]!));

    private Player StartWith(string template)
    {
        Start($$"""{ "name": "Speaker", "tag": "Player", "template": "templates/characters/{{template}}" }""");
        return Find<Player>("Speaker");
    }
}
