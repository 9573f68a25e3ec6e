namespace Quillon.Engine;

/// <summary>A file of the content: its name below the content folder, and where it lies on disk.</summary>
internal sealed record ContentFile(string Name, string Path)
{
    public const string JsonExtension = ".json";

    public bool IsJson => Name.EndsWith(JsonExtension, StringComparison.Ordinal);

    public string Key => IsJson ? Name[..^JsonExtension.Length] : Name;
}

/// <summary>Finds the files behind keys, and never one outside the content folders.</summary>
internal static class ContentFiles
{
    private static IEnumerable<string> Extensions => Importers.ByExtension.Keys.Prepend(ContentFile.JsonExtension);

    public static bool IsInside(string key) =>
        !key.StartsWith('/') && key.IndexOfAny(['\\', ':', '\0']) < 0 && !key.Split('/').Any(name => name is ".." or ".");

    /// <summary>The files that a key can mean: one if it has a known extension, else one for each extension.</summary>
    public static IEnumerable<ContentFile> Find(string key)
    {
        IEnumerable<string> names = Extensions.Contains(Path.GetExtension(key))
            ? [key]
            : Extensions.Select(ending => key + ending);
        return IsInside(key) ? names.Select(Locate).OfType<ContentFile>() : [];
    }

    /// <summary>Every file of a known kind in and below a folder, in the order of their names.</summary>
    public static IEnumerable<ContentFile> Below(string folder) => !IsInside(folder) ? [] : Content.Folders
        .SelectMany(root => NamesBelow(root, folder))
        .Where(name => Extensions.Contains(Path.GetExtension(name)))
        .Distinct()
        .Order(StringComparer.Ordinal)
        .Select(Locate)
        .OfType<ContentFile>();

    private static IEnumerable<string> NamesBelow(string root, string folder) => Directory.Exists(Path.Combine(root, folder))
        ? Directory.EnumerateFiles(Path.Combine(root, folder), "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
        : [];

    private static ContentFile? Locate(string name) =>
        Content.Folders.Select(root => Path.Combine(root, name)).FirstOrDefault(File.Exists) is { } path ? new(name, path) : null;
}
