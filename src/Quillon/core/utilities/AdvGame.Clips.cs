namespace OV;

/// <summary>The part of the body that a clip is played on.</summary>
public enum AnimLayer
{
    Base,
    UpperBody,
    LeftArm,
    RightArm,
    Neck,
    Head,
    Face,
    Mouth,
}

public static partial class AdvGame
{
    private const string queuedCloneAnimSuffix = " - Queued Clone";

    /// <summary>The clip player's layer for a part of the body; the one above the neck is kept free.</summary>
    public static int GetAnimLayerInt(AnimLayer animLayer) => (int)animLayer + (animLayer > AnimLayer.Neck ? 1 : 0);

    /// <summary>Readies a clip at its start, under its own name.</summary>
    public static void AddAnimClip(
        ClipPlayer? animation, int layer, AnimationClip? clip, ClipBlend blendMode, ClipWrap wrapMode, Transform? mixingBone)
    {
        if (animation.Exists() && clip.Exists())
        {
            AddState(animation, layer, clip, blendMode, wrapMode, mixingBone);
        }
    }

    public static void PlayAnimClip(
        ClipPlayer? animation,
        int layer,
        AnimationClip? clip,
        ClipBlend blendMode = ClipBlend.Blend,
        ClipWrap wrapMode = ClipWrap.ClampForever,
        float fadeTime = 0,
        Transform? mixingBone = null,
        bool reverse = false)
    {
        if (!animation.Exists() || !clip.Exists())
        {
            return;
        }

        ClipState state = AddState(animation, layer, clip, blendMode, wrapMode, mixingBone);
        if (reverse)
        {
            state.Speed = -state.Speed;
        }

        animation.CrossFade(state.Name, fadeTime);
        CleanUnusedClips(animation);
    }

    /// <summary>Plays a clip from a point between 0 and 1; it cuts to it, whatever the fade time.</summary>
    public static void PlayAnimClipFrame(
        ClipPlayer? animation,
        int layer,
        AnimationClip? clip,
        ClipBlend blendMode,
        ClipWrap wrapMode,
        float fadeTime,
        Transform? mixingBone,
        float normalisedFrame)
    {
        if (!animation.Exists() || !clip.Exists())
        {
            return;
        }

        ClipState state = AddState(animation, layer, clip, blendMode, wrapMode, mixingBone);
        state.NormalizedTime = normalisedFrame;
        animation.Play(state.Name);
        CleanUnusedClips(animation);
    }

    /// <summary>Removes the clips that have stopped, and the originals of queued copies that have.</summary>
    public static void CleanUnusedClips(ClipPlayer animation)
    {
        foreach (string name in animation.States.Where(state => !state.Enabled).Select(state => state.Name).ToList())
        {
            animation.RemoveClip(name);
            animation.RemoveClip(name.Replace(queuedCloneAnimSuffix, ""));
        }
    }

    private static ClipState AddState(
        ClipPlayer animation, int layer, AnimationClip clip, ClipBlend blendMode, ClipWrap wrapMode, Transform? mixingBone)
    {
        ClipState state = animation.AddClip(clip, clip.Name);
        if (mixingBone.Exists())
        {
            state.AddMixingBone(mixingBone);
        }

        state.Layer = layer;
        state.NormalizedTime = 0;
        state.Blending = blendMode;
        state.Wrap = wrapMode;
        state.Enabled = true;
        return state;
    }
}
