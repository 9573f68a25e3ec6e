/*
 * Adds languages while the game runs and fills them from tables of translations.
 * ImportRuntimeTranslation creates the language if its name is not listed, then
 * ProcessTranslationFile splits the table and passes each row to UpdateRuntimeTranslation. That
 * method only changes lines already in speechLinesDictionary, so the line table must be built
 * before an import. Language n sits at index n of the lists kept per language, but at n - 1 in a
 * line's translations.
 */
namespace OV;

public partial class RuntimeLanguages
{
    public static string AddLineBreaks(string? text) => text?.Replace("[break]", "\n") ?? "";

    /// <summary>Takes one column of a table, whose first column holds line IDs, as a new or an existing language.</summary>
    public void ImportRuntimeTranslation(
        TextAsset? textAsset, string languageName, int newTextColumn, bool ignoreEmptyCells = false, bool isRTL = false)
    {
        if (string.IsNullOrEmpty(textAsset?.Text))
        {
            return;
        }

        if (newTextColumn < 1)
        {
            OVDebug.LogWarning(
                $"Error importing language from {textAsset.Name}" +
                " - newTextColumn must be greater than zero, as the first column is reserved for ID numbers.");
            return;
        }

        // Has to be asked before CreateLanguage adds the name, as the closing log message depends
        // on it.
        bool isNew = !languages.Contains(languageName);
        if (isNew)
        {
            CreateLanguage(languageName, isRTL);
        }

        int language = languages.IndexOf(languageName);
        // An existing language takes the given direction too, so leaving isRTL out makes it read
        // from left to right.
        SetPadded(languageIsRightToLeft, language, isRTL, false);
        ProcessTranslationFile(language, textAsset.Text, newTextColumn, ignoreEmptyCells);
        OVDebug.Log((isNew ? "Created new language " : "Updated language ") + languageName);
    }

    /// <summary>Adds a language that starts as a copy of the authored texts, and writes its nouns as they do.</summary>
    /// <remarks>Every list kept per language gets the new entry, so that none reads a stale entry left beyond the
    /// languages.</remarks>
    public void CreateLanguage(string name, bool isRTL)
    {
        // Index 0 belongs to the authored text. With no languages listed, the new one still goes
        // to 1 and slot 0 is padded with "Original"; with three listed, it gets index 3.
        int language = Math.Max(1, languages.Count);
        bool capitalisesNouns = LanguageCapitalisesNouns(0);
        SetPadded(languages, language, name, "Original");
        SetPadded(languageIsRightToLeft, language, isRTL, false);
        SetPadded(languageCapitalisesNouns, language, capitalisesNouns, false);
        SetPadded(languageAudioPackages, language, "", "");
        SetPadded(languageLipsyncPackages, language, "", "");
        foreach (SpeechLine line in speechLinesDictionary.Values)
        {
            // Gaps are filled with the authored text as well. For language 3, a line without
            // translations ends up with three entries, so that a lookup finds text for each.
            SetPadded(line.translationText, language - 1, line.text, line.text);
        }
    }

    public void UpdateRuntimeTranslation(int lineID, int languageIndex, string text)
    {
        if (languageIndex < 1)
        {
            OVDebug.LogWarning("The language index must be greater than zero.");
        }
        else if (speechLinesDictionary.TryGetValue(lineID, out SpeechLine? line) && languageIndex <= line.translationText.Count)
        {
            // A line that is unknown, or has no entry yet for this language, is left alone without
            // a warning.
            line.translationText[languageIndex - 1] = text;
        }
    }

    // Authored lists may be shorter than the list of languages.
    private static void SetPadded<T>(List<T> list, int index, T value, T padding)
    {
        // A list of 1 entry and index 3 gives 3 + 1 - 1 = 3 padding entries, and the last is then
        // overwritten. A list that is long enough gets none.
        list.AddRange(Enumerable.Repeat(padding, Math.Max(0, index + 1 - list.Count)));
        list[index] = value;
    }

    private void ProcessTranslationFile(int languageIndex, string csvText, int column, bool ignoreEmptyCells)
    {
        string?[,] grid = CSVReader.SplitCsvGrid(csvText);
        // Leaves out the grid's spare column, so with 3 real columns the highest column accepted
        // is 2.
        int realColumns = grid.GetLength(0) - 1;
        if (column >= realColumns)
        {
            OVDebug.LogWarning(
                $"Cannot import translation file, as it does not have enough columns - searching for column index {column}");
            return;
        }

        // Row 0 is the header.
        for (int row = 1; row < grid.GetLength(1); row++)
        {
            // Skips rows without an ID, among them the grid's spare last row, which is null, and
            // the empty one after a final line break.
            if (grid[0, row] is not { Length: > 0 } cell)
            {
                continue;
            }

            // A cell missing from a short row becomes "" here and counts as empty. Unless empty
            // cells are ignored, it replaces the current translation.
            string text = AddLineBreaks(grid[column, row]);
            if (!ValueText.TryReadInt(cell, out int lineID))
            {
                OVDebug.LogWarning($"Error importing translation (ID:{cell}) on row #{row}.");
            }
            else if (text != "" || !ignoreEmptyCells)
            {
                UpdateRuntimeTranslation(lineID, languageIndex, text);
            }
        }
    }
}
