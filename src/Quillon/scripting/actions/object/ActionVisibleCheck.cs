/*
 * Decides whether an object counts as visible, from its fader and its renderer. AssignValues
 * resolves the object first, and CheckCondition then rules out a faded sprite before it asks the
 * renderer.
 */
namespace OV;

/// <summary>Whether an object need only be shown, or must also be in view.</summary>
public enum CheckVisState
{
    InScene,
    InCamera,
}

/// <summary>Branches on whether an object is shown, or in view of a camera.</summary>
public class ActionVisibleCheck : ActionCheck
{
    public SceneObject? obToAffect;
    public int constantID;
    public int parameterID = -1;
    public CheckVisState checkVisState;

    private SceneObject? examined;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Check visibility";

    public override string Description => "Branches on whether an object is shown, or in view of a camera.";

    public static ActionVisibleCheck CreateNew(SceneObject objectToCheck, CheckVisState state = CheckVisState.InScene) =>
        new() { obToAffect = objectToCheck, checkVisState = state };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        examined = AssignFile(parameters, parameterID, constantID, obToAffect);

    public override bool CheckCondition()
    {
        // An object without a fader passes this test, since comparing null with 0 gives false. An
        // alpha of 0 fails both kinds of check, even if the renderer is enabled.
        if (examined is null || examined.Get<SpriteFader>()?.GetAlpha() <= 0)
        {
            return false;
        }

        if (examined.Get<Renderer>() is { } renderer)
        {
            // InScene asks only whether the renderer is switched on, wherever the object is.
            return checkVisState == CheckVisState.InScene ? renderer.Enabled : renderer.IsInView;
        }

        LogWarning($"Cannot check visibility of {examined.Name} as it has no renderer component", examined);
        // Having no renderer counts as not visible, so the check still gives an answer.
        return false;
    }
}
