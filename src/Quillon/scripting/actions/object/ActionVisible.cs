/*
 * Shows or hides an object, and its children if asked. AssignValues resolves the object, and Run
 * switches the one component found to govern its visibility, then the renderers of the children.
 */
namespace OV;

/// <summary>Whether an object is seen.</summary>
public enum VisState
{
    Visible,
    Invisible,
}

/// <summary>Shows or hides an object.</summary>
public class ActionVisible : Action
{
    public SceneObject? obToAffect;
    public int constantID;
    public int parameterID = -1;
    public VisState visState;
    public bool affectChildren;

    private SceneObject? affected;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Visibility";

    public override string Description => "Shows or hides an object.";

    public static ActionVisible CreateNew(SceneObject objectToAffect, VisState visState, bool affectChildren = false) =>
        new() { obToAffect = objectToAffect, visState = visState, affectChildren = affectChildren };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        affected = AssignFile(parameters, parameterID, constantID, obToAffect);

    public override float Run()
    {
        if (affected is null)
        {
            return 0;
        }

        bool isVisible = visState == VisState.Visible;
        // A LimitVisibility component takes precedence, and this step then sets only its lock.
        // Otherwise the Renderer is switched or, if there is none, the UiCanvas; an object with
        // neither is left as it is.
        if (affected.Get<LimitVisibility>() is { } limiter)
        {
            limiter.isLockedOff = !isVisible;
        }
        else
        {
            (affected.Get<Renderer>() ?? (Component?)affected.Get<UiCanvas>())?.Enabled = isVisible;
        }

        if (affectChildren)
        {
            // These renderers are switched directly, without looking for a LimitVisibility or a
            // UiCanvas on the children.
            foreach (Renderer renderer in affected.GetAllInChildren<Renderer>())
            {
                renderer.Enabled = isVisible;
            }
        }

        return 0;
    }
}
