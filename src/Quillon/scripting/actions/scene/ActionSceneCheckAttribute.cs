/*
 * Compares one attribute of a scene with an authored value and branches on the result. The
 * Attribute property looks it up anew at each read, in the settings found for the list's object or
 * else in the global ones. GetNextOutputIndex makes sure that it exists before the base class
 * chooses an output.
 */
namespace OV;

/// <summary>Branches on an attribute of the scene that holds its list.</summary>
public class ActionSceneCheckAttribute : ActionValueCheck
{
    public int attributeID;
    public bool checkCase = true;

    public override ActionCategory Category => ActionCategory.Scene;

    public override string Title => "Check attribute";

    public override string Description => "Compares an attribute of the scene with a value.";

    private GVar? Attribute =>
        (EngineVersionHandler.GetSceneSettingsOfObject(ParentList?.SceneObject) ?? KickStarter.sceneSettings)
            ?.GetAttribute(attributeID);

    public static ActionSceneCheckAttribute CreateNew(int attributeID, int checkValue) =>
        new() { attributeID = attributeID, intValue = checkValue };

    public static ActionSceneCheckAttribute CreateNew(int attributeID, bool checkValue) =>
        new() { attributeID = attributeID, boolValue = checkValue ? BoolValue.True : BoolValue.False };

    public override int GetNextOutputIndex()
    {
        if (Attribute is not null)
        {
            return base.GetNextOutputIndex();
        }

        // An ID of -1 ends the branch without a warning; any other ID that is not found is
        // reported.
        if (attributeID != -1)
        {
            LogWarning("Cannot find the scene attribute with an ID of " + attributeID);
        }

        // Without an attribute there is nothing to compare, so neither outcome is followed.
        return EndBranch;
    }

    public override bool CheckCondition() => Attribute is { } attribute && Matches(attribute, null, checkCase);
}
