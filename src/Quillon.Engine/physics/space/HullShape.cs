using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillon.Engine;

/// <summary>For the solver, the convex hull of some points, grown by a radius.</summary>
internal sealed class HullShape(Vector3[] points, float radius) : RigidBodyShape
{
    private readonly Vector3 center = points.Aggregate(Vector3.Add) / points.Length;

    public override void GetCenter(out JVector point) => point = center;

    public override void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 farthest = points[0];
        foreach (Vector3 point in points)
        {
            farthest = Vector3.Dot(point - farthest, direction) > 0 ? point : farthest;
        }

        // The solver's directions can be far shorter than what counts as zero elsewhere.
        float length = direction.Length();
        result = length > 0 ? farthest + ((Vector3)direction * (radius / length)) : farthest;
    }
}
