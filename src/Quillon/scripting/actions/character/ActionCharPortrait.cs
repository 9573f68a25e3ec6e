/*
 * Swaps a character's portrait texture, in the scene and, for a player who is not being
 * controlled, in the saved record as well.
 */
namespace OV;

/// <summary>Changes the picture that is shown beside a character's lines.</summary>
public class ActionCharPortrait : ActionOnCharacter
{
    public Char? _char;
    public int constantID;
    public int parameterID = -1;
    public Texture? newPortraitGraphic;

    public override string Title => "Switch Portrait";

    public override string Description => "Changes a character's portrait.";

    public static ActionCharPortrait CreateNew(Char character, Texture newPortraitGraphic) =>
        new() { _char = character, newPortraitGraphic = newPortraitGraphic };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        AssignCharacter(parameters, parameterID, constantID, _char);

    public override float Run()
    {
        // Without a new texture the old portrait stays.
        if (newPortraitGraphic is not null)
        {
            runtimeChar?.portraitIcon.ReplaceTexture(newPortraitGraphic);
            // The record keeps an asset ID and not the texture. It is null for the active player
            // and for NPCs, and then nothing is written.
            InactivePlayerRecord?.playerPortraitGraphic = AssetLoader.GetAssetInstanceID(newPortraitGraphic);
        }

        return 0;
    }
}
