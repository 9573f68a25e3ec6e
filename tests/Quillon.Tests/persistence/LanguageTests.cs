/*
 * Checks how texts are translated by line ID and language index, how a translation table is
 * imported while the game runs, and what a newly created language takes over from the authored
 * one. Each test launches a game and then asks RuntimeLanguages.
 */
using OV;

namespace Quillon.Tests;

public sealed class LanguageTests : SavingTest
{
    private static RuntimeLanguages Languages => KickStarter.runtimeLanguages;

    /// <summary>
    /// Index 0 and -1 give the text as passed in, and so do the IDs -1 and 99, which match no line.
    /// A known line without a text in the language gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(12, 0, "Given")]
    [InlineData(12, 1, "Hallo")]
    [InlineData(12, 2, "")]
    [InlineData(12, -1, "Given")]
    [InlineData(-1, 1, "Given")]
    [InlineData(99, 1, "Given")]
    public void A_text_is_translated_when_its_line_is_known(int lineID, int language, string expected)
    {
        Launch();
        Assert.Equal(expected, Languages.GetTranslation("Given", lineID, language));
    }

    [Fact]
    public void A_text_that_cannot_be_translated_is_reported_once_however_often_it_is_asked_for()
    {
        Launch();
        for (int frame = 0; frame < 3; frame++)
        {
            Languages.GetTranslation("Go", -1, 1);
            Languages.GetTranslation("Given", 99, 1);
        }

        Assert.Single(Messages, message => message.StartsWith("Cannot find translation for 'Go'", StringComparison.Ordinal));
        Assert.Single(Messages, message => message.StartsWith("Cannot find translation for 'Given'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("French", 2, true, "Oui,\nsalut", "Bye")]
    [InlineData("German", 2, false, "Oui,\nsalut", "")]
    [InlineData("German", 3, false, "Hallo", "Tschüss")]
    public void An_imported_column_outlasts_a_change_of_language(
        string name, int column, bool ignoreEmptyCells, string first, string second)
    {
        Write("table.txt", "ID|Original|New\r\n12|Hello|Oui,[break]salut\n\nx|y|z\n13|Bye|");
        Launch();

        Languages.ImportRuntimeTranslation(Content.Load<TextAsset>("table.txt"), name, column, ignoreEmptyCells, isRTL: true);
        Options.SetLanguage(Languages.Languages.IndexOf(name));

        Assert.Equal((first, second), (Languages.GetCurrentLanguageText(12), Languages.GetCurrentLanguageText(13)));
        Assert.Equal((true, false), (Languages.LanguageReadsRightToLeft(name), Languages.LanguageReadsRightToLeft(7)));
    }

    // The lists hold a third entry, left behind by a language taken out of the settings.
    [Theory]
    [InlineData(false, "fuse box")]
    [InlineData(true, "Fuse box")]
    public void A_created_language_writes_names_in_a_sentence_as_the_authored_text_does(bool authoredCapitalises, string expected)
    {
        Launch();
        SpeechManager settings = KickStarter.speechManager;
        // The new language lands on index 2, where the leftover entry is the opposite of the
        // authored one, so using the leftover would give the wrong case.
        settings.languageCapitalisesNouns = [authoredCapitalises, true, !authoredCapitalises];
        Languages.TransferFromManager();

        Languages.CreateLanguage("Cymraeg", isRTL: false);

        int created = Languages.Languages.IndexOf("Cymraeg");
        Assert.Equal((2, expected), (created, AdvGame.InSentence("Fuse box", created)));
    }
}
