/*
 * Keeps a world-space copy of a mesh and recomputes it when the mesh, a matrix or a blend weight
 * differs from the last call. Pose first lets the Take methods compare and record their inputs. If
 * any reports a change, it rebuilds positions and normals from the source, adding blend shapes in
 * the mesh's space before the bones carry the result into the world. The owner's matrix stands in
 * wherever a bone or a weight is missing.
 */
namespace Quillon.Engine;

/// <summary>
/// Deforms a mesh into world space on the processor, once for all the passes that draw it and only when its pose changed.
/// </summary>
internal sealed class Skin
{
    private Mesh? mesh;
    private int meshVersion;
    private Matrix4x4 placement;
    private Matrix4x4[] boneMatrices = [];
    private float[] shapeWeights = [];

    public Geometry Geometry { get; } = new();

    public Bounds Bounds { get; private set; }

    /// <summary>Whether the pose is a mirror image, which turns the triangles inside out.</summary>
    public bool IsMirrored => (boneMatrices.Length > 0 ? boneMatrices[0] : placement).GetDeterminant() < 0;

    public void Pose(Mesh source, Transform owner, Transform?[] bones, float[] weights)
    {
        // No short circuit: each step also records what it compared.
        if (TakeMesh(source) | TakeBones(source, owner, bones) | TakeWeights(weights))
        {
            ApplyBlendShapes(source);
            ApplyBones(source);
            // The vertices were written in place through a span, which does not raise the version
            // by itself.
            Geometry.MarkChanged();
            Bounds = Geometry.Measure();
        }
    }

    private bool TakeMesh(Mesh source)
    {
        if (source == mesh && source.Version == meshVersion)
        {
            return false;
        }

        (mesh, meshVersion) = (source, source.Version);
        // Texture coordinates, colours and indices are copied only here; posing overwrites just
        // positions and normals.
        Geometry.CopyFrom(source);
        // The other Take methods loop over these arrays, so this must run before them. The fresh
        // arrays hold zeros, and the true result forces a rebuild even if the new pose compares
        // equal to them.
        boneMatrices = new Matrix4x4[source.BindPoses.Length];
        shapeWeights = new float[source.BlendShapes.Length];
        return true;
    }

    private bool TakeBones(Mesh source, Transform owner, Transform?[] bones)
    {
        bool changed = placement != owner.LocalToWorld;
        placement = owner.LocalToWorld;
        for (int i = 0; i < boneMatrices.Length; i++)
        {
            Transform? bone = i < bones.Length ? bones[i] : null;
            // Vectors multiply from the left, so the bind pose acts first, taking the mesh's space
            // to the bone's, and the bone then leads to the world.
            Matrix4x4 matrix = bone.Exists() ? source.BindPoses[i] * bone.LocalToWorld : placement;
            changed |= matrix != boneMatrices[i];
            boneMatrices[i] = matrix;
        }

        return changed;
    }

    private bool TakeWeights(float[] weights)
    {
        bool changed = false;
        for (int i = 0; i < shapeWeights.Length; i++)
        {
            // A weight equal to FullWeight becomes 1, and shapes beyond the end of the array get
            // 0.
            float weight = i < weights.Length ? weights[i] / SkinnedMeshRenderer.FullWeight : 0;
            changed |= weight != shapeWeights[i];
            shapeWeights[i] = weight;
        }

        return changed;
    }

    private void ApplyBlendShapes(Mesh source)
    {
        // Starts again from the source, because the vertices still hold the previous pose in world
        // space and offsets would pile up on it.
        Span<Vertex> vertices = Geometry.VertexSpan;
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i].Position = source.Positions[i];
            vertices[i].Normal = i < source.Normals.Length ? source.Normals[i] : Vector3.UnitY;
        }

        for (int shape = 0; shape < shapeWeights.Length; shape++)
        {
            float weight = shapeWeights[shape];
            (_, Vector3[] positions, Vector3[] normals) = source.BlendShapes[shape];
            // A zero weight ends the loop at once, and the smaller length guards against offset
            // arrays shorter than the mesh.
            for (int i = 0; weight != 0 && i < Math.Min(vertices.Length, positions.Length); i++)
            {
                vertices[i].Position += positions[i] * weight;
                vertices[i].Normal += i < normals.Length ? normals[i] * weight : Vector3.Zero;
            }
        }
    }

    private void ApplyBones(Mesh source)
    {
        Span<Vertex> vertices = Geometry.VertexSpan;
        for (int i = 0; i < vertices.Length; i++)
        {
            // Vertices without bone weights move rigidly with the owner.
            Matrix4x4 matrix = i < source.BoneWeights.Length ? Blend(source.BoneWeights[i]) : placement;
            vertices[i].Position = Vector3.Transform(vertices[i].Position, matrix);
            vertices[i].Normal = Vector3.TransformNormal(vertices[i].Normal, matrix);
        }
    }

    private Matrix4x4 Blend(in BoneWeight weight)
    {
        Vector4 share = weight.Weights;
        // Summing with no weight would give a zero matrix and collapse the vertex onto the origin.
        if (share == Vector4.Zero)
        {
            return placement;
        }

        // With weights that sum to 1, a first share of 1 leaves nothing for the others, so the sum
        // is skipped. Shares of 0.75 and 0.25 mix two bones' matrices three to one.
        return share.X == 1
            ? Bone(weight.Bone0)
            : Bone(weight.Bone0) * share.X + Bone(weight.Bone1) * share.Y + Bone(weight.Bone2) * share.Z
                + Bone(weight.Bone3) * share.W;
    }

    /// <summary>
    /// The cast turns a negative index into a huge one, so a single comparison rejects both ends.
    /// </summary>
    private Matrix4x4 Bone(int index) => (uint)index < boneMatrices.Length ? boneMatrices[index] : placement;
}
