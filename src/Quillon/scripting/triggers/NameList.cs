namespace OV;

/// <summary>Reads authored lists of names that have semicolons between them.</summary>
internal static class NameList
{
    public static bool Contains(string names, string name)
    {
        foreach (Range part in names.AsSpan().Split(';'))
        {
            if (name.Length > 0 && names.AsSpan(part).SequenceEqual(name))
            {
                return true;
            }
        }

        return false;
    }
}
