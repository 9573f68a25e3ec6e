namespace Quillon.Playtest;

/// <summary>The cost of slanting rays into a field of 10,000 colliders over that into one of 100, equally dense.</summary>
internal sealed class RayGrowth : Figure
{
    private const float Spacing = 2;

    // Each turn casts for this long at the least, so that a moment's change of load falls on many casts of both fields.
    private static readonly TimeSpan Turn = TimeSpan.FromMilliseconds(20);

    public override string Name => "ray_growth";

    public override double Goal => 5;

    public override bool Draws => false;

    // Both fields are built once and take turns, so that a change of load on the machine slows both alike.
    public override double Measure(EngineRun run)
    {
        (SceneObject largeField, System.Action castLarge) = Field(side: 100);
        (SceneObject smallField, System.Action castSmall) = Field(side: 10);
        double growth = Growth(
            new(castLarge, Ready: () => Only(largeField, smallField, castLarge), Repeatable: true),
            new(castSmall, Ready: () => Only(smallField, largeField, castSmall), Repeatable: true),
            Turn);
        largeField.DestroyNow();
        smallField.DestroyNow();
        return growth;
    }

    // Before its turn a field is the only one in the world: were the other there too, a world that looked at every
    // collider for each cast would cost the same for both and read as no growth. The world takes in the colliders that
    // came back at its next query, so one untimed set of the turn's casts is made first, and the timed ones find them in.
    private static void Only(SceneObject timed, SceneObject other, System.Action casts)
    {
        other.SetActive(false);
        timed.SetActive(true);
        casts();
    }

    private static (SceneObject Field, System.Action Cast) Field(int side)
    {
        var field = new SceneObject("Field");
        for (int i = 0; i < side * side; i++)
        {
            var thing = new SceneObject("Thing", field.Transform);
            thing.Transform.Position = new Vector3(i % side, 0, i / side) * Spacing;
            thing.Add(i % 2 == 0 ? typeof(BoxCollider) : typeof(SphereCollider));
        }

        Vector3 Anywhere(float height) => new Vector3(Rng.Range(0, side * Spacing), height, Rng.Range(0, side * Spacing));
        Ray[] rays = [.. Enumerable.Range(0, 500).Select(_ => Anywhere(5)).Select(from => new Ray(from, Anywhere(0) - from))];
        return (field, () => Array.ForEach(rays, ray => Physics.Raycast(ray, out _)));
    }
}
