/*
 * Blends one key of a shape group to a value, or turns off the keys of the whole group, over
 * fadeTime. AssignValues finds the Shapeable on the player or on a given object. Run and Skip both
 * apply the change through Blend, Skip with a duration of 0, and Blend's result tells Run whether
 * anything was started.
 */
namespace OV;

/// <summary>Blends a mesh towards one key of a shape group, or away from them all.</summary>
public class ActionBlendShape : Action
{
    public Shapeable? shapeObject;
    public int constantID;
    public int parameterID = -1;
    public bool isPlayer;
    public int playerID = -1;
    public int playerParameterID = -1;

    public int shapeGroupID;
    public int shapeKeyID;
    public float shapeValue;
    public bool disableAllKeys;
    public float fadeTime;
    public MoveMethod moveMethod = MoveMethod.Smooth;
    public Curve timeCurve = StandardCurves.Eased();

    private Shapeable? shapeable;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Blend shape";

    public override string Description => "Blends a mesh towards one key of a shape group, or away from them all.";

    public static ActionBlendShape CreateNew_SetActiveKey(
        Shapeable shapeable, int groupID, int keyID, float value, float duration = 0) =>
        new() { shapeObject = shapeable, shapeGroupID = groupID, shapeKeyID = keyID, shapeValue = value, fadeTime = duration };

    public static ActionBlendShape CreateNew_DisableAllKeys(Shapeable shapeable, int groupID, float duration = 0) =>
        new() { shapeObject = shapeable, shapeGroupID = groupID, disableAllKeys = true, fadeTime = duration };

    /// <summary>
    /// The player or its Shapeable may be missing, and either leaves shapeable null for Blend to
    /// deal with.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) => shapeable = isPlayer
        ? AssignPlayer(playerID, parameters, playerParameterID)?.GetShapeable()
        : AssignFile(parameters, parameterID, constantID, shapeObject);

    /// <summary>
    /// The order of the tests matters. The first call blends and, if fadeTime is above 0, may wait;
    /// the call after the wait finds isRunning set and finishes without blending again. With a
    /// fadeTime of 0 the blend is still made, since Blend stands before that test, and the action
    /// finishes at once.
    /// </summary>
    public override float Run() => !isRunning && Blend(fadeTime) && fadeTime > 0 ? WaitIfAsked(fadeTime) : Finish();

    public override void Skip() => Blend(0);

    private bool Blend(float seconds)
    {
        // A missing Shapeable is reported for the player only. Returning false keeps Run from
        // waiting for a blend that never began.
        if (shapeable is null)
        {
            if (isPlayer)
            {
                LogWarning("Cannot BlendShape Player since cannot find Shapeable script on Player.");
            }

            return false;
        }

        if (disableAllKeys)
        {
            shapeable.DisableAllKeys(shapeGroupID, seconds, moveMethod, timeCurve);
        }
        else
        {
            shapeable.SetActiveKey(shapeGroupID, shapeKeyID, shapeValue, seconds, moveMethod, timeCurve);
        }

        return true;
    }
}
