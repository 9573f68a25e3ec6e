namespace Quillon.Engine;

/// <summary>What one draw call draws: a run of triangles with its material and place.</summary>
internal readonly record struct Surface(Geometry Geometry, int FirstIndex, int IndexCount, Material Material, Matrix4x4 Placement)
{
    /// <summary>Takes the place of the material's main texture.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Keeps the main texture's opposite edges from bleeding into each other.</summary>
    public bool ClampsTexture { get; init; }

    public bool IsMirrored { get; init; }

    public bool IsDoubleSided { get; init; }

    public static Surface Of(DrawList list, int batchIndex, in Matrix4x4 placement)
    {
        DrawList.Batch batch = list.Batches[batchIndex];
        return new Surface(list.Geometry, batch.FirstIndex, batch.IndexCount, batch.Material ?? DefaultMaterials.Flat, placement)
        {
            Texture = batch.Texture,
            ClampsTexture = !batch.Tiles && batch.Texture is not null,
            IsDoubleSided = true,
        };
    }
}

/// <summary>How a surface is drawn: with which shader, by default its material's, and how it meets the depth buffer.</summary>
internal readonly record struct DrawStyle(Shader? Shader = null, int Pass = 0)
{
    public bool IgnoresDepth { get; init; }

    /// <summary>Leaves the material's transparency aside, unless the pass fixes a blending of its own.</summary>
    public bool IsOpaque { get; init; }

    public float DepthBias { get; init; }

    /// <summary>The box that lights are chosen for; without one the surface is left unlit.</summary>
    public Bounds? LitBounds { get; init; }

    public bool ReceivesShadows { get; init; }

    public Projector? Projector { get; init; }
}

/// <summary>A shader that stands in for every material's own.</summary>
internal readonly record struct Replacement(Shader Shader, string Tag)
{
    /// <summary>The pass that stands in for a material, or -1 when it is left out.</summary>
    public int PassFor(Material material)
    {
        if (Tag == "")
        {
            return 0;
        }

        string? value = material.GetTag(Tag);
        for (int i = 0; value is not null && i < Shader.PassCount; i++)
        {
            if (Shader.Passes[i].Replaces is [] || Array.IndexOf(Shader.Passes[i].Replaces, value) >= 0)
            {
                return i;
            }
        }

        return -1;
    }
}
