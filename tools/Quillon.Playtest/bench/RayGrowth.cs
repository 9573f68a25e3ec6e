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

    // Both fields are built once and take turns, so that a change of load on the machine slows both alike.
    public override double Measure(EngineRun run)
    {
        (SceneObject largeField, System.Action castLarge) = Field(side: 100, Vector3.Zero);
        (SceneObject smallField, System.Action castSmall) = Field(side: 10, Apart);
        double growth = Growth(
            new(castLarge, Ready: () => Only(largeField, smallField, castLarge), Repeatable: true),
            new(castSmall, Ready: () => Only(smallField, largeField, castSmall), Repeatable: true),
            Turn);
        largeField.DestroyNow();
        smallField.DestroyNow();
        return growth;
    }

    // Each turn casts into a world that holds its own field alone, so that the small field's casts do not pass the large
    // field's colliders by: a world that looked at every collider for each cast would then read as no growth at all.
    // The world takes colliders that come back in at its next query, so a first, untimed cast lets it do that first.
    private static void Only(SceneObject timed, SceneObject other, System.Action cast)
    {
        other.SetActive(false);
        timed.SetActive(true);
        cast();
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
