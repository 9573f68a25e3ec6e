/*
 * Holds the settings for animating an object and leaves the animating itself to an AnimEngine.
 * AssignValues creates the engine if there is none yet and passes it this action along with the
 * parameters. Run and Skip then get the engine through FindEngine and pass it this action again.
 * FindEngine warns and returns null when there is no engine, or when the player is to be blended
 * but has no Shapeable.
 */
namespace OV;

/// <summary>What can be done to an object that is animated by clips or by named sprite animations.</summary>
public enum AnimMethod
{
    PlayCustom,
    StopCustom,
    BlendShape,
}

/// <summary>What can be done to an object that is animated through parameters.</summary>
public enum AnimMethodAnimator
{
    ChangeParameterValue,
    PlayCustom,
    BlendShape,
}

/// <summary>Animates an object, through an animation engine of the chosen kind.</summary>
public class ActionAnim : AnimationAction
{
    public AnimationEngine animationEngine;
    public string customClassName = "";
    public AnimMethod method;
    public AnimMethodAnimator methodAnimator;

    public ClipPlayer? _anim;
    public Transform? _anim2D;
    public WrapMode2D wrapMode2D;
    public Animator? animator;

    public Shapeable? shapeObject;
    public int shapeKey;
    public float shapeValue;

    [NotAuthored]
    public ClipPlayer? runtimeAnim;

    [NotAuthored]
    public Transform? runtimeAnim2D;

    [NotAuthored]
    public Animator? runtimeAnimator;

    /// <summary>
    /// AssignValues fills this in when the player's shape is blended. In other cases this class
    /// leaves it untouched.
    /// </summary>
    [NotAuthored]
    public Shapeable? runtimeShapeObject;

    private AnimEngine? engine;

    public override ActionCategory Category => ActionCategory.Object;

    public override string Title => "Animate";

    public override string Description =>
        "Plays or stops an object's animation, or changes an animator parameter or a blend shape.";

    /// <summary>
    /// The kind of engine decides which method field counts: methodAnimator for a
    /// ParameterAnimEngine, method for any other. A null engine also falls to method, so this
    /// should be read after the engine has been created.
    /// </summary>
    private bool ShapesPlayer => isPlayer && (engine is ParameterAnimEngine
        ? methodAnimator == AnimMethodAnimator.BlendShape
        : method == AnimMethod.BlendShape);

    /// <summary>
    /// The state name is kept in clip2D and the layer in layerInt, and methodAnimator rather than
    /// method carries the choice.
    /// </summary>
    public static ActionAnim CreateNew_PlayCustom(
        Animator animator, string stateName, int layerIndex = 0, bool waitUntilFinish = false) =>
        new()
        {
            animationEngine = AnimationEngine.AnimatorGraph,
            methodAnimator = AnimMethodAnimator.PlayCustom,
            animator = animator,
            clip2D = stateName,
            layerInt = layerIndex,
            willWait = waitUntilFinish,
        };

    public static ActionAnim CreateNew_SetParameter(
        Animator animator, string name, AnimatorParameterType type, float value) => new()
        {
            animationEngine = AnimationEngine.AnimatorGraph,
            methodAnimator = AnimMethodAnimator.ChangeParameterValue,
            animator = animator,
            parameterName = name,
            animatorParameterType = type,
            parameterValue = value,
        };

    /// <summary>
    /// AssignValues calls this just when there is no engine, so a change to animationEngine or
    /// customClassName after that takes effect only if this is called again.
    /// </summary>
    public void ResetAnimationEngine() => engine = AnimEngine.Create(animationEngine, customClassName);

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // Creation can leave the engine null, which is why the call below is conditional and
        // FindEngine checks again.
        if (engine is null)
        {
            ResetAnimationEngine();
        }

        AssignNames(parameters);
        engine?.ActionAnimAssignValues(this, parameters);
        // This follows the engine's own assignment, so the player's Shapeable has the last word.
        // With no player the field becomes null, which FindEngine reports.
        if (ShapesPlayer)
        {
            runtimeShapeObject = KickStarter.player?.GetShapeable();
        }
    }

    public override float Run()
    {
        if (FindEngine() is { } found)
        {
            return found.ActionAnimRun(this);
        }

        // No engine handled the action, so the running flag is cleared here and the action can
        // end.
        isRunning = false;
        return 0;
    }

    public override void Skip() => FindEngine()?.ActionAnimSkip(this);

    private AnimEngine? FindEngine()
    {
        // This comes before the check of the engine, so a player without a Shapeable stops Run and
        // Skip even when an engine exists.
        if (ShapesPlayer && !runtimeShapeObject.Exists())
        {
            LogWarning("Cannot BlendShape Player since cannot find Shapeable script on Player.");
            return null;
        }

        if (engine is null)
        {
            LogWarning("Could not create animation engine!");
        }

        return engine;
    }
}
