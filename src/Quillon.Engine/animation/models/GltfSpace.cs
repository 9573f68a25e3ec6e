namespace Quillon.Engine;

/// <summary>Converts glTF's right-handed space and linear colours to ours. Mirroring X keeps a model facing +Z.</summary>
internal static class GltfSpace
{
    private static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Mirrored(Vector3 vector) => vector with { X = -vector.X };

    public static Quaternion Mirrored(Quaternion rotation) => rotation with { Y = -rotation.Y, Z = -rotation.Z };

    public static Matrix4x4 Mirrored(Matrix4x4 matrix) => MirrorX * matrix * MirrorX;

    public static Color DisplayColor(Vector4 linear) => new(Encode(linear.X), Encode(linear.Y), Encode(linear.Z), linear.W);

    private static float Encode(float linear) => linear switch
    {
        1 => 1,
        <= 0.0031308f => linear * 12.92f,
        _ => 1.055f * MathF.Pow(linear, 1 / 2.4f) - 0.055f,
    };
}
