namespace Quillon.Engine;

/// <summary>A text hash (FNV-1a) that is the same in every run, so that it can go into a save.</summary>
public static class StableHash
{
    public static int Of(ReadOnlySpan<char> text)
    {
        uint hash = 2166136261;
        foreach (char letter in text)
        {
            hash = (hash ^ letter) * 16777619;
        }

        return (int)hash;
    }
}
