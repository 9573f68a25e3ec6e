/*
 * Each processed frame compares the bound character's position with the one stored the frame
 * before, and plays idle or talk when it is unchanged, walk or run when it differs. Init must
 * supply the settings and the owning shot first. While the character moves, that shot is marked on
 * it as active; standing still or pausing takes the mark away.
 */
namespace OV;

/// <summary>Plays a sprite character's standard animations by how it has moved since the last frame.</summary>
public class CharacterAnimation2DBehaviour : ClipBehaviour
{
    private PathSpeed moveSpeed;
    private bool turnInstantly;
    private bool forceDirection;
    private CharDirection charDirection;
    private CharacterAnimation2DShot? activeShot;
    /// <summary>
    /// Null before the first processed frame and after a pause; such a frame just records the
    /// position and plays nothing.
    /// </summary>
    private Vector3? lastFramePosition;
    private Char? character;

    public void Init(
        PathSpeed moveSpeed, bool turnInstantly, bool forceDirection, CharDirection charDirection, CharacterAnimation2DShot shot)
    {
        (this.moveSpeed, this.turnInstantly, activeShot) = (moveSpeed, turnInstantly, shot);
        (this.forceDirection, this.charDirection) = (forceDirection, charDirection);
    }

    public override void ProcessFrame(EngineObject? binding)
    {
        // Kept in a field because OnBehaviourPause receives no binding, yet has to release the
        // same character.
        character = binding.AsComponent<Char>();
        if (character is null || SuitableEngineOf(character) is not { } engine)
        {
            return;
        }

        // Applied before the movement check, so a forced direction holds while standing too; Move
        // then leaves the facing alone.
        if (forceDirection)
        {
            character.SetLookDirection(AdvGame.GetCharLookVector(charDirection, null), turnInstantly);
        }

        if (lastFramePosition is { } last)
        {
            Vector3 movement = (character.Transform.Position - last) * (Clock.FrameTime * 1000);
            if (Maths.Approximately(movement.LengthSquared(), 0))
            {
                Stand(character, engine);
            }
            else
            {
                Move(character, engine, movement);
            }
        }

        lastFramePosition = character.Transform.Position;
    }

    public override void OnBehaviourPause()
    {
        Release();
        // Without this reset, a jump in position made between two runs of the clip would be taken
        // for a step.
        lastFramePosition = null;
    }

    private static AnimEngine? SuitableEngineOf(Char actor)
    {
        AnimEngine? engine = actor.GetAnimEngine();
        // The arms are tried in order, so the null case must come first, and just the first
        // problem found is reported. An unsuitable character is warned about on every processed
        // frame.
        string? complaint = engine switch
        {
            null => $"The 2D character animation track requires that {actor}'s has an animation engine.",
            { isSpriteBased: false } => $"The 2D character animation track requires that {actor}'s animation is sprite-based.",
            _ when actor.turn2DCharactersIn3DSpace =>
                $"For the 2D character animation track to work, {actor}'s 'Turn root object in 3D?' must be unchecked.",
            _ => null,
        };
        if (complaint is null)
        {
            return engine;
        }

        OVDebug.LogWarning(complaint, actor);
        return null;
    }

    private void Stand(Char actor, AnimEngine engine)
    {
        // A talking character whose talkingAnimation is not Standard still gets the idle
        // animation, unless its engine is Custom.
        if (actor.isTalking
            && (actor.talkingAnimation == TalkingAnimation.Standard || actor.animationEngine == AnimationEngine.Custom))
        {
            engine.PlayTalk();
        }
        else
        {
            engine.PlayIdle();
        }

        Release();
    }

    private void Move(Char actor, AnimEngine engine, Vector3 movement)
    {
        actor.activeCharacterAnimation2DShot = activeShot;
        if (moveSpeed == PathSpeed.Run)
        {
            engine.PlayRun();
        }
        else
        {
            engine.PlayWalk();
        }

        if (!forceDirection)
        {
            // Upward movement becomes depth in the look direction: a movement of (1, 2, 0) looks
            // along (1, 0, 2).
            actor.SetLookDirection(new Vector3(movement.X, 0, movement.Y), turnInstantly);
        }
    }

    private void Release()
    {
        // Clears the mark only if it is still this shot's, so another shot that has since claimed
        // the character keeps it.
        if (character is not null && character.activeCharacterAnimation2DShot == activeShot)
        {
            character.activeCharacterAnimation2DShot = null;
        }
    }
}
