namespace Quillon.Engine;

/// <summary>Finds the content that came with the running program.</summary>
public static class ShippedContent
{
    private const string FolderName = "content";

    /// <summary>
    /// The "content" folder beside the program or, in a checkout, above it; when there is none, where it should be.
    /// </summary>
    public static string Folder
    {
        get
        {
            for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
            {
                string candidate = Path.Combine(directory.FullName, FolderName);
                if (File.Exists(Path.Combine(candidate, EngineSettings.ContentKey + ContentFile.JsonExtension)))
                {
                    return candidate;
                }
            }

            return Path.Combine(AppContext.BaseDirectory, FolderName);
        }
    }
}
