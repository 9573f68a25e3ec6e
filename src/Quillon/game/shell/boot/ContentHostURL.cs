namespace Quillon;

/// <summary>Where content that does not ship with the game comes from.</summary>
public static class ContentHostURL
{
    public static string URL
    {
        get => Runtime.Settings.ContentHost;
        set => Runtime.Settings.ContentHost = value;
    }
}
