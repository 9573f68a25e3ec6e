namespace Quillon.Playtest;

/// <summary>The cost of slanting rays into a field of 10,000 colliders over that into one of 100, equally dense.</summary>
internal sealed class RayGrowth : Figure
{
    private const float Spacing = 2;

    public override string Name => "ray_growth";

    public override double Goal => 5;

    public override bool Draws => false;

    public override double Measure(EngineRun run) => CastInto(side: 100) / CastInto(side: 10);

    private static double CastInto(int side)
    {
        var field = new SceneObject("Field");
        for (int i = 0; i < side * side; i++)
        {
            var thing = new SceneObject("Thing", field.Transform);
            thing.Transform.Position = new Vector3(i % side, 0, i / side) * Spacing;
            thing.Add(i % 2 == 0 ? typeof(BoxCollider) : typeof(SphereCollider));
        }

        Vector3 Anywhere(float height) => new(Rng.Range(0, side * Spacing), height, Rng.Range(0, side * Spacing));
        Ray[] rays = [.. Enumerable.Range(0, 500).Select(_ => Anywhere(5)).Select(from => new Ray(from, Anywhere(0) - from))];
        double milliseconds = Milliseconds(() => Array.ForEach(rays, ray => Physics.Raycast(ray, out _)), GrowthSamples);
        field.DestroyNow();
        return milliseconds;
    }
}
