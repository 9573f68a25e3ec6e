/*
 * Sweeps the plan from left to right. No edges cross inside a strip, so their order by z at its
 * middle holds throughout, and each gap between neighbouring edges is wholly floor or wholly not.
 * A square 0..4 with a hole 1..3 is cut at 0, 1, 3 and 4 and gives 8 triangles.
 */
namespace Quillon.Engine;

/// <summary>Cuts a level outline with holes into triangles, in strips between the x of every corner and crossing.</summary>
internal sealed class FloorPlan(Vector2[] outline, Vector2[][] holes)
{
    /// <summary>
    /// Pairing each path with itself shifted by one closes it; an empty outline adds no edges.
    /// </summary>
    private readonly (Vector2 From, Vector2 To)[] edges =
        [.. holes.Append(outline).SelectMany(path => path.Zip(path.Skip(1).Concat(path.Take(1))))];

    public IEnumerable<Vector3[]> Triangulate()
    {
        float[] cuts = [.. edges.SelectMany(CutsOn).Distinct().Order()];
        return cuts.Zip(cuts.Skip(1))
            .Where(strip => strip.Second - strip.First > WalkTriangle.Tolerance / 10)
            .SelectMany(strip => Triangulate(strip.First, strip.Second));
    }

    private static Vector3 PointOn((Vector2 From, Vector2 To) edge, float x) =>
        new(x, 0, Maths.Lerp(edge.From.Y, edge.To.Y, Maths.InverseLerp(edge.From.X, edge.To.X, x)));

    /// <summary>
    /// Each corner starts one edge, so appending From.X covers them all.
    /// </summary>
    private IEnumerable<float> CutsOn((Vector2 From, Vector2 To) edge) => edges
        .Select(other => Segment2D.Crossing(edge.From, edge.To - edge.From, other.From, other.To) ?? 0)
        .Where(share => share is > 0 and < 1)
        .Select(share => Maths.Lerp(edge.From.X, edge.To.X, share))
        .Append(edge.From.X);

    private IEnumerable<Vector3[]> Triangulate(float left, float right)
    {
        // The middle lies on no cut, and vertical edges fail the test below, so PointOn never gets
        // one.
        float middle = (left + right) / 2;
        (Vector2 From, Vector2 To)[] across =
            [.. edges.Where(edge => (edge.From.X < middle) != (edge.To.X < middle)).OrderBy(edge => PointOn(edge, middle).Z)];
        foreach (((Vector2, Vector2) near, (Vector2, Vector2) far) in across.Zip(across.Skip(1)))
        {
            if (IsFloor(((PointOn(near, middle) + PointOn(far, middle)) / 2).XZ))
            {
                // Where both edges meet at a cut, one triangle has no area.
                yield return [PointOn(near, left), PointOn(far, left), PointOn(far, right)];
                yield return [PointOn(near, left), PointOn(far, right), PointOn(near, right)];
            }
        }
    }

    private bool IsFloor(Vector2 point) =>
        Segment2D.Encloses(outline, point) && !holes.Any(hole => Segment2D.Encloses(hole, point));
}
