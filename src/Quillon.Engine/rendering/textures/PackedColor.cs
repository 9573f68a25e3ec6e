namespace Quillon.Engine;

/// <summary>A colour as the four bytes that textures and vertices store.</summary>
public readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    public PackedColor(Color color)
        : this(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A))
    {
    }

    public static PackedColor White => new(255, 255, 255, 255);

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    internal static byte ToByte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
