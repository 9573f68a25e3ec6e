namespace Quillon.Assets;

/// <summary>
/// Makes one or more files of the content, the same ones every time. Every subclass is found and run by its name.
/// </summary>
internal abstract class Recipe
{
    public string Name => GetType().Name;

    public abstract void Make();

    /// <summary>Where the file with that content key goes; its folder is made.</summary>
    protected static string PathOf(string key)
    {
        var file = new FileInfo(Path.Combine("content", key));
        file.Directory?.Create();
        return file.FullName;
    }
}
