/*
 * Turns JSON values into the simple values that content may hold, such as numbers, texts, enums,
 * vectors and colours. Callers ask Covers first and then call Read, which takes enums through
 * Member and looks up everything else in the Forms table. Each form answers null for JSON that
 * does not suit it, and Read turns that null into a report on the node. Null therefore always
 * means a mistake here, and the caller decides which value stands in for it.
 */
using System.Text.Json;

namespace Quillon.Engine;

/// <summary>How numbers, texts, vectors, colours and the like are written in content.</summary>
internal static class PlainValues
{
    /// <summary>
    /// Expected completes the message that Read reports, so it must describe just what the function
    /// beside it accepts. The entry for object tries the narrow forms first: 3 becomes an int, 2.5
    /// fails as an int and becomes a float.
    /// </summary>
    private static readonly Dictionary<Type, (string Expected, Func<JsonElement, object?> Read)> Forms = new()
    {
        [typeof(bool)] = ("true or false", json => Truth(json)),
        [typeof(int)] = ("a whole number", json => Whole(json)),
        [typeof(long)] = ("a whole number", json => IsNumber(json) && json.TryGetInt64(out long number) ? number : null),
        [typeof(float)] = ("a number", json => Number(json)),
        [typeof(double)] = ("a number", json => Number(json) is null ? null : json.GetDouble()),
        [typeof(string)] = ("a text", Text),
        [typeof(char)] = ("one character", json => Text(json) is [char letter] ? letter : null),
        [typeof(object)] =
            ("a number, a text, true or false", json => Truth(json) ?? Whole(json) ?? (object?)Number(json) ?? Text(json)),
        [typeof(Vector2)] = ("[x, y]", json => Numbers(json) is [var x, var y] ? new Vector2(x, y) : null),
        [typeof(Vector3)] = ("[x, y, z]", json => Numbers(json) is [var x, var y, var z] ? new Vector3(x, y, z) : null),
        [typeof(Vector4)] = ("[x, y, z, w]", json => Numbers(json) is { Length: 4 } all ? new Vector4(all) : null),
        [typeof(Quaternion)] =
            ("[pitch, yaw, roll]", json => Numbers(json) is [var x, var y, var z] ? Quaternion.FromEuler(x, y, z) : null),
        [typeof(Rect)] =
            ("[x, y, width, height]", json => Numbers(json) is [var x, var y, var w, var h] ? new Rect(x, y, w, h) : null),
        [typeof(Color)] = ("\"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a]", json => Colour(json)),
        [typeof(Insets)] = ("a number, [across, down] or [left, top, right, bottom]", json => Edges(json)),
        [typeof(CurveKey)] = ("[time, value] or [time, value, inTangent, outTangent]", json => Key(json)),
        [typeof(LayerMask)] = ("\"All\" or a list of layer names", json => Mask(json)),
    };

    /// <summary>
    /// Filled by MembersOf the first time an enum is read, then kept by enum type and member name.
    /// </summary>
    private static readonly Dictionary<Type, Dictionary<string, object>> EnumMembers = [];

    /// <summary>
    /// Must hold before Read is called, because looking up a type that Forms lacks throws.
    /// </summary>
    public static bool Covers(Type type) => type.IsEnum || Forms.ContainsKey(type);

    /// <summary>The value, or null after reporting what was expected.</summary>
    public static object? Read(ContentNode node, Type type)
    {
        object? value = type.IsEnum ? Member(node.Text, type) : Forms[type].Read(node.Json);
        if (value is null)
        {
            node.Expected(type.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(type))}" : Forms[type].Expected);
        }

