using System.Globalization;

namespace Quillon.Engine;

/// <summary>A way out of an animator state.</summary>
public sealed class AnimatorTransition
{
    private AnimatorCondition[]? conditions;

    public string To { get; set; } = "";

    /// <summary>All must hold. Each is "Name", "!Name", or a comparison such as "Name > 0.5".</summary>
    public List<string> When { get; set; } = [];

    /// <summary>The normalised time that the state must reach first. With no conditions either, that is its end.</summary>
    public float? ExitTime { get; set; }

    /// <summary>Of the cross-fade, in seconds.</summary>
    public float Duration { get; set; } = 0.2f;

    internal AnimatorCondition[] Conditions => conditions ??= [.. When.Select(AnimatorCondition.Parse)];

    internal bool IsDue(float previousTurns, float turns, bool loops)
    {
        if ((ExitTime ?? (When.Count == 0 ? 1 : null)) is not { } exit)
        {
            return true;
        }

        // A looping state offers the exit once in every turn.
        return turns >= exit && (!loops || When.Count == 0 || MathF.Floor(turns - exit) > MathF.Floor(previousTurns - exit));
    }
}

/// <summary>A test of one animator parameter.</summary>
internal sealed record AnimatorCondition(string Parameter, string Comparison, float Threshold)
{
    // The longer signs first, so that ">=" is not read as ">".
    private static readonly string[] Comparisons = [">=", "<=", "==", "!=", ">", "<"];

    public static AnimatorCondition Parse(string text)
    {
        foreach (string sign in Comparisons)
        {
            if (text.Split(sign, StringSplitOptions.TrimEntries) is [var name, var number]
                && float.TryParse(number, CultureInfo.InvariantCulture, out float threshold))
            {
                return new(name, sign, threshold);
            }
        }

        return text.StartsWith('!') ? new(text[1..].Trim(), "==", 0) : new(text.Trim(), "!=", 0);
    }

    public bool Holds(double value) => Comparison switch
    {
        ">=" => value >= Threshold,
        "<=" => value <= Threshold,
        ">" => value > Threshold,
        "<" => value < Threshold,
        "==" => value == Threshold,
        _ => value != Threshold,
    };
}
