namespace OV;

/// <summary>The engine tags that the framework compares against.</summary>
public static class Tags
{
    public const string mainCamera = "MainCamera";
    public const string untagged = "Untagged";
}
