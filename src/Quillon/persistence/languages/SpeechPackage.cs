namespace OV;

/// <summary>The speech audio or the lip-sync files of one language, which are loaded together and found by name.</summary>
public class SpeechPackage : Asset
{
    /// <summary>A package's content key is this followed by its name in the speech settings.</summary>
    public const string Folder = "packages/";

    public List<Asset> files = [];

    public T? Find<T>(string name)
        where T : Asset => files.OfType<T>().FirstOrDefault(file => file.Name == name);

    public void Unload()
    {
        files.ForEach(Content.Release);
        Content.Release(this);
    }
}
