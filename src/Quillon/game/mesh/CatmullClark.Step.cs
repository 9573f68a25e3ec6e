/*
 * Builds the subdivided mesh in an order that matters: face points first, then edge points, which
 * average face points, then the moved old positions, which average both, and last the quads, which
 * only look indices up. Old vertices and positions keep their indices, so a quad can mix old
 * corners with new points. New vertices are found by key in `added`; face keys are odd and edge
 * keys even, so both fit in one dictionary.
 */
namespace Quarn;

public static partial class CatmullClark
{
    /// <summary>One subdivision: a point for every face and edge, the old points moved, and a quad for every corner.</summary>
    private sealed class Step(MeshX old, Options options)
    {
        private readonly MeshVertices added =
            new(new MeshX { name = old.name + "/s", content = old.content, normalPerPosition = true });
        /// <summary>
        /// Plain midpoints, kept apart because an inner edge's final point is also pulled towards
        /// its faces. Back halves have no entry, so they must be filtered out before a lookup.
        /// </summary>
        private readonly Dictionary<uint, Vertex> midpoints = [];

        private MeshX Result => added.mesh;

        public MeshX Run()
        {
            if (!old.helpersInited)
            {
                old.InitHelpers();
            }

            old.MakeNormalPerPosition();
            Result.StartBuilding();
            KeepOldIndices();
            foreach (Face face in old.IterAllFaces())
            {
                Vertex centre = old.Average(old.GetVertices(old.GetFaceVertexIndices(face)));
                added.AddVertices(centre, Pair(centre, GetFacePointKey(face)));
            }

            foreach (Edge edge in old.IterAllEdges())
            {
                AddEdgePoint(edge);
            }

            // Reads only the old mesh and finished points, so the order of the moves does not
            // matter.
            for (int pi = 0; pi < old.positions.Count; pi++)
            {
                Result.SetPosition(pi, MovedPosition(pi));
            }

            // Every half-edge is one face corner, so a triangle yields three quads; a sub-mesh
            // without faces stays as an empty one.
            ILookup<int, Edge> corners = old.IterAllEdges().ToLookup(edge => edge.face.submesh);
            Result.submeshes = [.. old.submeshes.Select((_, number) => new Submesh([.. corners[number].Select(QuadAt)]))];
            Result.FinishBuilding();
            return Result;
        }

        private void KeepOldIndices()
        {
            for (int pi = 0; pi < old.positions.Count; pi++)
            {
                // Holds the place until MovedPosition can be worked out.
                Result.AddPosition(default);
            }

            for (int vi = 0; vi < old.vertexCount; vi++)
            {
                Result.AddVertex(old.GetVertex(vi, maskVertex), addPosition: false);
            }
        }

        private void AddEdgePoint(Edge edge)
        {
            EdgeType type = old.GetEdgeType(edge);
            // The other half makes the point for both.
            if (type == EdgeType.back)
            {
                return;
            }

            uint key = GetEdgePointKey(edge);
            Vertex middle = midpoints[key] = Midpoint(edge, VertexContent.full);
            if (type == EdgeType.boundary)
            {
                added.AddVertices(middle, Pair(middle, key));
                return;
            }

            Edge opposite = old.GetNeighbor(edge);
            // The midpoint already holds both ends, so weighing it 2 to 1 and 1 gives the two ends
            // and the two face points equal shares.
            Vertex point = old.Average([middle, FacePoint(edge), FacePoint(opposite)], VertexContent.full, [2, 1, 1]);
            if (type == EdgeType.solid)
            {
                added.AddVertices(point, Pair(point, key));
                return;
            }

            // On a seam each side keeps its own texture coordinates.
            added.AddVertices(point, Pair(middle, key), Pair(Midpoint(opposite, maskVertex), GetEdgePointKey(opposite)));
        }

        private Vertex MovedPosition(int pi)
        {
            Vertex point = old.GetPosition(pi);
            Edge[] leaving = [.. old.EdgesFrom(pi)];
            if (leaving.Length == 0)
            {
                return point;
            }

            // Each face here brings the edge leaving the position and the one arriving, so a
            // shared edge turns up twice, once as its back half.
            Edge[] touching = [.. leaving.SelectMany(edge => new[] { edge, old.GetNextInFace(edge, -1) })];
            Vertex[] open = MidpointsOf(touching.Where(edge => old.GetEdgeType(edge) == EdgeType.boundary));
            if (open.Length > 0)
            {
                // A position used by just one face counts as a corner.
                bool isFixed = options.boundaryInterpolation == BoundaryInterpolation.fixBoundaries
                    || (options.boundaryInterpolation == BoundaryInterpolation.fixCorners && leaving.Length == 1);
                return isFixed ? point : old.Average([point, .. open], maskPosition);
            }

            Vertex faces = old.Average(Array.ConvertAll(leaving, FacePoint), maskPosition);
            Vertex edges = old.Average(MidpointsOf(touching.Where(edge => old.GetEdgeType(edge) != EdgeType.back)), maskPosition);
            // With n faces around, the weights 1, 2 and n - 3 add up to n: for four faces they are
            // 1, 2, 1, and for three the old point drops out.
            return old.Average([faces, edges, point], maskPosition, [1, 2, leaving.Length - 3]);
        }

        /// <summary>The four quads of a quad keep its orientation, so each starts at a different corner.</summary>
        private int[] QuadAt(Edge corner)
        {
            int[] face = old.GetFaceVertexIndices(corner.face);
            int centre = added.vertexIndices[GetFacePointKey(corner.face)];
            int[] loop = [face[corner.index], EdgeVertex(corner), centre, EdgeVertex(old.GetNextInFace(corner, -1))];
            // Turning the loop puts the old corner back in its own slot: corner 1 gives previous
            // edge point, corner, own edge point, centre.
            int turn = face.Length == 4 ? corner.index : 0;
            return [.. loop[^turn..], .. loop[..^turn]];
        }

        private int EdgeVertex(Edge edge)
        {
            // A solid edge stored its one vertex under the front half's key only, whereas a seam
            // stored one under each half's key.
            bool isShared = old.GetEdgeType(edge) == EdgeType.back && old.GetEdgeType(old.GetNeighbor(edge)) == EdgeType.solid;
            return added.vertexIndices[GetEdgePointKey(isShared ? old.GetNeighbor(edge) : edge)];
        }

        private Vertex Midpoint(Edge edge, VertexContent mask) =>
            old.Average(old.GetVertices(old.GetEdgeVertexIndices(edge)), mask);

        private Vertex[] MidpointsOf(IEnumerable<Edge> edges) => [.. edges.Select(edge => midpoints[GetEdgePointKey(edge)])];

        /// <summary>
        /// Valid only once Run has added all the face points.
        /// </summary>
        private Vertex FacePoint(Edge edge) => added.GetVertex(GetFacePointKey(edge.face));
    }
}
