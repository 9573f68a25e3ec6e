namespace Quillon.Engine;

/// <summary>A state of an animator layer: one clip, a blend of clips along a parameter, or nothing.</summary>
public sealed class AnimatorState : IContentCheck
{
    private int? hash;

    public string Name { get; set; } = "";

    public AnimationClip? Clip { get; set; }

    /// <summary>The parameter that chooses among the <see cref="Blend"/> clips.</summary>
    public string BlendBy { get; set; } = "";

    /// <summary>In rising order. They play in step, so that feet that land together in each stay together.</summary>
    public List<BlendPoint> Blend { get; set; } = [];

    public float Speed { get; set; } = 1;

    /// <summary>Repeats a clip that does not loop by itself.</summary>
    public bool Loop { get; set; }

    /// <summary>The first that applies is taken.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = [];

    internal int Hash => hash ??= Animator.HashOf(Name);

    internal bool Loops => Loop || (Blend.Count > 0 ? Blend[0].Clip : Clip) is { Loop: true };

    public string? Check() =>
        Blend.Zip(Blend.Skip(1)).Any(pair => pair.Second.At <= pair.First.At) ? "blend points must be in rising order" : null;

    internal ClipMix MixAt(float value)
    {
        if (Blend.Count == 0)
        {
            return new(Clip, null, 0);
        }

        for (int i = 1; i < Blend.Count; i++)
        {
            if (value < Blend[i].At)
            {
                return new(Blend[i - 1].Clip, Blend[i].Clip, Maths.InverseLerp(Blend[i - 1].At, Blend[i].At, value));
            }
        }

        return new(Blend[^1].Clip, null, 0);
    }
}

/// <summary>A clip of a blend, and the parameter value at which it shows alone.</summary>
public sealed class BlendPoint
{
    public float At { get; set; }

    public AnimationClip? Clip { get; set; }
}

/// <summary>The one or two clips that a state shows at present.</summary>
internal readonly record struct ClipMix(AnimationClip? First, AnimationClip? Second, float SecondShare)
{
    public float Length => float.Lerp(LengthOf(First), LengthOf(Second), SecondShare);

    public AnimationClip? Stronger => SecondShare > 0.5f ? Second : First;

    // Time must also pass in an empty state or a still pose, or nothing that waits for its end would go on.
    private static float LengthOf(AnimationClip? clip) => clip is { Length: > 0 } ? clip.Length : 1;
}

/// <summary>What a layer is playing. The normalised time counts turns through the state, and grows past 1.</summary>
public readonly record struct AnimatorStatus(int Hash, float NormalizedTime, float Length, bool Loops)
{
    public bool IsNamed(string state) => Length > 0 && Hash == Animator.HashOf(state);
}
