namespace Quillon;

/// <summary>Picks among the variants of a sound.</summary>
internal static class RandomClip
{
    /// <summary>One of the clips, each as likely as the next, or null when there are none.</summary>
    public static AudioClip? From(AudioClip?[] clips) => clips.Length > 0 ? clips[Rng.Range(0, clips.Length)] : null;
}
