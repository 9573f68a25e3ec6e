/*
 * Times a corner-to-corner path search over a square walk mesh with holes, and divides the time
 * for a side of 100 cells by that for 10. Each mesh is destroyed before the next is built, so the
 * two never share the world.
 */
namespace Quillon.Playtest;

/// <summary>The cost of a path across 20,000 triangles over that of one across 200, both strewn with pillars.</summary>
internal sealed class PathGrowth : Figure
{
    private const int PillarSpacing = 5;

    public override string Name => "path_growth";

    public override double Goal => 150;

    public override bool Draws => false;

    public override double Measure(EngineRun run) => Cross(side: 100) / Cross(side: 10);

    private static double Cross(int side)
    {
        int row = side + 1;
        WalkMesh ground = new SceneObject("Ground").Add<WalkMesh>(mesh =>
        {
            mesh.Vertices = [.. Enumerable.Range(0, row * row).Select(i => new Vector3(i % row, 0, i / row))];
            // Two triangles to a cell, without the cells whose column and row are both 2 modulo 5:
            // side 10 gives (100 - 4) * 2 = 192.
            mesh.Triangles =
            [
                .. Enumerable.Range(0, row * side)
                    .Where(i => i % row < side && (i % row % PillarSpacing, i / row % PillarSpacing) != (2, 2))
                    .SelectMany(i => new[] { i, i + row, i + 1, i + 1, i + row, i + row + 1 }),
            ];
        });
        List<Vector3> corners = [];
        void Find()
        {
            // The straight line runs into the hole at cell (2, 2), so a path with fewer than three
            // corners has not gone round it.
            if (!Navigation.FindPath(new(0.5f, 0, 0.3f), new(side - 0.5f, 0, side - 0.4f), corners) || corners.Count < 3)
            {
                Log.Error("No path round the pillars was found.");
            }
        }

        double milliseconds = Milliseconds(Find, GrowthSamples);
        ground.SceneObject.DestroyNow();
        return milliseconds;
    }
}
