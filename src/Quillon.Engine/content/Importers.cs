namespace Quillon.Engine;

/// <summary>
/// Turns a file into an asset; throws <see cref="InvalidDataException"/> when the file is not what it should be.
/// </summary>
internal delegate Asset Importer(string key, string path);

/// <summary>The kinds of file, besides JSON, that content can hold.</summary>
internal static class Importers
{
    public static readonly Dictionary<string, Importer> ByExtension = new()
    {
        [".glb"] = ModelImporter.Import,
        [".gltf"] = ModelImporter.Import,
        [".txt"] = ReadText,
        [".csv"] = ReadText,
        [".png"] = Texture2D.Import,
        [".jpg"] = Texture2D.Import,
        [".glsl"] = Shader.Import,
        [".wav"] = AudioClip.ImportWav,
        [".ogg"] = AudioClip.ImportOgg,
        [".avi"] = VideoClip.Import,
    };

    private static TextAsset ReadText(string key, string path) => new(File.ReadAllText(path));
}
