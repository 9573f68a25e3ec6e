namespace OV;

/// <summary>The list that runs when a character reaches one node of a path.</summary>
public class NodeCommand
{
    public ActionList? cutscene;
    public ActionListAsset? actionListAsset;

    /// <summary>The parameter that receives the arriving character, or -1.</summary>
    public int parameterID = -1;
    public bool pausesCharacter = true;

    /// <summary>
    /// Hands the character to the list. A list that pauses the character is run by that character, any other here.
    /// </summary>
    public void SetParameter(ActionListSource source, SceneObject arriving)
    {
        if (source == ActionListSource.AssetFile && actionListAsset.Exists())
        {
            if (IsParameterAmong(actionListAsset.NumParameters))
            {
                actionListAsset.GetParameter(parameterID)?.SetValue(ConstantIDOf(arriving));
            }

            if (!pausesCharacter)
            {
                actionListAsset.Interact();
            }
        }
        else if (source == ActionListSource.InScene && cutscene.Exists())
        {
            if (IsParameterAmong(cutscene.NumParameters))
            {
                cutscene.GetParameter(parameterID)?.SetValue(arriving);
            }

            if (!pausesCharacter)
            {
                cutscene.Interact();
            }
        }
    }

    private static int ConstantIDOf(SceneObject arriving)
    {
        if (arriving.Get<ConstantID>() is { } id)
        {
            return id.constantID;
        }

        OVDebug.LogWarning($"{arriving.Name} requires a ConstantID script component!", arriving);
        return 0;
    }

    private bool IsParameterAmong(int count) => parameterID >= 0 && parameterID < count;
}
