using OV;

namespace Quillon.Tests;

/// <summary>Rays through a scene's drawn meshes, for what the camera sees in front of what.</summary>
internal static class SceneRays
{
    /// <summary>The drawn mesh that a ray meets first, and how far along the ray; none and infinity where it meets none.</summary>
    public static (MeshRenderer? Renderer, float Distance) NearestHit(MeshRenderer[] drawn, Ray ray)
    {
        (MeshRenderer? nearest, float least) = (null, float.PositiveInfinity);
        foreach (MeshRenderer renderer in drawn)
        {
            if (!Crosses(ray, renderer.Bounds))
            {
                continue;
            }

            Matrix4x4 toWorld = renderer.Transform.LocalToWorld;
            Vector3[] positions = renderer.Mesh!.Positions;
            int[] triangles = renderer.Mesh.Triangles;
            for (int corner = 0; corner < triangles.Length; corner += 3)
            {
                float distance = Distance(
                    ray,
                    Vector3.Transform(positions[triangles[corner]], toWorld),
                    Vector3.Transform(positions[triangles[corner + 1]], toWorld),
                    Vector3.Transform(positions[triangles[corner + 2]], toWorld));
                if (distance < least)
                {
                    (nearest, least) = (renderer, distance);
                }
            }
        }

        return (nearest, least);
    }

    private static bool Crosses(Ray ray, Bounds box)
    {
        Vector3 one = (box.Min - ray.Origin) / ray.Direction, other = (box.Max - ray.Origin) / ray.Direction;
        Vector3 near = Vector3.Min(one, other), far = Vector3.Max(one, other);
        return MathF.Max(near.X, MathF.Max(near.Y, near.Z)) <= MathF.Min(far.X, MathF.Min(far.Y, far.Z));
    }

    /// <summary>How far along the ray it meets the triangle from either side, or infinity.</summary>
    private static float Distance(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a;
        Vector3 across = Vector3.Cross(ray.Direction, ac);
        float determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < 1e-9f)
        {
            return float.PositiveInfinity;
        }

        Vector3 from = ray.Origin - a;
        float u = Vector3.Dot(from, across) / determinant;
        Vector3 up = Vector3.Cross(from, ab);
        float v = Vector3.Dot(ray.Direction, up) / determinant;
        float along = Vector3.Dot(ac, up) / determinant;
        return u < 0 || v < 0 || u + v > 1 || along <= 0 ? float.PositiveInfinity : along;
    }
}
