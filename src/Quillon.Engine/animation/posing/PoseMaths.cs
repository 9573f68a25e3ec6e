namespace Quillon.Engine;

/// <summary>Arithmetic on rotations that are held as four plain numbers while they are blended.</summary>
internal static class PoseMaths
{
    public static Vector4 Unit(Vector4 rotation)
    {
        float length = rotation.Length();
        return length > 1e-6f ? rotation / length : Vector4.UnitW;
    }

    /// <summary>Of the two quaternions that mean a rotation, the one that is the short way from the reference.</summary>
    public static Vector4 Beside(Vector4 rotation, Vector4 reference) =>
        Vector4.Dot(rotation, reference) < 0 ? -rotation : rotation;

    public static Quaternion Scaled(Quaternion rotation, float share) => Quaternion.Slerp(Quaternion.Identity, rotation, share);
}
