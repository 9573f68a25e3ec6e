/*
 * Asks the engine's navigation for the corners of a path and, if that fails, moves both ends onto
 * the mesh and asks once more. GetPointNear instead casts along the mesh, so that a random point
 * stays within reach. Nothing is remembered between calls.
 */
namespace OV;

/// <summary>Finds paths on the scene's <see cref="WalkMesh"/>es.</summary>
public class NavigationEngine_EngineNavigation : NavigationEngine
{
    private const float LeastSearchRadius = 0.001f;
    private const float SearchRadiusStep = 0.05f;

    public override Vector3[] GetPointsArray(Vector3 start, Vector3 target, Char? character = null)
    {
        List<Vector3> corners = [];
        if (!Navigation.FindPath(start, target, corners))
        {
            if (!MoveOntoMesh(ref start, ref target))
            {
                OVDebug.LogWarning($"No path could be calculated between {start} and {target}");
                return [];
            }

            Navigation.FindPath(start, target, corners);
        }

        // Drops the corner on which the character already stands. Height is left out of the
        // comparison, and a lone corner is kept so that the walk still has a point.
        if (corners.Count > 1 && Maths.Approximately(corners[0].X, start.X) && Maths.Approximately(corners[0].Z, start.Z))
        {
            corners.RemoveAt(0);
        }

        return corners.Count == 0 ? [target] : [.. corners];
    }

    public override Vector3 GetPointNear(Vector3 point, float minDistance, float maxDistance)
    {
        Vector2 offset = RandomOffset(minDistance, maxDistance);
        Vector3 candidate = point + new Vector3(offset.X, 0, offset.Y);
        if (!Navigation.Raycast(point, candidate, out Vector3 stop))
        {
            return candidate;
        }

        // A stop at the origin is taken as no result.
        return stop.IsNear(Vector3.Zero) ? point : stop;
    }

    public override string GetPrefabName() => "NavMeshSegment";

    public override void TurnOn(NavigationMesh? navMesh) =>
        OVDebug.LogWarning($"Cannot enable NavMesh {navMesh?.Name} because this scene uses the engine's navigation.", navMesh);

    /// <summary>Moves each end by less than the distance between them, and returns whether the target found ground.</summary>
    private static bool MoveOntoMesh(ref Vector3 start, ref Vector3 target)
    {
        // Picks the largest radius, 0.001 plus whole steps of 0.05, that stays below the distance.
        // For 0.2, 0.199 / 0.05 rounds up to 4, less 1 is 3, so the radius is 0.151. Ends 0.001 or
        // less apart give -1 and fail.
        float steps = MathF.Ceiling((Vector3.Distance(start, target) - LeastSearchRadius) / SearchRadiusStep) - 1;
        if (!(steps >= 0))
        {
            return false;
        }

        float radius = LeastSearchRadius + (steps * SearchRadiusStep);
        Navigation.FindNearest(start, radius, out start);
        return Navigation.FindNearest(target, radius, out target);
    }
}
