/*
 * Replaces one entry in a renderer's list of shared materials. AssignValues finds the material and
 * the renderer, and Run makes the swap. A missing renderer or material, or an index outside the
 * list, leaves everything as it was.
 */
namespace OV;

/// <summary>Replaces one of an object's materials.</summary>
public class ActionChangeMaterial : Action
{
    public SceneObject? obToAffect;
    public int constantID;
    public int parameterID = -1;
    public bool isPlayer;
    public int playerID = -1;
    public int materialIndex;
    public Material? newMaterial;
    public int newMaterialParameterID = -1;

    private Renderer? renderer;
    private Material? material;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Change material";

    public override string Description => "Replaces one of an object's materials.";

    public static ActionChangeMaterial CreateNew(Renderer renderer, Material material, int materialIndex = 0) =>
        new() { obToAffect = renderer.SceneObject, newMaterial = material, materialIndex = materialIndex };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        material = AssignObject(parameters, newMaterialParameterID, newMaterial);
        // The player can't be chosen by a parameter here, so the ID passed is -1, the value that
        // unset parameter IDs have.
        Player? player = isPlayer ? AssignPlayer(playerID, parameters, -1) : null;
        // For a player, the renderer on the sprite child is preferred. The search through the
        // children is used when there is no sprite child or it has no renderer.
        renderer = isPlayer
            ? player?.spriteChild.OrNull()?.Get<Renderer>() ?? player?.GetInChildren<Renderer>()
            : AssignFile(parameters, parameterID, constantID, obToAffect)?.Get<Renderer>();
    }

    public override float Run()
    {
        if (renderer is not null && material is not null && materialIndex >= 0 && materialIndex < renderer.SharedMaterials.Length)
        {
            // The list is copied, changed and assigned back whole, so that the change goes through
            // the property's setter. With three materials and an index of 1, the first and third
            // stay the same.
            Material?[] materials = [.. renderer.SharedMaterials];
            materials[materialIndex] = material;
            renderer.SharedMaterials = materials;
        }

        return 0;
    }
}
