/*
 * Shows phonemes by swapping one texture property of one material slot on the chosen renderer.
 * SetFrame stores the wanted frame and either applies it at once or, when affectInLateUpdate is
 * on, leaves it for OnLateFrame to apply on later frames through the same method.
 */
namespace OV;

/// <summary>Shows a character's phoneme frames as textures on one of its materials.</summary>
public class LipSyncTexture : Component
{
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public int materialIndex;
    public string propertyName = "_MainTex";

    /// <summary>One for each phoneme of the speech settings.</summary>
    public List<Texture2D?> textures = [];

    /// <summary>Sets the texture after animation, which might otherwise replace it.</summary>
    public bool affectInLateUpdate;

    /// <summary>
    /// Stays -1, which SetFrame rejects, until a first frame has been set.
    /// </summary>
    private int thisFrameIndex = -1;
    private Material? ownMaterial;

    public void SetFrame(int textureIndex, bool fromLateUpdate = false)
    {
        thisFrameIndex = textureIndex;
        // The two flags must agree: with affectInLateUpdate on, a direct call ends here with its
        // frame stored, and only the repeat from OnLateFrame goes on.
        if (textureIndex < 0 || textureIndex >= textures.Count || fromLateUpdate != affectInLateUpdate
            || !skinnedMeshRenderer.Exists())
        {
            return;
        }

        Material?[] shared = skinnedMeshRenderer.SharedMaterials;
        if (materialIndex < 0 || materialIndex >= shared.Length)
        {
            OVDebug.LogWarning($"Cannot find material index {materialIndex} on {skinnedMeshRenderer.Name}", skinnedMeshRenderer);
            return;
        }

        // Fetches the material again only when the slot holds a different one from the cached, so
        // a material swapped during play is picked up.
        if (ownMaterial is null || ownMaterial != shared[materialIndex])
        {
            ownMaterial = skinnedMeshRenderer.Materials[materialIndex];
        }

        ownMaterial.SetTexture(propertyName, textures[textureIndex]);
    }

    public void LimitTextureArray()
    {
        if (KickStarter.speechManager is { } speech)
        {
            // Cuts surplus textures and pads with null: 3 textures for 5 phonemes become 5
            // entries, the last two null.
            textures = [.. Enumerable.Range(0, speech.phonemes.Count).Select(textures.ElementAtOrDefault)];
        }
    }

    protected override void OnCreated() => LimitTextureArray();

    protected override void OnLateFrame()
    {
        if (affectInLateUpdate)
        {
            SetFrame(thisFrameIndex, fromLateUpdate: true);
        }
    }
}
