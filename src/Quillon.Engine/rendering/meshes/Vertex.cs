using System.Runtime.InteropServices;

namespace Quillon.Engine;

/// <summary>The one vertex layout that the graphics device draws.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Vector3 normal, Vector2 uv, PackedColor color)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector2 Uv = uv;
    public PackedColor Color = color;

    /// <summary>A corner of something flat that faces a viewer who looks along +Z.</summary>
    public Vertex(Vector2 position, Vector2 uv, Color color)
        : this(new Vector3(position, 0), -Vector3.UnitZ, uv, new PackedColor(color))
    {
    }
}
