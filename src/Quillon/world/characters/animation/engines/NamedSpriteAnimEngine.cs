/*
 * Keeps a sprite character's standard animations as plain names on the character and turns them
 * into directional names when they are played. Derived engines call Facing with a name and a
 * direction, and SetStandard when an action replaces a standard animation. As the names are read
 * from the character at each play, a replacement takes effect with the next call, and saving the
 * four names is enough to restore them.
 */
namespace OV;

/// <summary>What the engines share that play a sprite character's animations by name and direction, as in "Walk_L".</summary>
public abstract class NamedSpriteAnimEngine : AnimEngine
{
    /// <summary>
    /// Keyed by name and direction together. Entries are not removed, so it grows with the pairs in
    /// use: four names in eight directions make 32.
    /// </summary>
    private readonly Dictionary<(string, string), string> directionalNames = [];

    protected string BodyDirection => character.GetSpriteDirectionSuffix(false);

    public override void Declare(Char character)
    {
        base.Declare(character);
        turningStyle = TurningStyle.Linear;
        isSpriteBased = true;
    }

    /// <summary>
    /// The order is idle, walk, talk, run, with talk before run, and LoadStandardAnims must match
    /// it.
    /// </summary>
    protected override SavedAnims? SaveStandardAnims(Char owner) =>
        new(owner.idleAnimSprite, owner.walkAnimSprite, owner.talkAnimSprite, owner.runAnimSprite);

    /// <summary>
    /// Idle can be null, as ParameterAnimEngine saves it so; it becomes empty because the engines
    /// test the name's Length.
    /// </summary>
    protected override void LoadStandardAnims(Char owner, SavedAnims names) =>
        (owner.idleAnimSprite, owner.walkAnimSprite, owner.talkAnimSprite, owner.runAnimSprite) =
            (names.Idle ?? "", names.Walk, names.Talk, names.Run);

    /// <summary>
    /// Adds the direction when the character has any. The names are kept, since they are needed in every frame.
    /// </summary>
    protected string Facing(string name, string direction)
    {
        if (!character.spriteDirectionData.HasDirections())
        {
            return name;
        }

        // A pair that is not yet known gives null, and the name is then built and stored in one
        // step.
        return directionalNames.GetValueOrDefault((name, direction))
            ?? (directionalNames[(name, direction)] = $"{name}_{direction}");
    }

    protected void SetStandard(ActionCharAnim action)
    {
        // An empty clip keeps the present name, so an action can change just the speed or the
        // sound.
        if (action.clip2D.Length > 0)
        {
            SetStandardName(action.standard, action.clip2D);
        }

        SetStandardSpeed(action);
        SetStandardSound(action);
    }

    private void SetStandardName(AnimStandard standard, string name)
    {
        switch (standard)
        {
            case AnimStandard.Idle:
                character.idleAnimSprite = name;
                break;
            case AnimStandard.Walk:
                character.walkAnimSprite = name;
                break;
            case AnimStandard.Run:
                character.runAnimSprite = name;
                break;
            case AnimStandard.Talk:
                character.talkAnimSprite = name;
                break;
        }
    }
}
