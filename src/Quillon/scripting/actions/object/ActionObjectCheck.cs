/*
 * Resolves a scene object in AssignValues and tests it in CheckCondition, which reads only the
 * resolved field, so the assignment has to come first.
 */
namespace OV;

/// <summary>Branches on whether an object is there and active.</summary>
public class ActionObjectCheck : ActionCheck
{
    public SceneObject? sceneObject;
    public int constantID;
    public int parameterID = -1;

    private SceneObject? runtimeObject;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Check presence";

    public override string Description => "Checks whether an object is present and active in the scene.";

    public static ActionObjectCheck CreateNew(SceneObject objectToCheck) => new() { sceneObject = objectToCheck };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeObject = AssignFile(parameters, parameterID, constantID, sceneObject);

    /// <summary>
    /// Existence is tested first, so IsActive is read only from an object that is there.
    /// </summary>
    public override bool CheckCondition() => runtimeObject.Exists() && runtimeObject.IsActive;
}
