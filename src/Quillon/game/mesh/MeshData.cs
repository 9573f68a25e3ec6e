namespace Quarn;

/// <summary>A placeholder for raw mesh data, which holds nothing and so subdivides to itself.</summary>
public sealed class MeshData
{
    public static MeshData Subdivide(MeshData meshData, int iterations) => meshData;
}
