/*
 * Plays the character's standard clips on layer 0 of its clip player and turns the head with
 * additive clips on two layers above. The Play methods go through PlayStandardAnim, which leaves a
 * clip alone if it is already playing, so they can be called in every frame. Saving stores asset
 * IDs for the four standard clips, and LoadClip turns them back into clips, at once or after an
 * asynchronous load.
 */
namespace OV;

/// <summary>Animates a 3D character by playing its clips on a clip player.</summary>
public partial class AnimEngine_Legacy : AnimEngine
{
    private const int HeadYawLayer = 4;
    private const int HeadPitchLayer = 5;

    public override void PlayIdle() => PlayStandardAnim(character.idleAnim, doLoop: true);

    public override void PlayWalk() => PlayStandardAnim(character.walkAnim, doLoop: true, reverse: character.IsReversing());

    public override void PlayRun() => PlayStandardAnim(character.runAnim, doLoop: true);

    public override void PlayTalk() => PlayStandardAnim(character.talkAnim, doLoop: true);

    /// <summary>
    /// A character that isn't a Player gives null here and so plays idle.
    /// </summary>
    public override void PlayJump() => PlayOnceOrIdle((character as Player)?.jumpAnim);

    public override void PlayTurnLeft() => PlayOnceOrIdle(character.turnLeftAnim);

    public override void PlayTurnRight() => PlayOnceOrIdle(character.turnRightAnim);

    public override void TurnHead(Vector2 angles)
    {
        // The negative clip comes first: left for yaw and down for pitch.
        TurnHead(HeadYawLayer, character.headLookLeftAnim, character.headLookRightAnim, angles.X);
        TurnHead(HeadPitchLayer, character.headLookDownAnim, character.headLookUpAnim, angles.Y);
    }

    public override void OnSetExpression() => ShowExpressionAsBlendShape();

    protected override SavedAnims? SaveStandardAnims(Char owner) => new(
        AssetLoader.GetAssetInstanceID(owner.idleAnim),
        AssetLoader.GetAssetInstanceID(owner.walkAnim),
        AssetLoader.GetAssetInstanceID(owner.talkAnim),
        AssetLoader.GetAssetInstanceID(owner.runAnim));

    protected override void LoadStandardAnims(Char owner, SavedAnims names)
    {
        LoadClip(owner.idleAnim, names.Idle ?? "", clip => owner.idleAnim = clip);
        LoadClip(owner.walkAnim, names.Walk, clip => owner.walkAnim = clip);
        LoadClip(owner.talkAnim, names.Talk, clip => owner.talkAnim = clip);
        LoadClip(owner.runAnim, names.Run, clip => owner.runAnim = clip);
    }

    protected void PlayStandardAnim(AnimationClip? clip, bool doLoop, bool reverse = false)
    {
        // Starting a clip that is already playing would begin its crossfade anew in every frame.
        if (clip is not null && character.GetAnimation() is { } player && !player.IsPlaying(clip.Name))
        {
            ClipWrap wrap = doLoop ? ClipWrap.Loop : ClipWrap.Once;
            AdvGame.PlayAnimClip(player, 0, clip, ClipBlend.Blend, wrap, character.animCrossfadeSpeed, null, reverse);
        }
    }

    private static void LoadClip(AnimationClip? current, string savedName, System.Action<AnimationClip?> assign)
    {
        // Missing settings count as not using content keys, so the clip is then retrieved at once.
        if (KickStarter.settingsManager is not { saveAssetReferencesWithContentKeys: true })
        {
            assign(AssetLoader.RetrieveAsset(current, savedName));
        }
        else if (savedName.Length > 0 && savedName != AssetLoader.GetAssetInstanceID(current))
        {
            AssetLoad<AnimationClip> load = Content.LoadAsync<AnimationClip>(savedName);
            // The present clip stays in use until the load completes, and for good if it yields
            // nothing.
            load.Completed += () =>
            {
                if (load.Result is { } clip)
                {
                    assign(clip);
                }
            };
        }
    }

    private void PlayOnceOrIdle(AnimationClip? clip)
    {
        if (clip is null)
        {
            PlayIdle();
        }
        else
        {
            PlayStandardAnim(clip, doLoop: false);
        }
    }

    // Each clip ends with the head fully turned, so its last frame is added in proportion to the angle.
    private void TurnHead(int layer, AnimationClip? negative, AnimationClip? positive, float amount)
    {
        if (negative is null || positive is null || character.GetAnimation() is not { } player)
        {
            return;
        }

        (AnimationClip shown, AnimationClip hidden) = amount < 0 ? (negative, positive) : (positive, negative);
        // The opposite clip is stopped first, or both would add to the pose when the head passes
        // from one side to the other.
        player.Stop(hidden.Name);
        // At 0 the positive clip counts as shown and the negative as hidden, so stopping this one
        // leaves neither playing and the head straight.
        if (amount == 0)
        {
            player.Stop(shown.Name);
            return;
        }

        // The frame is set up once; after that the weight alone follows the angle.
        if (!player.IsPlaying(shown.Name))
        {
            AdvGame.PlayAnimClipFrame(player, layer, shown, ClipBlend.Additive, ClipWrap.ClampForever, 0, character.neckBone, 1);
        }

        // An amount of -0.4 gives the negative clip a weight of 0.4. A speed of 0 holds it on its
        // last frame.
        if (player[shown.Name] is { } state)
        {
            (state.Weight, state.Speed) = (MathF.Abs(amount), 0);
        }
    }
}
