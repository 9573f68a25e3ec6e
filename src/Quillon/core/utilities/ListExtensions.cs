namespace OV;

/// <summary>Look-ups in lists that are cheap enough to run every frame.</summary>
public static class ListExtensions
{
    /// <summary>The first entry with the given key. Unlike <see cref="List{T}.Find"/>, it needs no closure.</summary>
    public static T? FindBy<T, TKey>(this List<T> list, Func<T, TKey> keyOf, TKey key)
        where T : class
    {
        foreach (T entry in list)
        {
            if (EqualityComparer<TKey>.Default.Equals(keyOf(entry), key))
            {
                return entry;
            }
        }

        return null;
    }
}
