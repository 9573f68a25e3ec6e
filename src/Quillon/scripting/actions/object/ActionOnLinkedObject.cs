namespace OV;

/// <summary>An action that is addressed to a scene object or to a player.</summary>
public abstract class ActionOnLinkedObject : Action
{
    public bool isPlayer;
    public int playerID = -1;
    public int playerParameterID = -1;
    public SceneObject? linkedObject;
    public int constantID;
    public int parameterID = -1;

    protected SceneObject? Receiver { get; private set; }

    public override void AssignValues(List<ActionParameter>? parameters) => Receiver = isPlayer
        ? AssignPlayer(playerID, parameters, playerParameterID)?.SceneObject
        : AssignFile(parameters, parameterID, constantID, linkedObject);
}
