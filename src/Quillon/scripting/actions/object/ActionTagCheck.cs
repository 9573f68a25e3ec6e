/*
 * Compares an object's tag with a list of names held in one string. AssignValues resolves both the
 * object and the string, and CheckCondition relies on them having been set.
 */
namespace OV;

/// <summary>Branches on an object's tag.</summary>
public class ActionTagCheck : ActionCheck
{
    public SceneObject? objectToCheck;
    public int objectToCheckConstantID;
    public int objectToCheckParameterID = -1;

    /// <summary>One tag, or several with semicolons between them.</summary>
    public string tagsToCheck = "";
    public int tagsToCheckParameterID = -1;

    private SceneObject? runtimeObject;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Check tag";

    public override string Description => "Checks whether an object has one of several tags.";

    public static ActionTagCheck CreateNew(SceneObject sceneObject, string tags) =>
        new() { objectToCheck = sceneObject, tagsToCheck = tags };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeObject = AssignFile(parameters, objectToCheckParameterID, objectToCheckConstantID, objectToCheck);
        // The result replaces the entered text in the same field, which CheckCondition then reads.
        tagsToCheck = AssignString(parameters, tagsToCheckParameterID, tagsToCheck);
    }

    /// <summary>
    /// An object that is not there fails the check before its Tag is read.
    /// </summary>
    public override bool CheckCondition() => runtimeObject.Exists() && NameList.Contains(tagsToCheck, runtimeObject.Tag);
}
