namespace Quillon.Playtest;

/// <summary>The cost of slanting rays into a field of 10,000 colliders over that into one of 100, equally dense.</summary>
internal sealed class RayGrowth : Figure
{
    private const float Spacing = 2;

    // Where the small field lies beside the large one. A ray slants at most 57 m across for each metre down, so one meant
    // for either field is well below the other's colliders before it comes near them, and each cast meets its own field
    // alone.
    private static readonly Vector3 Apart = new(-1000, 0, 0);

    // Each turn casts for this long at the least. The first cast into the large field after the small one's turn is about
    // a quarter slower than the next, which a turn of one cast or two would count in full.
    private static readonly TimeSpan Turn = TimeSpan.FromMilliseconds(20);

    public override string Name => "ray_growth";

    public override double Goal => 5;

    public override bool Draws => false;

    // Both fields stand together and take turns, so that a change of load on the machine slows both alike.
    public override double Measure(EngineRun run)
    {
        (SceneObject largeField, System.Action castLarge) = Field(side: 100, Vector3.Zero);
        (SceneObject smallField, System.Action castSmall) = Field(side: 10, Apart);
        double growth = Growth(
            new(castLarge, Ready: Nothing, Repeatable: true), new(castSmall, Ready: Nothing, Repeatable: true), Turn);
        largeField.DestroyNow();
        smallField.DestroyNow();
        return growth;
    }

    private static void Nothing()
    {
    }

    private static (SceneObject Field, System.Action Cast) Field(int side, Vector3 corner)
    {
        var field = new SceneObject("Field");
        for (int i = 0; i < side * side; i++)
        {
            var thing = new SceneObject("Thing", field.Transform);
            thing.Transform.Position = corner + (new Vector3(i % side, 0, i / side) * Spacing);
            thing.Add(i % 2 == 0 ? typeof(BoxCollider) : typeof(SphereCollider));
        }

        Vector3 Anywhere(float height) => corner + new Vector3(Rng.Range(0, side * Spacing), height, Rng.Range(0, side * Spacing));
        Ray[] rays = [.. Enumerable.Range(0, 500).Select(_ => Anywhere(5)).Select(from => new Ray(from, Anywhere(0) - from))];
        return (field, () => Array.ForEach(rays, ray => Physics.Raycast(ray, out _)));
    }
}
