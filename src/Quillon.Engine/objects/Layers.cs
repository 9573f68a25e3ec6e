namespace Quillon.Engine;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask None => default;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    /// <summary>The mask of one layer; empty for the -1 of an unknown name.</summary>
    public static LayerMask Of(int layer) => layer is >= 0 and < Layers.Count ? new(1 << layer) : None;

    public static LayerMask Of(string layer) => Of(Layers.IndexOf(layer));

    public bool Contains(int layer) => (Bits & Of(layer).Bits) != 0;
}

/// <summary>Converts between the numbers of layers and the names they have in the engine's settings.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>The layer of that name, or -1.</summary>
    public static int IndexOf(string name) => Runtime.Settings.Layers.IndexOf(name);

    public static string NameOf(int layer) =>
        layer >= 0 && layer < Runtime.Settings.Layers.Count ? Runtime.Settings.Layers[layer] : "";
}
