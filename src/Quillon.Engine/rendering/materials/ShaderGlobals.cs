/*
 * Keeps one set of named vectors, textures and keywords for the whole process, held in static
 * collections that last until Runtime.Stopped clears them.
 */
namespace Quillon.Engine;

/// <summary>Values and keywords that every shader sees; a material's own value for a property comes first.</summary>
public static class ShaderGlobals
{
    private static readonly Dictionary<string, Vector4> Vectors = [];
    private static readonly Dictionary<string, Texture?> Textures = [];
    private static readonly HashSet<string> Keywords = [];

    static ShaderGlobals() => Runtime.Stopped += Reset;

    /// <summary>
    /// Null means that the name was never set, which a caller can tell apart from a stored zero
    /// vector.
    /// </summary>
    public static Vector4? GetVector(string name) => Vectors.TryGetValue(name, out Vector4 value) ? value : null;

    public static void SetVector(string name, Vector4 value) => Vectors[name] = value;

    public static Texture? GetTexture(string name) => Textures.GetValueOrDefault(name).OrNull();

    public static void SetTexture(string name, Texture? value) => Textures[name] = value;

    public static bool HasKeyword(string keyword) => Keywords.Contains(keyword);

    /// <summary>
    /// A set, not a count: one call with false undoes any number with true.
    /// </summary>
    public static void SetKeyword(string keyword, bool on) => _ = on ? Keywords.Add(keyword) : Keywords.Remove(keyword);

    private static void Reset()
    {
        Vectors.Clear();
        Textures.Clear();
        Keywords.Clear();
    }
}
