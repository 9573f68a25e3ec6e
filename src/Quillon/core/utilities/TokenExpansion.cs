/*
 * Expands tokens such as [var:12] by rewriting one working string until nothing more can be
 * replaced. Run first offers the event tokens to the hub, once per key, then repeats passes over
 * the built-in forms. In a pass, FindValue cuts out what stands between the token's start and its
 * bracket, Resolve turns that into text, and Replace swaps it in. The working string and the
 * too-long flag are shared by these steps, so one instance serves one text.
 */
using System.Globalization;

namespace OV;

/// <summary>One run of replacing the square-bracket tokens of a text.</summary>
/// <remarks>
/// Each pass looks only at the first token of each kind. So values may themselves hold tokens, and a token that names
/// nothing hides the later ones of its kind.
/// </remarks>
internal struct TokenExpansion(string text, int language, LocalVariables? localVariables, List<ActionParameter>? parameters)
{
    // A value that holds its own token would otherwise be expanded for ever.
    private const int MaxPasses = 1000;
    /// <summary>
    /// The pass limit alone would not bound memory: a value that holds its own token twice doubles
    /// the tokens with each pass.
    /// </summary>
    private const int MaxGrowth = 100_000;

    /// <summary>
    /// The search is case-sensitive, hence both spellings of var. Forms are tried in this order,
    /// and a later one already sees what an earlier one put in during the same pass.
    /// </summary>
    private static readonly (string tokenStart, Kind Kind)[] forms =
    [
        ("[line:", Kind.Line),
        ("[param:", Kind.Parameter),
        ("[paramval:", Kind.ParameterValue),
        ("[paramlabel:", Kind.ParameterLabel),
        ("[var:", Kind.GlobalVariable),
        ("[Var:", Kind.GlobalVariable),
        ("[localvar:", Kind.LocalVariable),
        ("[compvar:", Kind.ComponentVariable),
    ];

    /// <summary>
    /// A text of 50 characters may grow to 100,050.
    /// </summary>
    private readonly long maxLength = (long)text.Length + MaxGrowth;
    private string current = text;
    private bool isTooLong;

    private enum Kind
    {
        Line,
        Parameter,
        ParameterValue,
        ParameterLabel,
        GlobalVariable,
        LocalVariable,
        ComponentVariable,
    }

    public string Run()
    {
        ReplaceEventTokens();
        int passes = 0;
        while (passes < MaxPasses && RunPass())
        {
            passes++;
        }

        return current;
    }

    private static bool TryParse(ReadOnlySpan<char> digits, out int number) =>
        int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    /// <summary>
    /// Expects two numbers, so "12:3" means variable 3 of the holder with ID 12. A missing or
    /// leading colon gives null.
    /// </summary>
    private static GVar? FindComponentVariable(ReadOnlySpan<char> value)
    {
        int colon = value.IndexOf(':');
        return colon > 0 && TryParse(value[..colon], out int holderID) && TryParse(value[(colon + 1)..], out int variableID)
            ? ConstantID.GetComponent<Variables>(holderID)?.GetVariable(variableID)
            : null;
    }

    /// <summary>
    /// Runs before the passes and not again, so event tokens that arrive inside a variable's value
    /// stay as they are.
    /// </summary>
    private void ReplaceEventTokens()
    {
        if (KickStarter.runtimeVariables?.textEventTokenKeys is not { } keys || KickStarter.eventManager is not { } hub)
        {
            return;
        }

        foreach (string key in keys)
        {
            string tokenStart = "[" + key + ":";
            if (!string.IsNullOrEmpty(key) && FindValue(tokenStart) is { } value)
            {
                Replace(tokenStart, value, hub.Call_OnRequestTextTokenReplacement(key, value));
            }
        }
    }

    private bool RunPass()
    {
        bool replaced = false;
        foreach ((string tokenStart, Kind kind) in forms)
        {
            if (FindValue(tokenStart) is { } value && Resolve(kind, value) is { } replacement)
            {
                replaced |= Replace(tokenStart, value, replacement);
            }
        }

        return replaced;
    }

    /// <summary>
    /// In "Hi [var:12]" the token starts at 3, its value at 8 and the bracket is at 10, which gives
    /// "12". An empty value or a missing bracket gives null.
    /// </summary>
    private readonly string? FindValue(string tokenStart)
    {
        int tokenIndex = current.IndexOf(tokenStart, StringComparison.Ordinal);
        if (tokenIndex < 0)
        {
            return null;
        }

        int tokenValueStartIndex = tokenIndex + tokenStart.Length;
        int tokenValueEndIndex = current.IndexOf(']', tokenValueStartIndex);
        return tokenValueEndIndex > tokenValueStartIndex ? current[tokenValueStartIndex..tokenValueEndIndex] : null;
    }

    /// <summary>
    /// Null leaves the token in the text. An empty line counts as null, whereas an empty variable
    /// value removes its token.
    /// </summary>
    private readonly string? Resolve(Kind kind, string value)
    {
        // This kind goes first because its pair of numbers would fail the single-number parse
        // below.
        if (kind == Kind.ComponentVariable)
        {
            return FindComponentVariable(value)?.GetValue(language);
        }

        if (!TryParse(value, out int id))
        {
            return null;
        }

        return kind switch
        {
            Kind.Line => KickStarter.runtimeLanguages?.GetCurrentLanguageText(id) is { Length: > 0 } line ? line : null,
            Kind.GlobalVariable => GlobalVariables.GetVariable(id, true)?.GetValue(language),
            Kind.LocalVariable => LocalVariables.GetVariable(id, localVariables)?.GetValue(language),
            _ => parameters?.FindBy(static parameter => parameter.ID, id) is { } found ? Describe(found, kind) : null,
        };
    }

    private readonly string Describe(ActionParameter parameter, Kind kind) => kind switch
    {
        Kind.ParameterLabel => parameter.GetLabel(),
        Kind.ParameterValue when parameter.GetVariable() is { } variable => variable.GetValue(language),
        _ => parameter.GetValueAsString(),
    };

    /// <summary>
    /// Replaces every copy of the token, after working out the new length: two 8-character tokens
    /// replaced by 20 characters add 2 * (20 - 8) = 24. Once a replacement would pass the limit the
    /// flag stays set, so all later ones are refused and the passes end.
    /// </summary>
    private bool Replace(string tokenStart, string value, string replacement)
    {
        string token = tokenStart + value + "]";
        long growth = (long)current.AsSpan().Count(token) * (replacement.Length - token.Length);
        isTooLong |= current.Length + growth > maxLength;
        if (!isTooLong)
        {
            current = current.Replace(token, replacement);
        }

        return !isTooLong;
    }
}
