/*
 * Builds a state name from the character's animation name and its direction and plays it on the
 * animator, with the body on layer 0. If talking has a separate layer, PlayBodyAndHead also plays
 * a head state on headLayer, turned to headDirection, which TurnHead updates. States without lip
 * sync pass through PlayCharAnim, which decides between a hard cut and a crossfade, while
 * PlayLipSync sets the time within the state directly.
 */
namespace OV;

/// <summary>
/// Animates a sprite character by playing the animator state that is named for what it does and where it faces.
/// </summary>
public partial class AnimEngine_SpritesNative : NamedSpriteAnimEngine
{
    protected const string hideHeadClip = "HideHead";

    /// <summary>
    /// Null until TurnHead first sets it; until then the head faces the way the body does.
    /// </summary>
    private string? headDirection;

    private string HeadDirection => headDirection ?? BodyDirection;

    private bool HasSeparateHead => character is { talkingAnimation: TalkingAnimation.Standard, separateTalkingLayer: true };

    public override void Declare(Char character)
    {
        base.Declare(character);
        updateHeadAlways = true;
    }

    public override void PlayIdle() => PlayBodyAndHead(character.idleAnimSprite);

    public override void PlayWalk() => PlayBodyAndHead(character.walkAnimSprite);

    /// <summary>
    /// A character without a run animation walks instead.
    /// </summary>
    public override void PlayRun() =>
        PlayBodyAndHead(character.runAnimSprite.Length > 0 ? character.runAnimSprite : character.walkAnimSprite);

    public override void PlayTalk()
    {
        // With a separate head the body idles during speech. PlayIdle still reaches
        // PlaySeparateHead, which picks the talking animation for the head because isTalking is
        // set.
        if (character.talkAnimSprite.Length == 0 || HasSeparateHead)
        {
            PlayIdle();
        }
        else if (character.LipSyncObject())
        {
            PlayLipSync(onlyHead: false);
        }
        else
        {
            PlayStandardAnim(character.talkAnimSprite);
        }
    }

    public override void TurnHead(Vector2 angles)
    {
        // A locked character's head follows the body, even if it turned elsewhere before. Without
        // a lock or a separate head, the last direction is kept.
        if (character.lockDirection)
        {
            headDirection = BodyDirection;
        }
        else if (HasSeparateHead)
        {
            // The angle comes in radians relative to the body and is turned into degrees before
            // the body's own angle is added: 0.5 with a spriteAngle of 90 gives about 118.6.
            string direction =
                character.spriteDirectionData.GetDirectionalSuffix(angles.X * Maths.RadToDeg + character.spriteAngle);
            headDirection = DrawnSide(direction, character.frameFlipping);
        }
    }

    protected void PlayStandardAnim(string name)
    {
        if (name.Length > 0)
        {
            PlayCharAnim(Facing(name, BodyDirection), 0);
        }
    }

    protected void PlayCharAnim(string state, int layer)
    {
        if (character.GetAnimator() is not { } animator)
        {
            return;
        }

        if (!character.crossfadeAnims)
        {
            // The crossfade test below covers both the coming and the current state. Without it,
            // repeated calls for the same animation would begin the fade again and again, and it
            // would not get past its start.
            animator.Play(state, layer);
        }
        else if (!animator.GetNextState(layer).IsNamed(state) && !animator.GetCurrentState(layer).IsNamed(state))
        {
            animator.CrossFade(state, character.animCrossfadeSpeed, layer);
        }
    }

    protected void PlayHeadAnim(string name, bool includeDirection)
    {
        if (name.Length > 0)
        {
            PlayCharAnim(includeDirection ? Facing(name, HeadDirection) : name, character.headLayer);
        }
    }

    protected void PlaySeparateHead()
    {
        // The head picks its animation from isTalking at each call, so it must be called
        // repeatedly to notice when speech starts or ends.
        if (character.isTalking && character.LipSyncObject())
        {
            PlayLipSync(onlyHead: true);
        }
        else
        {
            PlayHeadAnim(character.isTalking ? character.talkAnimSprite : character.idleAnimSprite, includeDirection: true);
        }
    }

    // The animator shows a time that it is given for one frame before moving on, so it need not be paused for this.
    protected void PlayLipSync(bool onlyHead)
    {
        if (character.GetAnimator() is { } animator)
        {
            // The head and the body can face different ways, so direction and layer must be chosen
            // for the same part.
            string state = Facing(character.talkAnimSprite, onlyHead ? HeadDirection : BodyDirection);
            animator.Play(state, onlyHead ? character.headLayer : 0, character.GetLipSyncNormalised());
            animator.Speed = 1;
        }
    }

    /// <summary>
    /// Where one side is drawn by mirroring the other, the head must ask for the side that has a
    /// state of its own. Under LeftMirrorsRight "UL" becomes "UR", while "U" and "R" stay as they
    /// are.
    /// </summary>
    private static string DrawnSide(string direction, OV_2DFrameFlipping flipping) => (flipping, direction) switch
    {
        (OV_2DFrameFlipping.LeftMirrorsRight, "L") => "R",
        (OV_2DFrameFlipping.LeftMirrorsRight, "UL") => "UR",
        (OV_2DFrameFlipping.LeftMirrorsRight, "DL") => "DR",
        (OV_2DFrameFlipping.RightMirrorsLeft, "R") => "L",
        (OV_2DFrameFlipping.RightMirrorsLeft, "UR") => "UL",
        (OV_2DFrameFlipping.RightMirrorsLeft, "DR") => "DL",
        _ => direction,
    };

    private void PlayBodyAndHead(string name)
    {
        PlayStandardAnim(name);
        if (HasSeparateHead)
        {
            PlaySeparateHead();
        }
    }
}
