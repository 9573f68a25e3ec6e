/*
 * Saves the asset names of the renderer's shared materials and puts the materials back slot by
 * slot.
 */
namespace OV;

/// <summary>Saves which materials its renderer uses.</summary>
public class RememberMaterial : RememberRecord<MaterialData>
{
    protected override void Fill(MaterialData data) =>
        data._materialIDs = ArrayToString([.. (Get<Renderer>()?.SharedMaterials ?? []).Select(AssetLoader.GetAssetInstanceID)]);

    protected override void Apply(MaterialData data)
    {
        if (Get<Renderer>() is { } renderer)
        {
            // The renderer keeps its number of slots. With three slots and two saved names, the
            // third keeps its material, and so does a slot whose asset is not found.
            Retrieve(
                StringToStringArray(data._materialIDs) ?? [],
                AssetLoader.RetrieveMaterials,
                (Material?[] saved) => renderer.SharedMaterials =
                    [.. renderer.SharedMaterials.Select((current, slot) => saved.ElementAtOrDefault(slot) ?? current)]);
        }
    }
}
