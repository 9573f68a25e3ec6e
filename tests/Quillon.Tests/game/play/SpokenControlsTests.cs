using System.Text.RegularExpressions;
using OV;

namespace Quillon.Tests;

/// <summary>The shipped lines that characters say: they tell what to do in the story's words, and leave the mouse to the tips
/// and the README.</summary>
public sealed partial class SpokenControlsTests : FrameworkTest
{
    public SpokenControlsTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    // "Button" is left out: the switch box has real ones.
    [GeneratedRegex(@"\b(click|clicks|tap|taps|press|presses|arrows)\b|\bpick (it|the|one)\b", RegexOptions.IgnoreCase)]
    private static partial Regex Control();

    [Fact]
    public void No_character_speaks_of_clicks_presses_arrows_or_picking_in_the_bag()
    {
        LoadScene("scenes/01_Shelter_snow");
        string[] spoken = [.. KickStarter.speechManager.lines
            .Where(line => line.textType == OV_TextType.Speech && Control().IsMatch(line.text))
            .Select(line => $"{line.lineID}: {line.text}")];
        Assert.Empty(spoken);
    }

    // A stop that hung past the end of a full Chinese or Japanese line touched the speech box's border. Kept in, a line may
    // take one more row; every one must still fit the box at its own size.
    [Fact]
    public void Every_Chinese_and_Japanese_line_keeps_its_stops_inside_the_speech_box_and_fits_its_rows()
    {
        LoadScene("scenes/01_Shelter_snow");
        RunUntil(() => PlayerMenus.GetMenuWithName("BixSubtitles")?.rectTransform is not null);
        UiText box = PlayerMenus.GetMenuWithName("BixSubtitles")!.rectTransform!.Find("Line")!.SceneObject.Get<UiText>()!;
        List<string> languages = KickStarter.speechManager.languages;
        List<string> faults = [];
        foreach (string language in (string[])["简体中文", "日本語", "繁体中文"])
        {
            int column = languages.IndexOf(language) - 1;
            foreach (SpeechLine line in KickStarter.speechManager.lines.Where(line => line.textType == OV_TextType.Speech))
            {
                box.Text = Tags().Replace(line.translationText[column], "");
                if (box.PreferredSize.Y > box.UiRect.Size.Y + 0.5f)
                {
                    faults.Add($"{line.lineID} {box.Text}: {box.PreferredSize.Y:F0} high in {box.UiRect.Size.Y:F0}");
                }
            }
        }

        Assert.False(box.StopsHang, "the speech box lets stops hang into its padding");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Laid out anew in every frame as it typed, a word begun at a row's end jumped to the next row once it reached the edge.
    [Fact]
    public void Every_letter_of_a_long_typed_line_appears_where_it_stays()
    {
        Display.SetResolution(1280, 720, false);
        EnterForPlay("scenes/Archive");
        const string Said = "The lights went out all over the city tonight, and nobody at the station seems to know why, or when they will be back.";
        // Zeni's subtitles show the lines that hold up play.
        KickStarter.stateHandler.EnforceCutsceneMode = true;
        KickStarter.dialog.StartDialog(KickStarter.player, Said);
        UiText? box = null;
        RunUntil(() => (box = Array.Find(Scenes.FindAll<UiText>(), text => text.Text.Length > 3 && Said.StartsWith(text.Text))) is not null);

        Dictionary<int, Vector2> first = [];
        List<string> moved = [];
        int frames = 0;
        for (; KickStarter.dialog.GetLatestSpeech() is { } line && line.displayText != line.WholeText && frames < 2000; frames++)
        {
            Step();
            for (int i = 0; i < box!.Text.Length; i++)
            {
                Vector2 place = box.PlaceOf(i);
                if (first.TryAdd(i, place) || Vector2.Distance(first[i], place) < 0.5f)
                {
                    continue;
                }

                moved.Add($"'{box.Text[i]}' ({i}) from {first[i]} to {place} at \"{box.Text}\"");
                first[i] = place;
            }
        }

        Assert.InRange(frames, 30, 1999);
        Assert.True(box!.PreferredSize.Y > box.FontSize * 2, "the line takes two rows or more");
        Assert.True(moved.Count == 0, string.Join("\n", moved.Take(5)));
    }

    // Unticking Subtitles seemed to do nothing: the lines a player saw were the ones with no voice, which must stay readable.
    [Fact]
    public void With_the_subtitles_off_a_voiced_line_shows_no_text_and_a_line_with_no_voice_still_does()
    {
        EnterForPlay("scenes/01_Shelter_snow");
        OV.Char bix = Array.Find(Scenes.FindAll<OV.Char>(), found => found.Name == "Bix")!;
        Options.SetSubtitles(false);
        bool Shown(Speech? line)
        {
            Run(0.5f);
            return line is not null && (KickStarter.playerMenus.GetMenusAssignedToSpeech(line).Any(menu => menu.IsOn())
                || ((string[])["BixSubtitles", "BixAsides", "BixSubtitlesInventory"]).Any(name => PlayerMenus.GetMenuWithName(name)?.IsOn() == true));
        }

        Speech? voiced = KickStarter.dialog.StartDialog(bix, 247);
        Assert.True(voiced?.hasAudio);
        Assert.False(Shown(voiced), "a voiced line shows its text with the subtitles off");
        voiced!.EndMessage(forceOff: true);
        Run(0.5f);

        Speech? unvoiced = KickStarter.dialog.StartDialog(bix, "The middle drawer is empty now. We took the microfilm.");
        Assert.True(Shown(unvoiced), "a line with no voice shows no text");

        Options.SetSubtitles(true);
        Assert.True(Shown(KickStarter.dialog.StartDialog(bix, 247)), "with the subtitles on, a voiced line shows no text");
    }

    [GeneratedRegex(@"\[[a-z]+:[^\]]*\]")]
    private static partial Regex Tags();
}
