using System.Globalization;

namespace OV;

/// <summary>The text form of the numbers in variables and parameters, which is the same in every culture.</summary>
public static class ValueText
{
    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Of(Vector3 value, string separator) => string.Join(separator, Of(value.X), Of(value.Y), Of(value.Z));

    public static bool TryReadInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>0 when the text is not a whole number.</summary>
    public static int ToInt(string text) => TryReadInt(text, out int value) ? value : 0;

    /// <summary>0 when the text is not a number.</summary>
    public static float ToFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0;
}
