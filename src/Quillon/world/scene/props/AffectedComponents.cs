namespace OV;

/// <summary>Finds what a component with an "affect children" switch acts on.</summary>
internal static class AffectedComponents
{
    /// <summary>The object's own component of that type, or all of those on it and beneath it.</summary>
    public static T[] FindAffected<T>(this Component owner, bool affectChildren, bool includeInactive = false)
        where T : Component
    {
        if (affectChildren)
        {
            return [.. owner.GetAllInChildren<T>(includeInactive)];
        }

        return owner.Get<T>() is { } own ? [own] : [];
    }
}
