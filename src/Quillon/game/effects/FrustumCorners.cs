namespace Quillon;

/// <summary>Gives full-screen shaders what they need to turn a depth back into a place in the world.</summary>
internal static class FrustumCorners
{
    public const string Property = "_FrustumCornersWS";

    /// <summary>The rays to the far plane's corners, as rows: top left, top right, bottom right, bottom left.</summary>
    public static Matrix4x4 Of(Vector3 right, Vector3 up, Vector3 forward, float fieldOfView, float aspect, float far)
    {
        float slope = MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        Vector4 Corner(float x, float y) => new((forward + (right * (x * slope * aspect)) + (up * (y * slope))) * far, 0);

        return Matrix4x4.Create(Corner(-1, 1), Corner(1, 1), Corner(1, -1), Corner(-1, -1));
    }
}
