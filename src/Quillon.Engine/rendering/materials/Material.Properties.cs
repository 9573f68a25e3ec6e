/*
 * Gives access to a material's shader properties by name. The standard names lead to the
 * material's own members, other names to a dictionary for each type. Numbers, colours and vectors
 * are all read through TryGetValue as a Vector4, and GetVector falls back on the shader's default
 * when the material holds no value. Textures and matrices have separate lookups.
 */
namespace Quillon.Engine;

public sealed partial class Material
{
    /// <summary>
    /// The copy constructor copies this and the other dictionaries one by one; a new one has to be
    /// added there too, or copies lose its values.
    /// </summary>
    private readonly Dictionary<string, Matrix4x4> matrices = [];

    public Dictionary<string, float> Floats { get; set; } = [];

    public Dictionary<string, Color> Colors { get; set; } = [];

    public Dictionary<string, Vector4> Vectors { get; set; } = [];

    public Dictionary<string, Texture?> Textures { get; set; } = [];

    /// <summary>Whether the property was given a value or the shader declares it; every material has the standard four.</summary>
    public bool HasProperty(string name) =>
        name == MainTextureProperty || TryGetValue(name, out _) || Textures.ContainsKey(name) || matrices.ContainsKey(name)
        || Shader?.Declares(name) == true;

    /// <summary>
    /// A float is spread over all four components, so 0.5 reads back as X of (0.5, 0.5, 0.5, 0.5);
    /// for a colour this gives the red.
    /// </summary>
    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name)
    {
        Vector4 value = GetVector(name);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    /// <summary>
    /// Asks Shader, not EffectiveShader: without a shader of its own, the material gives zero for a
    /// name it holds no value for.
    /// </summary>
    public Vector4 GetVector(string name) => TryGetValue(name, out Vector4 value) ? value : Shader?.DefaultOf(name) ?? default;

    public Texture? GetTexture(string name) =>
        (name == MainTextureProperty ? MainTexture : Textures.GetValueOrDefault(name)).OrNull();

    public Matrix4x4 GetMatrix(string name) => matrices.GetValueOrDefault(name, Matrix4x4.Identity);

    public void SetFloat(string name, float value)
    {
        // Gloss must go to its member, because TryGetValue never looks in Floats for that name.
        if (name == GlossProperty)
        {
            Gloss = value;
        }
        else
        {
            Floats[name] = value;
        }
    }

    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case ColorProperty:
                Color = value;
                break;
            case EmissionProperty:
                Emission = value;
                break;
            default:
                Colors[name] = value;
                break;
        }
    }

    public void SetVector(string name, Vector4 value) => Vectors[name] = value;

    /// <summary>Sets a matrix; in the shader, <c>matrix[i]</c> is row i of <paramref name="value"/>.</summary>
    public void SetMatrix(string name, Matrix4x4 value) => matrices[name] = value;

    public void SetTexture(string name, Texture? value)
    {
        if (name == MainTextureProperty)
        {
            MainTexture = value;
        }
        else
        {
            Textures[name] = value;
        }
    }

    internal static Vector4 AsVector(Color color) => new(color.R, color.G, color.B, color.A);

    internal bool TryGetValue(string name, out Vector4 value)
    {
        // The order decides when a name is held more than once: standard members first, then
        // Floats, Colors and Vectors.
        Vector4? found = name switch
        {
            ColorProperty => AsVector(Color),
            EmissionProperty => AsVector(Emission),
            GlossProperty => new Vector4(Gloss),
            _ when Floats.TryGetValue(name, out float number) => new Vector4(number),
            _ when Colors.TryGetValue(name, out Color color) => AsVector(color),
            _ when Vectors.TryGetValue(name, out Vector4 vector) => vector,
            _ => null,
        };
        value = found.GetValueOrDefault();
        return found.HasValue;
    }
}
