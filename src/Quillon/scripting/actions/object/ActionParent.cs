/*
 * Sets or clears the parent of an object's transform. AssignValues resolves the child, from a
 * player or from a scene object, and the parent. Run then works on those two resolved fields
 * alone, so it has to come after. It acts in a single call and returns 0.
 */
namespace OV;

/// <summary>Whether an object gets a parent or loses it.</summary>
public enum ParentAction
{
    SetParent,
    ClearParent,
}

/// <summary>Makes an object the child of another, or of none.</summary>
public class ActionParent : Action
{
    public ParentAction parentAction;
    public Transform? parentTransform;
    public int parentTransformID;
    public int parentTransformParameterID = -1;

    public SceneObject? obToAffect;
    public int obToAffectID;
    public int obToAffectParameterID = -1;
    public bool isPlayer;
    public int playerID = -1;
    public int playerParameterID = -1;

    public bool setPosition;
    public Vector3 newPosition;
    public bool setRotation;

    /// <summary>The direction to face, as the parent sees it; not angles.</summary>
    public Vector3 newRotation;

    private Transform? child;
    private Transform? parent;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Set parent";

    public override string Description => "Makes an object the child of another, or of none.";

    public static ActionParent CreateNew_SetParent(SceneObject child, Transform parent) =>
        new() { obToAffect = child, parentTransform = parent };

    public static ActionParent CreateNew_ClearParent(SceneObject child) =>
        new() { obToAffect = child, parentAction = ParentAction.ClearParent };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The lookup is made with the parent's scene object, and the transform is taken from
        // whatever object comes back.
        parent = AssignFile(parameters, parentTransformParameterID, parentTransformID, parentTransform?.SceneObject)?.Transform;
        child = isPlayer
            ? AssignPlayer(playerID, parameters, playerParameterID)?.Transform
            : AssignFile(parameters, obToAffectParameterID, obToAffectID, obToAffect)?.Transform;
    }

    public override float Run()
    {
        if (parentAction == ParentAction.ClearParent)
        {
            // Clearing needs only the child, so a resolved parent plays no part here.
            child?.SetParent(null);
        }
        else if (child is not null && parent is not null)
        {
            // The parent is set first because the local values below are measured from it.
            child.SetParent(parent);
            child.LocalPosition = setPosition ? newPosition : child.LocalPosition;
            // The vector is a direction, so (1, 0, 0) turns the child to face along the parent's X
            // axis; it does not tilt it by one degree.
            child.LocalRotation = setRotation ? Quaternion.LookRotation(newRotation) : child.LocalRotation;
        }

        return 0;
    }
}
