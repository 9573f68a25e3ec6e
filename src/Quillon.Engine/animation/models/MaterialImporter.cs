/*
 * Builds engine materials from glTF ones, and loads the pictures they use. Both Convert methods
 * look in a dictionary keyed by the source object first, so surfaces that share a material share
 * one asset, and so do materials that share a texture. Imported reads those dictionaries, so it
 * must be enumerated after the last material has been converted.
 */
using Gltf = SharpGLTF.Schema2;

namespace Quillon.Engine;

/// <summary>Converts the materials of one glTF file and their pictures, each once.</summary>
internal sealed class MaterialImporter
{
    private readonly Dictionary<Gltf.Material, Material> materials = [];
    private readonly Dictionary<Gltf.Texture, Texture2D> textures = [];

    public IEnumerable<Asset> Imported => materials.Values.Concat<Asset>(textures.Values);

    public Material? Convert(Gltf.Material? source) =>
        source is null ? null : materials.GetValueOrDefault(source) ?? (materials[source] = Create(source));

    private Material Create(Gltf.Material source)
    {
        var material = new Material
        {
            Name = source.Name ?? $"Material {source.LogicalIndex}",
            DoubleSided = source.DoubleSided,
            Unlit = source.Unlit,
            Blend = source.Alpha switch
            {
                Gltf.AlphaMode.BLEND => BlendMode.Alpha,
                Gltf.AlphaMode.MASK => BlendMode.Cutout,
                _ => BlendMode.Opaque,
            },
        };
        if (source.FindChannel("BaseColor") is { } baseColor)
        {
            material.Color = GltfSpace.DisplayColor(baseColor.Color);
            material.MainTexture = Convert(baseColor.Texture);
        }

        if (source.FindChannel("Emissive") is { } emissive)
        {
            // The strength is applied while the light is still linear, before the encoding for
            // display: 0.5 at strength 2 becomes 1. The product scales W too, hence its reset to
            // 1.
            Vector4 light = emissive.Color * emissive.GetFactor("EmissiveStrength");
            material.Emission = GltfSpace.DisplayColor(light with { W = 1 });
        }

        if (source.FindChannel("MetallicRoughness") is { } surface)
        {
            // Gloss is the opposite of roughness: 0.25 becomes 0.75.
            material.Gloss = 1 - surface.GetFactor("RoughnessFactor");
        }

        return material;
    }

    /// <summary>
    /// The key is the texture and not its picture, so two textures that show one picture through
    /// different samplers keep their own filter and wrap.
    /// </summary>
    private Texture2D? Convert(Gltf.Texture? source) =>
        source?.PrimaryImage is null ? null : textures.GetValueOrDefault(source) ?? (textures[source] = Create(source));

    private static Texture2D Create(Gltf.Texture source)
    {
        string name = source.PrimaryImage.Name ?? source.Name ?? $"Texture {source.LogicalIndex}";
        var texture = new Texture2D(1, 1, mips: true) { Name = name };
        if (!texture.LoadImage(source.PrimaryImage.Content.Content.Span))
        {
            throw new InvalidDataException($"the picture {name} cannot be decoded");
        }

        // Only the magnifying filter and the horizontal wrap are consulted. Without a sampler the
        // texture is trilinear and repeats.
        bool isSharp = source.Sampler?.MagFilter == Gltf.TextureInterpolationFilter.NEAREST;
        texture.Filter = isSharp ? TextureFilter.Point : TextureFilter.Trilinear;
        texture.Wrap = source.Sampler?.WrapS == Gltf.TextureWrapMode.CLAMP_TO_EDGE ? TextureWrap.Clamp : TextureWrap.Repeat;
        return texture;
    }
}
