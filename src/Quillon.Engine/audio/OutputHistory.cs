namespace Quillon.Engine;

/// <summary>The latest left-channel output of one source's voices, kept by the mixer's sample count.</summary>
internal sealed class OutputHistory
{
    private const int Capacity = 8192;

    private readonly (long Time, float Value)[] slots = new (long, float)[Capacity];

    public void Add(long time, float value)
    {
        ref (long Time, float Value) slot = ref slots[time % Capacity];
        slot = (time, slot.Time == time ? slot.Value + value : value);
    }

    /// <summary>Copies the samples that came just before <paramref name="now"/>, oldest first.</summary>
    public void CopyLatest(long now, Span<float> into)
    {
        for (int i = 0; i < into.Length; i++)
        {
            long time = now - into.Length + i;
            into[i] = time >= 0 && slots[time % Capacity].Time == time ? slots[time % Capacity].Value : 0;
        }
    }
}
