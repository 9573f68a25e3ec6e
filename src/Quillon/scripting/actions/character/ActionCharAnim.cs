/*
 * Carries the settings of a character animation command and leaves the work to the character's
 * animation engine. AssignValues finds the character and lets its engine resolve further values;
 * Run and Skip then hand the whole action to that engine. The engine is looked up anew on each
 * call, not stored.
 */
namespace OV;

/// <summary>What can be done to a character that is animated by clips or by named sprite animations.</summary>
public enum AnimMethodChar
{
    PlayCustom,
    StopCustom,
    ResetToIdle,
    SetStandard,
}

/// <summary>What can be done to a character that is animated through parameters.</summary>
public enum AnimMethodCharAnimator
{
    ChangeParameterValue,
    SetStandard,
    PlayCustom,
}

/// <summary>The animator parameters that a character sets by itself and an action can rename.</summary>
public enum AnimatorCharParameter
{
    MoveSpeedFloat,
    TalkBool,
    TurnFloat,
}

/// <summary>
/// Plays a character's custom animation or changes its standard ones, through the character's animation engine.
/// </summary>
public class ActionCharAnim : AnimationAction
{
    public Char? animChar;
    public int playerID = -1;

    public AnimMethodChar method;
    public AnimMethodCharAnimator methodAnimator;
    public AnimatorCharParameter animatorCharParameter;

    public AnimLayer layer;
    public AnimPlayModeBase playModeBase = AnimPlayModeBase.PlayOnceAndClamp;
    public bool includeDirection;
    public bool hideHead;
    public bool idleAfter = true;
    public bool idleAfterCustom;

    public AnimStandard standard;
    public bool changeSound;
    public AudioClip? newSound;
    public int newSoundParameterID = -1;
    public bool changeSpeed;
    public float newSpeed;
    public int newSpeedParameterID = -1;

    public override ActionCategory Category => ActionCategory.Character;

    public override string Title => "Animate";

    public override string Description => "Plays or stops a character's custom animation, or changes its standard ones.";

    /// <summary>
    /// Set by AssignValues alone; before that, Run and Skip find no engine.
    /// </summary>
    public Char? RuntimeAnimChar { get; private set; }

    /// <summary>
    /// Sets both command fields, since PlayCustom is 0 in one enum and 2 in the other, and
    /// methodAnimator would otherwise stay at ChangeParameterValue.
    /// </summary>
    public static ActionCharAnim CreateNew_PlayCustom(
        Char character, string stateName, int layerIndex = 0, bool waitUntilFinish = true) =>
        new()
        {
            animChar = character,
            method = AnimMethodChar.PlayCustom,
            methodAnimator = AnimMethodCharAnimator.PlayCustom,
            clip2D = stateName,
            layerInt = layerIndex,
            willWait = waitUntilFinish,
        };

    public static ActionCharAnim CreateNew_SetStandard(Char character, AnimStandard standard, string stateName) =>
        new() { animChar = character, method = AnimMethodChar.SetStandard, standard = standard, clip2D = stateName };

    public static ActionCharAnim CreateNew_ResetToIdle(Char character, bool waitForCustom = false) =>
        new() { animChar = character, method = AnimMethodChar.ResetToIdle, idleAfterCustom = waitForCustom };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The results go back into the public fields, so a later call starts from the values last
        // assigned.
        newSound = AssignObject(parameters, newSoundParameterID, newSound);
        newSpeed = AssignFloat(parameters, newSpeedParameterID, newSpeed);
        AssignNames(parameters);
        // With isPlayer on, animChar is ignored and playerID is used instead.
        RuntimeAnimChar = isPlayer ? AssignPlayer(playerID, parameters, -1) : AssignTarget(parameters, animChar);
        // Comes last, because the engine is handed this action and can read the character and
        // names set above.
        RuntimeAnimChar.OrNull()?.GetAnimEngine()?.ActionCharAnimAssignValues(this, parameters);
    }

    public override float Run()
    {
        if (FindEngine() is { } engine)
        {
            // The engine's result is returned unchanged, so the engine decides how long the list
            // waits.
            return engine.ActionCharAnimRun(this);
        }

        // Clearing isRunning and returning 0 keeps the list from waiting on an animation that
        // cannot start.
        isRunning = false;
        return 0;
    }

    public override void Skip() => FindEngine()?.ActionCharAnimSkip(this);

    /// <summary>
    /// Logs one of two warnings on failure: a general one without a character, or one naming the
    /// character that has no engine.
    /// </summary>
    private AnimEngine? FindEngine()
    {
        Char? character = RuntimeAnimChar.OrNull();
        AnimEngine? engine = character?.GetAnimEngine();
        if (engine is null)
        {
            LogWarning(character is null
                ? "Could not create animation engine!"
                : "Could not create animation engine for " + character.Name);
        }

        return engine;
    }
}
