namespace Quillon.Engine;

public sealed partial class EngineSettings
{
    /// <summary>
    /// A clip of up to this many seconds is decoded when it plays, and kept while in use. Streaming saves that memory, but the
    /// Vorbis decoder makes garbage for as long as it runs.
    /// </summary>
    public float LongestKeptSound { get; set; }
}
