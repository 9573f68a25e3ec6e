/*
 * Holds one table per language, each filled from its own text file, and finds a text by display
 * name and ID. LoadLanguages must run before the lookups, which give null until then. Read does
 * the parsing for both LoadLanguages and FindMistakes; the latter works on a fresh instance, so
 * checking the files leaves the loaded texts alone. The device's language is matched by code and
 * turned into a display name, so both ways of choosing a language end in GetLocString.
 */
namespace Quillon;

public partial class Settings
{
    /// <summary>Texts by four-character ID, in nine languages.</summary>
    public class Localization
    {
        public const string Russian = "Русский";
        public const string SimplifiedChinese = "简体中文";
        public const string TraditionalChinese = "繁体中文";
        public const string Korean = "한국어";
        public const string Japanese = "日本語";

        private const string English = "English";
        private const string Folder = "Languages/Switch/";
        private const int IDLength = 4;

        public readonly Dictionary<string, string> englishDictionary = [];
        public readonly Dictionary<string, string> germanDictionary = [];
        public readonly Dictionary<string, string> italianDictionary = [];
        public readonly Dictionary<string, string> spanishDictionary = [];
        public readonly Dictionary<string, string> russianDictionary = [];
        public readonly Dictionary<string, string> simplifiedChineseDictionary = [];
        public readonly Dictionary<string, string> traditionalChineseDictionary = [];
        public readonly Dictionary<string, string> koreanDictionary = [];
        public readonly Dictionary<string, string> japanesehDictionary = [];

        public string language = "english";

        private readonly Table[] tables;

        /// <summary>
        /// Each table shares its dictionary with the public field, so reading a file fills that
        /// field too. Lookups compare the display name exactly, so it must equal the name that
        /// callers pass in.
        /// </summary>
        public Localization() => tables =
        [
            new(English, "English", "en", englishDictionary),
            new("Deutsch", "German", "de", germanDictionary),
            new("Italiano", "Italian", "it", italianDictionary),
            new("Español", "Spanish", "es", spanishDictionary),
            new(Russian, "Russian", "ru", russianDictionary),
            new(SimplifiedChinese, "SimplifiedChinese", "zh", simplifiedChineseDictionary),
            new(Korean, "Korean", "ko", koreanDictionary),
            new(Japanese, "Japanese", "ja", japanesehDictionary),
            new(TraditionalChinese, "TraditionalChinese", "zh-Hant", traditionalChineseDictionary),
        ];

        /// <summary>The first mistake in each of the files.</summary>
        public static IEnumerable<string> FindMistakes() => new Localization().tables.Select(Read).OfType<string>();

        /// <summary>A mistake is logged and ends the reading: what came before it stays.</summary>
        public void LoadLanguages()
        {
            // The query is lazy: it stops at the first table with a mistake, and the tables after
            // that one are not read. Calling this again on the same instance would report the
            // first line as a duplicate, since its ID is already there.
            if (tables.Select(Read).FirstOrDefault(mistake => mistake is not null) is { } first)
            {
                Log.Error(first);
            }
        }

        /// <summary>
        /// Null when no table has the display name, and also when the table lacks the ID.
        /// </summary>
        public string? GetLocString(string? displayName, string id) =>
            Array.Find(tables, table => table.DisplayName == displayName)?.Texts.GetValueOrDefault(id);

        public string? GetSystemLangLocString(string id) => GetLocString(GetEditorLanguage(), id);

        public string GetSystemLangLanguage() => GetEditorLanguage();

        /// <summary>The display name of the device's language, or English when the table lacks it.</summary>
        public string GetEditorLanguage()
        {
            // Chinese is split by script or region: "zh-TW" and "zh-Hant-HK" give "zh-Hant", while
            // "zh-CN" gives "zh". For others the first part is enough, so "de-AT" gives "de".
            string code = App.Language.Name.Split('-') switch
            {
                ["zh", "Hant" or "TW" or "HK" or "MO", ..] => "zh-Hant",
                var parts => parts[0],
            };
            return Array.Find(tables, table => table.Code == code)?.DisplayName ?? English;
        }

        /// <summary>Fills a table, and returns the mistake that cut this short, if any.</summary>
        private static string? Read(Table table)
        {
            string path = Folder + table.File;
            if (Content.Resource<TextAsset>(path) is not { } file)
            {
                return $"{path}: the text file is missing";
            }

            // A line break after the last entry would leave an empty last line, which is reported
            // as lacking an ID.
            foreach ((int index, string line) in file.Text.Split("\r\n").Index())
            {
                // The length is checked first so that the slices below cannot fail. The text
                // follows the ID with no separator: "AB12Hello" stores "Hello" under "AB12". For a
                // repeated ID the first text stays.
                string? expected = line switch
                {
                    { Length: < IDLength } => "an ID of four characters",
                    _ when line.Contains('\n') => "CR LF at the end of the line",
                    _ => table.Texts.TryAdd(line[..IDLength], line[IDLength..]) ? null : "an ID that has not been used yet",
                };
                if (expected is not null)
                {
                    return $"{path}: line {index + 1}: expected {expected}";
                }
            }

            return null;
        }

        private sealed record Table(string DisplayName, string File, string Code, Dictionary<string, string> Texts);
    }
}
