/*
 * Tests whether the player is holding a given draggable object. AssignValues resolves that object
 * into a private field, and CheckCondition asks the player input about it.
 */
namespace OV;

/// <summary>Branches on whether the player is holding an object.</summary>
public class ActionMoveableCheck : ActionCheck
{
    public DragBase? dragObject;
    public int constantID;
    public int parameterID = -1;

    private DragBase? draggable;

    public override ActionCategory Category => ActionCategory.Moveable;

    public override string Title => "Check held by player";

    public override string Description => "Branches on whether the player is holding an object.";

    public static ActionMoveableCheck CreateNew(DragBase draggable) => new() { dragObject = draggable };

    public override void AssignValues(List<ActionParameter>? parameters) =>
        draggable = AssignFile(parameters, parameterID, constantID, dragObject);

    /// <summary>
    /// An object that is missing gives false, and the short circuit keeps it from being passed to
    /// the input query.
    /// </summary>
    public override bool CheckCondition() => draggable.Exists() && KickStarter.playerInput.IsDragObjectHeld(draggable);
}
