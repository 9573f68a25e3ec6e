namespace Quillon.Engine;

/// <summary>A file that a label needs: its path inside the content, its length in bytes and its SHA-256 in hexadecimal.</summary>
public record struct CatalogFile(string Path, long Size, string Sha256);

/// <summary>The files of each content label, some of which may have to come from the content host.</summary>
public sealed class ContentCatalog : Asset
{
    public Dictionary<string, List<CatalogFile>> Labels { get; set; } = [];

    /// <summary>How long the host may stay silent before a download counts as failed.</summary>
    public float StallSeconds { get; set; } = 30;
}

public sealed partial class EngineSettings
{
    public ContentCatalog? Catalog { get; set; }

    /// <summary>The address under which the content host offers the catalogue's files by their paths.</summary>
    public string ContentHost { get; set; } = "";
}
