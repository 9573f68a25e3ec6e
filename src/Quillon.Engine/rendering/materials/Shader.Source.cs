using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quillon.Engine;

// Reads the shader format that docs/content/rendering.md describes, and puts together the GLSL of each variant.
public sealed partial class Shader
{
    private const int MostKeywords = 16;

    private static readonly Dictionary<string, Shader> BuiltIns = [];

    // The file in which each name was last found, so that a scene's effects need not list the shaders folder again.
    private static readonly Dictionary<string, ContentFile> FoundIn = [];
    private static readonly string Common = ReadBuiltIn("common");
    private static readonly string Lighting = ReadBuiltIn("lighting");

    private static readonly (ShaderFeatures Feature, string Macro)[] Macros =
    [
        .. Enum.GetValues<ShaderFeatures>().Skip(1)
            .Select(feature => (feature, JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString()))),
    ];

    private string sharedSource = "";
    private bool isLit;

    static Shader() => Runtime.Stopped += () =>
    {
        BuiltIns.Clear();
        FoundIn.Clear();
    };

    internal static Shader Standard => BuiltIn("standard");

    /// <summary>The shader in the content's "shaders" folder that gives itself this name, or null.</summary>
    public static Shader? Find(string name)
    {
        if (FoundIn.TryGetValue(name, out ContentFile? known) && Content.Import(known) is Shader same && same.DeclaredName == name)
        {
            return same;
        }

        foreach (ContentFile file in ContentFiles.Below("shaders"))
        {
            if (Content.Import(file) is Shader shader && shader.DeclaredName == name)
            {
                FoundIn[name] = file;
                return shader;
            }
        }

        return null;
    }

    /// <summary>Reads a shader's text. Its GLSL is compiled only when it is first drawn with.</summary>
    /// <exception cref="InvalidDataException">A directive is wrong, or a pass has no fragment stage.</exception>
    public static Shader Parse(string text)
    {
        var shader = new Shader();
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        Action<string> addCode = code => shader.sharedSource += code;
        for (int i = 0; i < lines.Length; i++)
        {
            string[] words = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is [['@', ..], ..])
            {
                addCode = shader.Follow(words, i + 1) ?? addCode;

                // So that the compiler's messages name lines of the file.
                addCode($"#line {i + 2}\n");
            }
            else
            {
                shader.NoteProperty(lines[i]);
                addCode(lines[i] + "\n");
            }
        }

        if (shader.Passes.Count == 0 || shader.Passes.Exists(pass => pass.FragmentSource == ""))
        {
            throw new InvalidDataException("expected an @fragment stage in every pass");
        }

        shader.Passes.ForEach(shader.NoteFeatures);
        return shader;
    }

    internal static Shader Import(string key, string path) => Parse(File.ReadAllText(path));

    /// <summary>Logs an error for each variant that does not compile: plain, with each keyword, and with every feature.</summary>
    internal void CheckVariants()
    {
        foreach (ShaderPass pass in Passes)
        {
            bool Compiles(ShaderFeatures features, int keywords) =>
                Graphics.Painter?.Cache.ProgramOf(this, pass, features, keywords) is not null;

            _ = Compiles(ShaderFeatures.None, 0)
                && Enumerable.Range(0, Keywords.Count).All(bit => Compiles(ShaderFeatures.None, 1 << bit))
                && Compiles(~ShaderFeatures.Unlit, 0);
        }
    }

    internal static Shader BuiltIn(string name)
    {
        if (!BuiltIns.TryGetValue(name, out Shader? shader))
        {
            BuiltIns[name] = shader = Parse(ReadBuiltIn(name));
            shader.Name = name;
        }

        return shader;
    }

    /// <param name="keywords">One bit for each of <see cref="Keywords"/>.</param>
    internal (string Vertex, string Fragment) Compose(ShaderPass pass, ShaderFeatures features, int keywords)
    {
        var head = new StringBuilder("#version 330 core\n");
        IEnumerable<string> defined = Macros.Where(row => features.HasFlag(row.Feature)).Select(row => row.Macro)
            .Concat(Keywords.Where((_, bit) => (keywords >> bit & 1) != 0));
        foreach (string macro in defined)
        {
            head.Append("#define ").Append(macro).Append('\n');
        }

        string library = $"{Common}{(isLit ? Lighting : "")}#line 1\n{sharedSource}";
        return ($"{head}#define VERTEX_STAGE\n{library}{pass.VertexSource ?? "void main() { StandardVertex(); }"}",
            $"{head}{library}{pass.FragmentSource}");
    }

    private static string ReadBuiltIn(string name)
    {
        using var reader = new StreamReader(
            typeof(Shader).Assembly.GetManifestResourceStream($"{name}.glsl") ?? throw new FileNotFoundException(name));
        return reader.ReadToEnd();
    }

    [GeneratedRegex(@"^\s*uniform\s+\w+\s+(?<name>\w+)\s*(=\s*(vec\d\s*\()?(?<values>[^;)]*)\)?)?\s*;")]
    private static partial Regex UniformDeclaration();

    /// <summary>Follows a directive; one that opens a stage returns where the code after it goes.</summary>
    private Action<string>? Follow(string[] words, int line)
    {
        if (words is ["@pass"] || (Passes.Count == 0 && words[0] is not ("@name" or "@keywords" or "@tag" or "@lit")))
        {
            Passes.Add(new ShaderPass());
        }

        switch (words)
        {
            case ["@name", _, ..]:
                DeclaredName = string.Join(' ', words[1..]);
                break;
            case ["@keywords", .. var keywords] when Keywords.Count + keywords.Length <= MostKeywords:
                Keywords.AddRange(keywords);
                break;
            case ["@tag", var tag, var value]:
                Tags[tag] = value;
                break;
            case ["@lit"]:
                isLit = true;
                break;
            case ["@pass"]:
                return code => sharedSource += code;
            case ["@blend", var mode] when Enum.GetNames<BlendMode>().Contains(mode):
                Passes[^1].Blend = Enum.Parse<BlendMode>(mode);
                break;
            case ["@doublesided"]:
                Passes[^1].DoubleSided = true;
                break;
            case ["@replaces", .. var values]:
                Passes[^1].Replaces = values;
                break;
            case ["@vertex"]:
                return code => Passes[^1].VertexSource += code;
            case ["@fragment"]:
                return code => Passes[^1].FragmentSource += code;
            default:
                throw new InvalidDataException($"line {line}: \"{string.Join(' ', words)}\" is no shader directive");
        }

        return null;
    }

    private void NoteProperty(string line)
    {
        if (UniformDeclaration().Match(line) is not { Success: true } match)
        {
            return;
        }

        float[] values =
        [
            .. match.Groups["values"].Value.Split(',')
                .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out float value) ? value : 0),
        ];
        Properties[match.Groups["name"].Value] = values is [var single] ? new Vector4(single) : new Vector4([.. values, 0, 0]);
    }

    private void NoteFeatures(ShaderPass pass)
    {
        string source = (isLit ? Lighting : "") + sharedSource + pass.VertexSource + pass.FragmentSource;
        pass.Features = Macros.Where(row => source.Contains(row.Macro, StringComparison.Ordinal))
            .Aggregate(ShaderFeatures.None, (all, row) => all | row.Feature);

        // Only the standard vertex stage is known to place its vertices by the model matrix alone, and a pass that samples
        // what was drawn before it must see each instance's pixels before the next one's.
        bool instances = pass.VertexSource is null && !source.Contains("uBackdrop", StringComparison.Ordinal);
        pass.Features |= instances ? ShaderFeatures.Instanced : ShaderFeatures.None;
    }
}
