using System.Runtime.InteropServices;

namespace Quillon.Engine.Tests;

/// <summary>Keeps all that the mixer puts out, as left (X) and right (Y).</summary>
public abstract class MixingTest : EngineTest
{
    protected MixingTest() => Audio.Mixed += block => Heard.AddRange(MemoryMarshal.Cast<float, Vector2>(block));

    protected List<Vector2> Heard { get; } = [];

    protected static byte[] Fixture(string path) =>
        File.ReadAllBytes(Path.Combine(RepositoryRoot, "tests", "Quillon.Engine.Tests", path));

    protected void AssertLevel(float left, float right)
    {
        Assert.Equal(left, Heard[^1].X, 0.01f);
        Assert.Equal(right, Heard[^1].Y, 0.01f);
    }
}
