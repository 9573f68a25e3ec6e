namespace Quillon.Engine;

/// <summary>The run's one source of chance, seeded at start so that a run can be repeated.</summary>
public static class Rng
{
    private static Random source = new(0);

    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => source.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="limit"/>.</summary>
    public static int Range(int min, int limit) => limit > min ? source.Next(min, limit) : min;

    public static float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value);

    internal static void Seed(int seed) => source = new Random(seed);
}