        return value;
    }

    /// <summary>Flags are joined by commas. Numbers are refused, which the standard parser would take.</summary>
    private static object? Member(string? text, Type type)
    {
        Dictionary<string, object> members = MembersOf(type);
        // Names are matched with their case. One name is looked up directly, whether or not the
        // enum has flags. "A, B" splits into two names, which need the Flags attribute and must
        // both be members before the whole text is parsed. Text that is null gives null.
        return text?.Split(',', StringSplitOptions.TrimEntries) switch
        {
            [string name] => members.GetValueOrDefault(name),
            { } names when type.IsDefined(typeof(FlagsAttribute), false) && names.All(members.ContainsKey) => Enum.Parse(type, text),
            _ => null,
        };
    }

    // Kept, since the runtime's own lists of an enum's names go with every full collection and are read again.
    private static Dictionary<string, object> MembersOf(Type type)
    {
        if (!EnumMembers.TryGetValue(type, out Dictionary<string, object>? members))
        {
            // Both are in the order of the values, so a name that repeats another's value keeps its own.
            string[] names = Enum.GetNames(type);
            Array values = Enum.GetValues(type);
            members = EnumMembers[type] = [];
            for (int i = 0; i < names.Length; i++)
            {
                members[names[i]] = values.GetValue(i)!;
            }
        }

        return members;
    }

    private static bool IsNumber(JsonElement json) => json.ValueKind == JsonValueKind.Number;

    private static bool? Truth(JsonElement json) =>
        json.ValueKind is JsonValueKind.True or JsonValueKind.False ? json.GetBoolean() : null;

    /// <summary>
    /// A fraction such as 1.5, or a number beyond int such as 3000000000, gives null.
    /// </summary>
    private static int? Whole(JsonElement json) => IsNumber(json) && json.TryGetInt32(out int number) ? number : null;

    /// <summary>
    /// A number too large for a float, such as 1e39, can parse as infinity, so finiteness is tested
    /// as well. The form for double passes through here too and so keeps to the range of a float.
    /// </summary>
    private static float? Number(JsonElement json) =>
        IsNumber(json) && json.TryGetSingle(out float number) && float.IsFinite(number) ? number : null;

    private static string? Text(JsonElement json) => json.ValueKind == JsonValueKind.String ? json.GetString() : null;

    /// <summary>
    /// One unsuitable item makes the whole array null. An empty array gives an empty result, which
    /// matches none of the patterns that the callers test.
    /// </summary>
    private static float[]? Numbers(JsonElement json) =>
        json.ValueKind == JsonValueKind.Array && json.EnumerateArray().All(item => Number(item) is not null)
            ? [.. json.EnumerateArray().Select(item => item.GetSingle())]
            : null;

    /// <summary>
    /// Text is no array, so Numbers gives null for it and the last case parses it.
    /// </summary>
    private static Color? Colour(JsonElement json) => Numbers(json) switch
    {
        [var r, var g, var b] => new Color(r, g, b),
        [var r, var g, var b, var a] => new Color(r, g, b, a),
        _ => Color.TryParse(Text(json), out Color color) ? color : null,
    };

    /// <summary>
    /// [4, 8] gives left 4, top 8, right 4 and bottom 8, while a bare number goes to the last case.
    /// </summary>
    private static Insets? Edges(JsonElement json) => Numbers(json) switch
    {
        [var across, var down] => new Insets(across, down, across, down),
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => Number(json) is { } all ? new Insets(all) : null,
    };

    private static CurveKey? Key(JsonElement json) => Numbers(json) switch
    {
        [var time, var value] => new CurveKey(time, value),
        [var time, var value, var inTangent, var outTangent] => new CurveKey(time, value, inTangent, outTangent),
        _ => null,
    };

    private static LayerMask? Mask(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array)
        {
            return Text(json) == "All" ? LayerMask.All : null;
        }

        LayerMask[] layers = [.. json.EnumerateArray().Select(item => LayerMask.Of(Text(item) ?? ""))];
        // One layer that comes out as None refuses the whole list, so a bad name is reported and
        // not dropped. An empty list is valid and gives the mask None.
        return layers.Contains(LayerMask.None) ? null : layers.Aggregate(LayerMask.None, (mask, layer) => mask | layer);
    }
}
