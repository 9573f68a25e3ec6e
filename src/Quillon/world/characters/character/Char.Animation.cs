/*
 * Chooses which animation a character plays and passes the choice to an interchangeable
 * AnimEngine. SetUpAnimation creates the engine and caches the animator and clip player, and
 * StrikeFirstPose then puts the character into idle. AnimUpdate handles lip sync, head, body,
 * vertical movement and hand IK in that order, choosing the body animation from charState,
 * isJumping, isRunning, turning and talking. A timeline shot can take over the body choice while
 * the other steps go on.
 */
namespace OV;

public partial class Char
{
    public AnimationEngine animationEngine = AnimationEngine.SpritesNative;
    public string customAnimationClass = "";
    public TalkingAnimation talkingAnimation = TalkingAnimation.Standard;
    public bool crossfadeAnims;
    public float animCrossfadeSpeed = 0.2f;

    /// <summary>For an animator that is neither on the character's own object nor on its sprite child.</summary>
    public Animator? customAnimator;

    // For animation by clips.
    public AnimationClip? idleAnim;
    public AnimationClip? walkAnim;
    public AnimationClip? runAnim;
    public AnimationClip? talkAnim;
    public AnimationClip? turnLeftAnim;
    public AnimationClip? turnRightAnim;
    public AnimationClip? headLookLeftAnim;
    public AnimationClip? headLookRightAnim;
    public AnimationClip? headLookUpAnim;
    public AnimationClip? headLookDownAnim;
    public Transform? upperBodyBone;
    public Transform? leftArmBone;
    public Transform? rightArmBone;

    // For animation by named sprite states.
    public string idleAnimSprite = "idle";
    public string walkAnimSprite = "walk";
    public string runAnimSprite = "run";
    public string talkAnimSprite = "talk";
    public bool separateTalkingLayer;

    // For animation by animator parameters. One with an empty name is not set.
    public string moveSpeedParameter = "Speed";
    public string talkParameter = "IsTalking";
    public string verticalMovementParameter = "";
    public string isGroundedParameter = "";
    public string jumpParameter = "";
    public string turnParameter = "";
    public string directionParameter = "";
    public string angleParameter = "";
    public string headYawParameter = "";
    public string headPitchParameter = "";
    public string expressionParameter = "";
    public string phonemeParameter = "";
    public int headLayer = 1;
    public int mouthLayer = 2;

    /// <summary>
    /// While this is set, AnimUpdate leaves the body animation and the standard audio alone.
    /// </summary>
    [NotAuthored] public CharacterAnimation2DShot? activeCharacterAnimation2DShot;

    /// <summary>
    /// Cached results of the getters below. Code that reads a field directly relies on
    /// SetUpAnimation, or a getter, having filled it.
    /// </summary>
    private AnimEngine? animEngine;
    private Animator? _animator;
    private ClipPlayer? _animation;
    private bool animatorIsOnRoot;

    /// <summary>A timeline is choosing between idle, walk and run.</summary>
    public bool AnimationControlledByAnimationShot => activeCharacterAnimation2DShot is not null;

    /// <summary>
    /// False while no engine has been created, so the answer is only meaningful after
    /// ResetAnimationEngine.
    /// </summary>
    protected bool IsSpriteBased => animEngine is { isSpriteBased: true };

    public AnimEngine? GetAnimEngine()
    {
        // Creates the engine on first demand, so callers may ask before SetUpAnimation has run.
        // The result can still be null when none could be created.
        if (animEngine is null)
        {
            ResetAnimationEngine();
        }

        return animEngine;
    }

    public void SetAnimEngine(AnimationEngine kind, string customClassName = "")
    {
        animationEngine = kind;
        // The class name matters only for a Custom engine; for another kind the argument is
        // ignored and the stored name kept.
        customAnimationClass = kind == AnimationEngine.Custom ? customClassName : customAnimationClass;
        ResetAnimationEngine();
    }

    public void ResetAnimationEngine()
    {
        // Replaces the engine with a new one, so whatever state the old one held is gone. Declare
        // ties the new engine to this character.
        animEngine = AnimEngine.Create(animationEngine, customAnimationClass);
        animEngine?.Declare(this);
    }

    public Animator? GetAnimator()
    {
        if (!_animator.Exists())
        {
            // The sprite child's animator comes first, then customAnimator, and the character's
            // own object last.
            Animator? onSprite = spriteChild.OrNull()?.Get<Animator>();
            _animator = onSprite ?? customAnimator.OrNull() ?? Get<Animator>();
            // Compares objects instead of going by which source was used, since customAnimator may
            // itself sit on the character's own object.
            animatorIsOnRoot = onSprite is null && _animator?.SceneObject == SceneObject;
        }

        return _animator;
    }

