/*
 * Represents a colour as four floats and does its arithmetic by passing through Vector4, so alpha
 * is treated like the other channels. Nothing here limits channels to 0..1, so products may go
 * beyond it. TryParse turns hexadecimal text into the same form.
 */
using System.Globalization;

namespace Quillon.Engine;

/// <summary>A colour with straight alpha; channels normally run from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>
    /// Alpha is scaled too; follow with WithAlpha to keep the opacity.
    /// </summary>
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
        {
            return false;
        }

        // Six digits gain an opaque alpha byte, so both lengths unpack alike: "#FF8000" becomes
        // 0xFF8000FF, giving red 1, green 128/255, blue 0 and alpha 1.
        bits = digits.Length == 6 ? (bits << 8) | 0xFF : bits;
        color = FromVector(new Vector4(bits >> 24, (bits >> 16) & 0xFF, (bits >> 8) & 0xFF, bits & 0xFF) / 255);
        return true;
    }

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);
}
