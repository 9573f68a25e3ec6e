namespace Quillon.Engine;

/// <summary>
/// View and projection matrices in <see cref="Matrix4x4"/>'s own convention, looking down -Z with depth from -1 to 1.
/// </summary>
internal static class Lens
{
    /// <summary>From clip space to texture coordinates and stored depth.</summary>
    public static readonly Matrix4x4 ClipToTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    /// <summary>Half the extent of a view at distance 1.</summary>
    public static float SlopeOf(float degrees) => MathF.Tan(float.DegreesToRadians(Math.Clamp(degrees, 0.001f, 179) / 2));

    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation))
        * Matrix4x4.CreateScale(1, 1, -1);

    public static Matrix4x4 Perspective(Vector2 slope, float near, float far, Vector2 shift = default) => new(
        1 / slope.X, 0, 0, 0,
        0, 1 / slope.Y, 0, 0,
        shift.X / slope.X, shift.Y / slope.Y, (far + near) / (near - far), -1,
        0, 0, 2 * far * near / (near - far), 0);

    public static Matrix4x4 Orthographic(Vector2 halfSize, float near, float far) => new(
        1 / halfSize.X, 0, 0, 0,
        0, 1 / halfSize.Y, 0, 0,
        0, 0, 2 / (near - far), 0,
        0, 0, (far + near) / (near - far), 1);

    /// <summary>
    /// Maps (0, 0) to the bottom left of the viewport and <paramref name="size"/> to its top right, all just short of the far
    /// plane.
    /// </summary>
    public static Matrix4x4 Flat(Vector2 size) =>
        Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0.9999999f);
}
