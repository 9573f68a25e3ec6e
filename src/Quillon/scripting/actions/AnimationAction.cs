namespace OV;

/// <summary>The data that the actions which animate a character or an object both hand to an animation engine.</summary>
public abstract class AnimationAction : Action
{
    public int constantID;
    public int parameterID = -1;
    public bool isPlayer;

    public AnimationClip? clip;
    public int clipParameterID = -1;
    public ClipBlend blendMode;
    public AnimPlayMode playMode;
    public float fadeTime;

    /// <summary>The name of an animator state or of a sprite animation.</summary>
    public string clip2D = "";
    public int clip2DParameterID = -1;
    public int layerInt;

    public string parameterName = "";
    public int parameterNameID = -1;
    public AnimatorParameterType animatorParameterType;
    public float parameterValue;
    public int parameterValueParameterID = -1;

    /// <summary>The animator state that the last run started.</summary>
    [NotAuthored]
    public string RuntimeState { get; set; } = "";

    public T? AssignTarget<T>(List<ActionParameter>? parameters, T? authored)
        where T : Component => AssignFile(parameters, parameterID, constantID, authored);

    public void AssignClip(List<ActionParameter>? parameters) => clip = AssignObject(parameters, clipParameterID, clip);

    public void AssignParameterValue(List<ActionParameter>? parameters) => parameterValue = animatorParameterType switch
    {
        AnimatorParameterType.Float => AssignFloat(parameters, parameterValueParameterID, parameterValue),
        AnimatorParameterType.Int => AssignInteger(parameters, parameterValueParameterID, (int)parameterValue),
        AnimatorParameterType.Bool => AssignBoolean(parameters, parameterValueParameterID, parameterValue > 0) ? 1 : 0,
        _ => parameterValue,
    };

    /// <summary>For a trigger, a value of 1 or more means that a skip leaves it unfired.</summary>
    public void SetParameter(Animator target, bool isSkipping)
    {
        switch (animatorParameterType)
        {
            case AnimatorParameterType.Float:
                target.SetFloat(parameterName, parameterValue);
                break;
            case AnimatorParameterType.Int:
                target.SetInt(parameterName, (int)parameterValue);
                break;
            case AnimatorParameterType.Bool:
                target.SetBool(parameterName, parameterValue > 0);
                break;
            case AnimatorParameterType.Trigger when !isSkipping || parameterValue < 1:
                target.SetTrigger(parameterName);
                break;
        }
    }

    protected void AssignNames(List<ActionParameter>? parameters)
    {
        parameterName = AssignString(parameters, parameterNameID, parameterName);
        clip2D = AssignString(parameters, clip2DParameterID, clip2D);
    }
}