    /// <summary>
    /// GetAnimator keeps its cached animator as long as it exists, so call this after changing
    /// spriteChild or customAnimator to make it search again.
    /// </summary>
    public void ResetAnimator() => _animator = null;

    public ClipPlayer? GetAnimation() => _animation = _animation.OrNull() ?? Get<ClipPlayer>();

    public Shapeable? GetShapeable() => shapeable = shapeable.OrNull() ?? GetInChildren<Shapeable>();

    /// <summary>Removes every clip but idle, walk and run from the character's clip players.</summary>
    public void ResetBaseClips()
    {
        KeepOnlyBaseClips(spriteChild.OrNull()?.Get<ClipPlayer>());
        // Uses only the cached player and does not search for one, which is what lets
        // SetUpAnimation spare the character's own clips.
        KeepOnlyBaseClips(_animation.OrNull());
    }

    private void KeepOnlyBaseClips(ClipPlayer? player)
    {
        if (player is null)
        {
            return;
        }

        // An unassigned base clip leaves a null here, which matches no named state.
        string?[] baseNames = [idleAnim?.Name, walkAnim?.Name, runAnim?.Name];
        // The names are gathered in a list first, so that no clip is removed while States is still
        // being enumerated.
        player.States.Select(state => state.Name).Where(name => !baseNames.Contains(name)).ToList().ForEach(player.RemoveClip);
    }

    private void SetUpAnimation()
    {
        GetShapeable();
        ResetAnimationEngine();

        // Before the character's own clip player is cached, so that this one keeps its authored clips.
        ResetBaseClips();
        GetAnimator();
        GetAnimation();
        // Can only switch the mode off, never on. IsSpriteBased reads the engine, so this has to
        // follow ResetAnimationEngine.
        antiGlideMode &= IsSpriteBased && GetRootMotionType() == RootMotionType.None;
    }

    private void StrikeFirstPose()
    {
        // Tests the cached field, so SetUpAnimation must have run; without a clip player the
        // character is taken to depend on its sprite child.
        if (_animation is null)
        {
            InitSpriteChild();
        }
        else if (idleAnim.Exists())
        {
            AdvGame.PlayAnimClip(_animation, AdvGame.GetAnimLayerInt(AnimLayer.Base), idleAnim, ClipBlend.Blend, ClipWrap.Loop);
        }

        UpdateScale();
        // Levels the head before idle starts, so the engine begins from a known head angle.
        animEngine?.TurnHead(Vector2.Zero);
        animEngine?.PlayIdle();
    }

    private void AnimUpdate()
    {
        if (animEngine is not { } engine)
        {
            return;
        }

        if (isTalking)
        {
            ProcessLipSync();
        }

        // Skips the head once it has settled, unless the engine wants it updated on each pass.
        if (IsMovingHead() || engine.updateHeadAlways)
        {
            AnimateHeadTurn();
        }

        if (!AnimationControlledByAnimationShot)
        {
            PlayStandardAnimation(engine);
        }

        engine.PlayVertical();
        // Advances only the fades of the hand targets; the poses are applied later, in
        // OnAnimatorIK, under the same IKEnabled condition.
        if (engine.IKEnabled)
        {
            leftHandIKController.Update();
            rightHandIKController.Update();
        }
    }

    private void PlayStandardAnimation(AnimEngine engine)
    {
        // A jump takes precedence over walking: a character that moves while jumping falls through
        // to PlayJump and has its movement audio stopped.
        if (charState == CharState.Move && !isJumping)
        {
            PlayGait(engine);
            PlayStandardAudio();
            return;
        }

        if (isJumping)
        {
            engine.PlayJump();
        }
        else if (charState != CharState.Custom)
        {
            PlayStanding(engine);
        }

        StopStandardAudio();
    }

    private void PlayGait(AnimEngine engine)
    {
        if (isRunning)
        {
            engine.PlayRun();
        }
        else
        {
            engine.PlayWalk();
        }
    }

    private void PlayStanding(AnimEngine engine)
    {
        // Turning outranks talking: a character who talks while turning with turnFloat at -0.4
        // plays the left turn.
        switch (IsTurning())
        {
            case true when turnFloat < 0:
                engine.PlayTurnLeft();
                break;
            case true:
                engine.PlayTurnRight();
                break;
            // With another talkingAnimation the body stays in idle during speech, except that a
            // Custom engine is still told to play talk.
            case false when isTalking
                && (talkingAnimation == TalkingAnimation.Standard || animationEngine == AnimationEngine.Custom):
                engine.PlayTalk();
                break;
            default:
                engine.PlayIdle();
                break;
        }
    }
}
