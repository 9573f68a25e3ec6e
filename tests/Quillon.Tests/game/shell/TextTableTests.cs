/*
 * Checks the table of texts, looked up by language name and four-digit id: which language a device
 * culture selects, whether the shipped languages are complete, how a malformed file is read, and
 * how a shown text follows the chosen language.
 */
using System.Globalization;
using OV;

namespace Quillon.Tests;

public sealed class TextTableTests : ShellTest
{
    private static Settings.Localization Table => Quillon.Settings.Instance.languages;

    /// <summary>
    /// Brazilian Portuguese has no texts here and gets English, Austrian German gets German, and
    /// Chinese divides into simplified and traditional by region or script.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "Loading")]
    [InlineData("de-AT", "Wird geladen")]
    [InlineData("zh-CN", "加载中")]
    [InlineData("zh-TW", "載入中")]
    [InlineData("zh-Hant", "載入中")]
    [InlineData("ja", "ロード中")]
    public void The_language_of_the_device_picks_the_text(string culture, string text)
    {
        Relaunch(options => options with { Language = CultureInfo.GetCultureInfo(culture) });
        Assert.Equal(text, Table.GetSystemLangLocString("0025"));
    }

    [Fact]
    public void Every_language_of_the_game_has_every_text()
    {
        Borrow("sounds/voice");
        Borrow("managers/speech.json", asKey: "speech");
        List<string> languages = Content.Load<SpeechManager>("speech")?.languages ?? [];
        Assert.Equal(["Русский", "简体中文", "한국어", "日本語"], languages[5..9]);
        // A missing text becomes an empty one, so both fail alike.
        Assert.All(languages, language =>
            Assert.All(Table.englishDictionary.Keys, id => Assert.NotEmpty(Table.GetLocString(language, id) ?? "")));
        Assert.Null(Table.GetLocString("english", "0025"));
    }

    [Theory]
    [InlineData("0025Laden\r\n0026\r\n")]
    [InlineData("0025Laden\r\n0026\r\n0025Nochmal")]
    public void A_bad_line_ends_the_reading_and_is_reported_by_the_content_check(string german)
    {
        Write("resources/Languages/Switch/German.txt", german);
        Assert.Equal(("Laden", ""), (Table.GetLocString("Deutsch", "0025"), Table.GetLocString("Deutsch", "0026")));
        Assert.Null(Table.GetLocString("Italiano", "0025"));
        Assert.Single(TakeErrors());

        Assert.Contains("German: line 3", Assert.Single(Quillon.Settings.Localization.FindMistakes()));
    }

    [Fact]
    public void A_text_follows_the_chosen_language_and_stays_when_it_has_no_entry()
    {
        // SetLanguage takes an index into this list: 1 is Deutsch, and 2 is Esperanto, which has
        // no texts, so the German one stays.
        KickStarter.speechManager.languages = ["English", "Deutsch", "Esperanto"];
        Start(Holder("""{ "type": "UiText" }, { "type": "CustomLocalization", "textID": "0025" }"""));
        Assert.Equal("Loading", Find<UiText>("Holder").Text);

        Options.SetLanguage(1);
        Options.SetLanguage(2);
        Assert.Equal("Wird geladen", Find<UiText>("Holder").Text);
        Assert.Equal(2, TakeErrors().Length);
    }
}
