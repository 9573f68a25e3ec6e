/*
 * Defines the base that the character drives: it is created by kind, bound to its owner with
 * Declare, and then asked to play idle, walk and the rest. The methods here do nothing or fall
 * back to PlayIdle, so an engine overrides just what it supports. Saving and loading go through
 * SaveStandardAnims and LoadStandardAnims, which let players and NPCs share one implementation
 * although their records differ. Reading the character before Declare throws.
 */
namespace OV;

/// <summary>Animates one character in one way. The character calls it in every frame with what its state asks for.</summary>
public partial class AnimEngine
{
    public TurningStyle turningStyle = TurningStyle.Script;
    public bool isSpriteBased;
    public bool updateHeadAlways;

    private const float ExpressionChangeTime = 0.2f;

    /// <summary>The owner. An engine that only animates objects for an action has none.</summary>
    public Char character
    {
        get => field ?? throw new InvalidOperationException("The animation engine was never declared to a character.");
        private set;
    }

    public virtual bool IKEnabled => false;

    /// <summary>Makes an engine of a kind, or of the class named for the custom kind. Null when there is no such class.</summary>
    public static AnimEngine? Create(AnimationEngine kind, string customClassName = "") => kind switch
    {
        AnimationEngine.Legacy => new AnimEngine_Legacy(),
        AnimationEngine.Sprites2DKit => new AnimEngine_Sprites2DKit(),
        AnimationEngine.SpritesNative => new AnimEngine_SpritesNative(),
        AnimationEngine.AnimatorGraph => new AnimEngine_AnimatorGraph(),
        AnimationEngine.SpritesNativeComplex => new AnimEngine_SpritesNativeComplex(),
        _ => customClassName.Length == 0 ? new AnimEngine() : CreateCustom(customClassName),
    };

    public virtual void Declare(Char character)
    {
        // An override calls this first and then sets its own values, because the turning style and
        // the sprite flag are reset here. The updateHeadAlways flag is not.
        this.character = character;
        turningStyle = TurningStyle.Script;
        isSpriteBased = false;
    }

    public virtual PlayerData SavePlayerData(PlayerData playerData, Player player)
    {
        // With null the record comes back untouched. Otherwise walk, talk and run are overwritten,
        // while a null idle text keeps the one already in the record.
        if (SaveStandardAnims(player) is { } names)
        {
            playerData.playerIdleAnim = names.Idle ?? playerData.playerIdleAnim;
            (playerData.playerWalkAnim, playerData.playerTalkAnim, playerData.playerRunAnim) =
                (names.Walk, names.Talk, names.Run);
        }

        return playerData;
    }

    /// <summary>
    /// The texts are passed by position, in the order idle, walk, talk, run that SavedAnims
    /// declares.
    /// </summary>
    public virtual void LoadPlayerData(PlayerData playerData, Player player) => LoadStandardAnims(
        player, new(playerData.playerIdleAnim, playerData.playerWalkAnim, playerData.playerTalkAnim, playerData.playerRunAnim));

    public virtual NPCData SaveNPCData(NPCData npcData, NPC npc)
    {
        if (SaveStandardAnims(npc) is { } names)
        {
            npcData.idleAnim = names.Idle ?? npcData.idleAnim;
            (npcData.walkAnim, npcData.talkAnim, npcData.runAnim) = (names.Walk, names.Talk, names.Run);
        }

        return npcData;
    }

    public virtual void LoadNPCData(NPCData npcData, NPC npc) =>
        LoadStandardAnims(npc, new(npcData.idleAnim, npcData.walkAnim, npcData.talkAnim, npcData.runAnim));

    public virtual void PlayIdle()
    {
    }

    public virtual void PlayWalk()
    {
    }

    public virtual void PlayRun()
    {
    }

    public virtual void PlayTalk()
    {
    }

    public virtual void PlayVertical()
    {
    }

    /// <summary>
    /// Jumping and turning fall back to idle, so an engine without such animations still shows
    /// something if it can play idle.
    /// </summary>
    public virtual void PlayJump() => PlayIdle();

    public virtual void PlayTurnLeft() => PlayIdle();

    public virtual void PlayTurnRight() => PlayIdle();

    public virtual void TurnHead(Vector2 angles)
    {
    }

    public virtual void OnSetExpression()
    {
    }

    /// <summary>What the engine keeps in a character's save record; null for nothing.</summary>
    protected virtual SavedAnims? SaveStandardAnims(Char owner) => null;

    protected virtual void LoadStandardAnims(Char owner, SavedAnims names)
    {
    }

    protected void ShowExpressionAsBlendShape()
    {
        // Does nothing unless the character maps its expressions and has a shapeable.
        if (!character.mapExpressionsToShapeable || character.GetShapeable() is not { } shapeable)
        {
            return;
        }

        // The expression's label serves as the name of the key, so the two must match. The key
        // goes to 100 over the change time; without an expression, the keys of the group are faded
        // out instead.
        if (character.CurrentExpression is { } expression)
        {
            shapeable.SetActiveKey(character.expressionGroupID, expression.label, 100, ExpressionChangeTime, MoveMethod.Smooth);
        }
        else
        {
            shapeable.DisableAllKeys(character.expressionGroupID, ExpressionChangeTime, MoveMethod.Smooth);
        }
    }

    private static AnimEngine? CreateCustom(string className)
    {
        // A class derived from AnimEngine can live just in this assembly or in one that refers to
        // it, so the types of the others needn't be loaded.
        System.Reflection.Assembly framework = typeof(AnimEngine).Assembly;
        // Both the short and the full name are accepted, and the first match wins. If two
        // namespaces hold a class of the same short name, the full name is needed to tell them
        // apart. The class must be concrete and have a public constructor without parameters.
        Type? found = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly == framework
                || assembly.GetReferencedAssemblies().Any(used => used.Name == framework.GetName().Name))
            .SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => (type.Name == className || type.FullName == className)
                && type.IsAssignableTo(typeof(AnimEngine)) && !type.IsAbstract && type.GetConstructor([]) is not null);
        return found is null ? null : Activator.CreateInstance(found) as AnimEngine;
    }

    /// <summary>The four animation texts of a save record. An engine that has no idle text leaves it null.</summary>
    protected readonly record struct SavedAnims(string? Idle, string Walk, string Talk, string Run);
}
