/*
 * Keeps a character's current expression and picks the portrait that goes with it. Both
 * SetExpression overloads end in the one that takes an ID, which changes currentExpression and
 * notifies the animation engine. The portrait methods all start from GetPortrait and then choose a
 * frame according to whether the character is talking or lip-syncing.
 */
namespace OV;

public partial class Char
{
    /// <summary>The ID that stands for no expression in a speech line.</summary>
    private const int NoExpressionID = 99;

    public CursorIconBase portraitIcon = new();

    /// <summary>Expressions replace the portrait.</summary>
    public bool useExpressions;
    public List<Expression> expressions = [];
    public bool mapExpressionsToShapeable;
    public int expressionGroupID;

    private Expression? currentExpression;

    public Expression? CurrentExpression => currentExpression;

    /// <summary>
    /// Gives 0 when no expression is set, not NoExpressionID; check CurrentExpression to tell that
    /// from an expression whose ID is 0.
    /// </summary>
    public int GetExpressionID() => currentExpression?.ID ?? 0;

    /// <summary>-1 for an unknown label.</summary>
    public int GetExpressionID(string label) => label is "None" or "none" ? NoExpressionID : FindExpression(label)?.ID ?? -1;

    public void SetExpression(int ID)
    {
        // NoExpressionID clears the expression on purpose and still reaches the engine below. An
        // unknown ID also leaves none set, but ends in a warning without notifying the engine.
        currentExpression = ID == NoExpressionID ? null : expressions.Find(expression => expression.ID == ID);
        if (currentExpression is null && ID != NoExpressionID)
        {
            OVDebug.LogWarning($"Cannot find expression with ID = {ID} on character {Name}", SceneObject);
            return;
        }

        animEngine?.OnSetExpression();
    }

    public void SetExpression(string name)
    {
        if (FindExpression(name) is { } expression)
        {
            SetExpression(expression.ID);
        }
        else
        {
            OVDebug.LogWarning($"Cannot find expression with name = {name} on character {Name}", SceneObject);
        }
    }

    public void ClearExpression()
    {
        if (currentExpression is not null)
        {
            // Goes through SetExpression so that the engine hears of the change, and is skipped
            // when there is nothing to clear.
            SetExpression(NoExpressionID);
        }

        portraitIcon.Reset();
        expressions.ForEach(static expression => expression.portraitIcon.Reset());
    }

    /// <summary>
    /// Falls back to the character's own portrait when expressions are off, none is set, or the
    /// current one has no texture.
    /// </summary>
    public CursorIconBase GetPortrait() =>
        useExpressions && currentExpression is { portraitIcon.texture: not null } ? currentExpression.portraitIcon : portraitIcon;

    /// <summary>
    /// Speech without lip sync lets the icon run its own animation; otherwise the lip-sync frame
    /// picks the picture.
    /// </summary>
    public Rect GetAnimatedPortraitRect() =>
        isTalking && !isLipSyncing ? GetPortrait().GetAnimatedRect() : GetPortrait().GetAnimatedRect(GetLipSyncFrame());

    /// <summary>
    /// Without lip sync, an animated sheet is told only whether the character is talking.
    /// </summary>
    public Sprite? GetPortraitSprite() => GetPortrait() switch
    {
        { texture: null } => null,
        { isAnimated: false } still => still.GetSprite(),
        var sheet => isLipSyncing ? sheet.GetAnimatedSprite(GetLipSyncFrame()) : sheet.GetAnimatedSprite(isTalking),
    };

    private Expression? FindExpression(string label) => expressions.Find(expression => expression.label == label);
}
