using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.XPath;

namespace OV;

public static partial class AdvGame
{
    private const int LastUniqueNameNumber = 19;

    public static string ConvertTokens(string? text) => ConvertTokens(text, Options.GetLanguage());

    /// <summary>Replaces tokens such as "[var:3]" by what they stand for; those that name nothing stay as written.</summary>
    public static string ConvertTokens(
        string? text, int languageNumber, LocalVariables? localVariables = null, List<ActionParameter>? parameters = null)
    {
        if (text == null || !text.Contains('['))
        {
            return text ?? "";
        }

        localVariables = localVariables.OrNull() ?? KickStarter.localVariables;
        text = new TokenExpansion(text, languageNumber, localVariables, parameters).Run();
        return KickStarter.runtimeVariables?.ConvertCustomTokens(text) ?? text;
    }

    /// <summary>Escapes the two characters that separate records and fields in saved text.</summary>
    public static string PrepareStringForSaving(string text) => text.Replace("|", "*PIPE*").Replace(":", "*COLON*");

    public static string PrepareStringForLoading(string text) => text.Replace("*PIPE*", "|").Replace("*COLON*", ":");

    /// <summary>A name as it reads inside a sentence, such as "Use lantern on fuse box": its first letter small, unless the
    /// language capitalises nouns or the first word is written in capitals, like "TV"; what follows stays as written.</summary>
    public static string InSentence(string name, int language)
    {
        bool keeps = name.Length == 0 || !char.IsUpper(name[0]) || (name.Length > 1 && char.IsUpper(name[1]))
            || KickStarter.runtimeLanguages?.LanguageCapitalisesNouns(language) == true;
        return keeps ? name : string.Concat(char.ToLowerInvariant(name[0]).ToString(), name.AsSpan(1));
    }

    /// <summary>Joins two parts of a label in the language's reading order.</summary>
    public static string CombineLanguageString(string? string1, string? string2, int langugeIndex, bool separateWithSpace = true)
    {
        if (string.IsNullOrEmpty(string1) || string.IsNullOrEmpty(string2))
        {
            return string1 + string2;
        }

        string gap = separateWithSpace ? " " : "";
        return KickStarter.runtimeLanguages?.LanguageReadsRightToLeft(langugeIndex) == true
            ? string2 + gap + string1
            : string1 + gap + string2;
    }

    /// <summary>The value of an arithmetic formula, or 0 with a warning when it is malformed.</summary>
    public static double CalculateFormula(string formula)
    {
        // In XPath a hyphen may be part of a name, and a slash is a step along a path.
        string expression = Operator().Replace(formula, " $0 ").Replace("/", " div ").Replace("%", " mod ");
        try
        {
            if (new XmlDocument().CreateNavigator()?.Evaluate("number(" + expression + ")") is double result)
            {
                return result;
            }
        }
        catch (XPathException)
        {
            // Reported below, like a formula that closes the bracket and yields no number.
        }

        OVDebug.LogWarning("Cannot compute formula: " + formula);
        return 0;
    }

    /// <summary>The name, numbered if need be so that no scene object bears it.</summary>
    public static string UniqueName(string name)
    {
        string candidate = name;
        for (int number = 2; number <= LastUniqueNameNumber && Scenes.FindByName(candidate) != null; number++)
        {
            candidate = name + number;
        }

        return candidate;
    }

    [GeneratedRegex(@"[+\-*^]")]
    private static partial Regex Operator();
}
