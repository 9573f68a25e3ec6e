namespace Quillon.Engine;

/// <summary>Draws a mesh deformed by blend shapes and bones.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The blend-shape weight at which a shape's offsets apply in full.</summary>
    public const float FullWeight = 100;

    private readonly Skin skin = new();

    public Mesh? Mesh { get; set; }

    /// <summary>One transform for each of the mesh's bind poses.</summary>
    public Transform?[] Bones { get; set; } = [];

    /// <summary>The weight of each blend shape, from 0 to <see cref="FullWeight"/>; shapes beyond the end have 0.</summary>
    public float[] BlendShapeWeights { get; set; } = [];

    public override Bounds Bounds => Pose() ? skin.Bounds : new Bounds(Transform.Position, Vector3.Zero);

    public float GetBlendShapeWeight(int index) => (uint)index < BlendShapeWeights.Length ? BlendShapeWeights[index] : 0;

    /// <summary>Sets a weight; an index that the mesh has no shape for is ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (Mesh is null || (uint)index >= Mesh.BlendShapes.Length)
        {
            return;
        }

        if (index >= BlendShapeWeights.Length)
        {
            BlendShapeWeights = [.. BlendShapeWeights, .. new float[Mesh.BlendShapes.Length - BlendShapeWeights.Length]];
        }

        BlendShapeWeights[index] = weight;
    }

    // Asking for the bounds has posed the skin.
    internal override void Submit(RenderQueue queue, in Bounds bounds)
    {
        if (Mesh.Exists())
        {
            SubmitSubMeshes(queue, Mesh, skin.Geometry, Matrix4x4.Identity, skin.IsMirrored, bounds);
        }
    }

    private bool Pose()
    {
        if (!Mesh.Exists())
        {
            return false;
        }

        skin.Pose(Mesh, Transform, Bones, BlendShapeWeights);
        return true;
    }
}
