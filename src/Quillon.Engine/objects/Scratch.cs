namespace Quillon.Engine;

/// <summary>A borrowed list, for walking a copy of something that may change meanwhile without allocating.</summary>
public readonly struct Scratch<T> : IDisposable
{
    private static readonly Stack<List<T>> Spare = new();

    private Scratch(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static Scratch<T> Rent() => new(Spare.TryPop(out List<T>? items) ? items : []);

    public void Dispose()
    {
        Items.Clear();
        Spare.Push(Items);
    }
}
