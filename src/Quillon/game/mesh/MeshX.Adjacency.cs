/*
 * Finds which half-edges meet, matching them by position rather than by vertex, so that faces on
 * both sides of a texture seam are still neighbours. InitHelpers fills the tables in order, since
 * the search for neighbours goes from a position to its vertices and on to the half-edges leaving
 * them. GetEdgeType then compares vertex indices to tell seams from solid edges. Nothing here
 * refreshes the tables when faces change.
 */
namespace Quarn;

public sealed partial class MeshX
{
    public List<int>[]? positionVertices;
    public List<Edge>[] vertexEdges = [];
    /// <summary>
    /// By sub-mesh, face and corner; an open edge holds Edge.Invalid.
    /// </summary>
    public Edge[][][] neighbors = [];

    public bool helpersInited => positionVertices is not null;

    private List<int>[] PositionVertices =>
        positionVertices ?? throw new InvalidOperationException("InitHelpers must come first.");

    public static int GetIndexInFace(int[] face, int v) => Array.IndexOf(face, v);

    /// <summary>
    /// The vertex must be in the face: a missing one gives index -1, which wraps to a corner
    /// instead of failing.
    /// </summary>
    public static int GetNextInFace(int[] face, int v, int shift = 1) => face[Wrap(GetIndexInFace(face, v) + shift, face.Length)];

    public Edge GetNextInFace(Edge e, int shift = 1) => new(e.face, Wrap(e.index + shift, GetFaceVertexIndices(e.face).Length));

    public IEnumerable<Face> IterAllFaces() =>
        submeshes.SelectMany((submesh, number) => submesh.faces.Select((_, index) => new Face(number, index)));

    public IEnumerable<Edge> IterAllEdges() =>
        IterAllFaces().SelectMany(face => GetFaceVertexIndices(face).Select((_, corner) => new Edge(face, corner)));

    public int[] GetFaceVertexIndices(Face f) => submeshes[f.submesh].faces[f.index];

    public int[] GetEdgeVertexIndices(Edge e) => [StartOf(e), EndOf(e)];

    public Edge GetNeighbor(Edge e) => neighbors[e.face.submesh][e.face.index][e.index];

    /// <summary>
    /// Sets one direction only, so a pair takes two calls.
    /// </summary>
    public void SetNeighbor(Edge e, Edge n) => neighbors[e.face.submesh][e.face.index][e.index] = n;

    /// <summary>Makes the tables that say what touches what.</summary>
    public void InitHelpers()
    {
        positionVertices = [.. positions.Select(_ => new List<int>())];
        vertexEdges = [.. PosIndices.Select(_ => new List<Edge>())];
        neighbors = [.. submeshes.Select(
            submesh => Array.ConvertAll(submesh.faces, face => Array.ConvertAll(face, _ => Edge.Invalid)))];
        for (int vi = 0; vi < vertexCount; vi++)
        {
            positionVertices[PosIndices[vi]].Add(vi);
        }

        foreach (Edge edge in IterAllEdges())
        {
            vertexEdges[StartOf(edge)].Add(edge);
        }

        // The filter runs as the loop advances, so a half already paired from the other side is
        // skipped.
        foreach (Edge edge in IterAllEdges().Where(edge => !GetNeighbor(edge).IsValid()))
        {
            // A third face on an edge stays open there: taking over a paired half would leave its partner with no way back.
            if (FindNeighbor(edge) is var opposite && opposite.IsValid() && !GetNeighbor(opposite).IsValid())
            {
                SetNeighbor(edge, opposite);
                SetNeighbor(opposite, edge);
            }
        }
    }

    /// <summary>The half-edge that runs the other way between the same two positions.</summary>
    public Edge FindNeighbor(Edge e) => EdgesFrom(PosIndices[EndOf(e)])
        .FirstOrDefault(candidate => PosIndices[EndOf(candidate)] == PosIndices[StartOf(e)], Edge.Invalid);

    /// <summary>
    /// Of two paired halves, the one with the higher start vertex is the back. For 4→7, a neighbour
    /// 7→4 makes it solid, and 9→4 makes it seam1, as the vertices differ at 7's end only.
    /// </summary>
    public EdgeType GetEdgeType(Edge e)
    {
        Edge opposite = GetNeighbor(e);
        if (!opposite.IsValid())
        {
            return EdgeType.boundary;
        }

        if (StartOf(opposite) < StartOf(e))
        {
            return EdgeType.back;
        }

        return (StartOf(e) != EndOf(opposite) ? EdgeType.seam0 : EdgeType.solid)
            | (StartOf(opposite) != EndOf(e) ? EdgeType.seam1 : EdgeType.solid);
    }

    /// <summary>The half-edges that start at a position, one for each face around it.</summary>
    internal IEnumerable<Edge> EdgesFrom(int pi) => PositionVertices[pi].SelectMany(vi => vertexEdges[vi]);

    /// <summary>
    /// C#'s remainder keeps the sign, so stepping back from corner 0 of 4 gives -1, then 3 after
    /// the addition.
    /// </summary>
    private static int Wrap(int corner, int count) => ((corner % count) + count) % count;

    private int StartOf(Edge e) => GetFaceVertexIndices(e.face)[e.index];

    private int EndOf(Edge e) => StartOf(GetNextInFace(e));
}
