namespace Quarn;

/// <summary>A face, by its sub-mesh and its number there.</summary>
public readonly record struct Face(int submesh, int index);

/// <summary>The half-edge of a face that runs from one corner to the next.</summary>
public readonly record struct Edge(Face face, int index)
{
    public static Edge Invalid => new(default, -1);

    public bool IsValid() => index != -1;
}

/// <summary>How a half-edge meets its neighbour. The two seam values combine where both ends differ.</summary>
public enum EdgeType
{
    /// <summary>The second half of a shared edge.</summary>
    back = -2,
    boundary = -1,
    solid = 0,
    seam0 = 1,
    seam1 = 2,
}

/// <summary>The faces of one material, each a loop of vertex indices.</summary>
public record struct Submesh(int[][] faces);
