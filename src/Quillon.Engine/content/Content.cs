namespace Quillon.Engine;

/// <summary>Loads assets by key, once each. A key is a path inside the content folder; its extension may be left off.</summary>
public static class Content
{
    private const string ResourceFolder = "resources/";

    private static readonly Dictionary<string, Asset?> Loaded = [];
    private static readonly Dictionary<string, ContentNode?> Documents = [];

    // Why a file could not be read, by key: its name and, where there is one, the line.
    private static readonly Dictionary<string, string> Broken = [];

    /// <summary>Where content is looked for; of two files with one key, the earlier folder's is used.</summary>
    public static List<string> Folders { get; } = [];

    /// <summary>Where downloaded content goes; it is searched last.</summary>
    internal static string CacheFolder => Path.GetFullPath(Path.Combine(App.DataPath, "downloads"));

    public static bool Has(string key) => ContentFiles.Find(SplitPart(key).File).Any();

    /// <summary>The asset, or with "key#name" a part of it. What is missing or broken is logged and gives null.</summary>
    public static T? Load<T>(string key)
        where T : EngineObject
    {
        var found = (T?)Load(key, typeof(T), out string? mistake, out bool isBroken);
        if (mistake is null)
        {
            return found;
        }

        // A broken file names itself.
        string text = isBroken ? mistake : $"{key}: {mistake}";
        if (EssentialAttribute.IsOn(typeof(T)))
        {
            Log.Fault(text, key);
        }
        else
        {
            Log.Error(text);
        }

        return found;
    }

    public static AssetLoad<T> LoadAsync<T>(string key)
        where T : EngineObject => new(key);

    /// <summary>The asset at a path under "resources", or null, without complaint, when there is none of that type.</summary>
    public static T? Resource<T>(string path)
        where T : EngineObject => (T?)Load(ResourceFolder + path, typeof(T), out _);

    /// <summary>All assets of a type in and below a folder under "resources", in the order of their keys.</summary>
    public static T[] Resources<T>(string folder)
        where T : EngineObject =>
            [.. ContentFiles.Below(ResourceFolder + folder).Select(file => Convert(Import(file), "", typeof(T))).OfType<T>()];

    /// <summary>Lets go of an asset, so that its memory is freed once nothing uses it and its key is read afresh.</summary>
    public static void Release(Asset asset)
    {
        foreach (var entry in Loaded.Where(entry => entry.Value == asset).ToArray())
        {
            Loaded.Remove(entry.Key);
        }
    }

    internal static void Open(IEnumerable<string> folders) =>
        Folders.AddRange(folders.Select(Path.GetFullPath).Append(CacheFolder));

    internal static void Close()
    {
        foreach (Asset? asset in Loaded.Values)
        {
            asset?.DestroyNow();
        }

        Forget();
        Folders.Clear();
    }

    internal static void Forget()
    {
        Loaded.Clear();
        Documents.Clear();
        Broken.Clear();
    }

    internal static EngineObject? Load(string key, Type type, out string? mistake) => Load(key, type, out mistake, out _);

    /// <param name="isBroken">Whether the mistake is that of a broken file, which names the file.</param>
    private static EngineObject? Load(string key, Type type, out string? mistake, out bool isBroken)
    {
        isBroken = false;
        (string name, string part) = SplitPart(key);

        // What has been read is not looked for on disk again: a scene's load asks for its templates hundreds of times.
        if (Loaded.TryGetValue(name, out Asset? known) && known is { IsDestroyed: false }
            && Convert(known, part, type) is { } loaded)
        {
            mistake = null;
            return loaded;
        }

        mistake = ContentFiles.IsInside(name) ? "there is no such file" : "the key leaves the content folder";
        foreach (ContentFile file in ContentFiles.Find(name))
        {
            Asset? asset = Import(file);
            if (Convert(asset, part, type) is { } found)
            {
                mistake = null;
                return found;
            }

            isBroken = asset is null;
            mistake = isBroken
                ? Broken.GetValueOrDefault(file.Key, file.Name + " is broken")
                : $"it holds no {type.Name}{(part.Length > 0 ? $" named '{part}'" : "")}";
        }

        return null;
    }

    /// <summary>The file's asset; a broken file is reported once and gives null from then on.</summary>
    internal static Asset? Import(ContentFile file)
    {
        if (Loaded.TryGetValue(file.Key, out Asset? known) && known is not { IsDestroyed: true })
        {
            return known;
        }

        Loaded[file.Key] = null;
        try
        {
            if (!file.IsJson)
            {
                Register(file, Importers.ByExtension[Path.GetExtension(file.Path)](file.Key, file.Path));
            }
            else if (Parse(file) is { } root)
            {
                JsonAssets.Read(root, asset => Register(file, asset));
            }
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Loaded[file.Key] = null;
            Broken[file.Key] = $"{file.Name}: {failure.Message}";
            Log.Error(Broken[file.Key]);
        }

        return Loaded[file.Key];
    }

    internal static ContentNode? Parse(ContentFile file)
    {
        if (!Documents.TryGetValue(file.Key, out ContentNode? root))
        {
            Documents[file.Key] = root = ContentNode.Parse(file, out string? mistake);
            if (mistake is not null)
            {
                Broken[file.Key] = mistake;
                Log.Error(mistake);
            }
        }

        return root;
    }

    /// <summary>The JSON file of that key (its name without ".json") if it has been read and is sound, else null.</summary>
    internal static ContentNode? ReadBefore(string key) => Documents.GetValueOrDefault(key);

    /// <summary>Why the file behind a key could not be read, or null when it was read or has not been tried.</summary>
    internal static string? WhyBroken(ContentFile file) => Broken.GetValueOrDefault(file.Key);

    private static void Register(ContentFile file, Asset asset)
    {
        asset.Key = file.Key;
        asset.Name = Path.GetFileNameWithoutExtension(file.Path);
        Loaded[file.Key] = asset;
    }

    private static EngineObject? Convert(Asset? asset, string part, Type type)
    {
        EngineObject? found = part.Length == 0 && type.IsInstanceOfType(asset) ? asset : asset?.FindPart(part, type);
        return type.IsInstanceOfType(found) ? found : null;
    }

    private static (string File, string Part) SplitPart(string key) =>
        key.Split('#', 2) is [var file, var part] ? (file, part) : (key, "");
}
