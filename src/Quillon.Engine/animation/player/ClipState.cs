namespace Quillon.Engine;

/// <summary>Whether a clip replaces the pose below it or adds its movement to it.</summary>
public enum ClipBlend
{
    Blend,
    Additive,
}

/// <summary>What a clip does at its end.</summary>
public enum ClipWrap
{
    Once,
    Loop,
    PingPong,
    ClampForever,
}

/// <summary>One named clip of a <see cref="ClipPlayer"/>, and how it is being played.</summary>
public sealed class ClipState
{
    private readonly List<Transform> mixingBones = [];
    private float targetWeight;
    private float fadeRate;
    private float previousTurns;
    private bool isHeld;

    internal ClipState(AnimationClip clip, string name)
    {
        Clip = clip;
        Name = name;
        Reset();
    }

    public AnimationClip Clip { get; }

    public string Name { get; }

    public bool Enabled { get; set; }

    /// <summary>Higher layers are laid over lower ones.</summary>
    public int Layer { get; set; }

    public ClipBlend Blending { get; set; }

    public ClipWrap Wrap { get; set; }

    /// <summary>Negative plays backwards.</summary>
    public float Speed { get; set => field = float.IsFinite(value) ? value : 0; }

    /// <summary>Setting it ends a fade.</summary>
    public float Weight
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            fadeRate = 0;
        }
    }

    /// <summary>Turns through the clip; grows past 1. A time that is set is the very time of the next pose.</summary>
    public float NormalizedTime
    {
        get => Turns;
        set
        {
            Turns = float.IsFinite(value) ? value : 0;
            isHeld = true;
        }
    }

    internal List<Transform>? Mask => mixingBones.Count > 0 ? mixingBones : null;

    internal float ClipTime => Clip.TimeAt(Wrap == ClipWrap.PingPong ? Maths.PingPong(Turns, 1) : Turns, Wrap == ClipWrap.Loop);

    private float Turns { get; set; }

    /// <summary>Limits the clip to the bones added in this way, and what hangs from them.</summary>
    public void AddMixingBone(Transform bone)
    {
        if (!mixingBones.Contains(bone))
        {
            mixingBones.Add(bone);
        }
    }

    internal void Reset()
    {
        (Layer, Blending, Wrap) = (0, ClipBlend.Blend, Clip.Loop ? ClipWrap.Loop : ClipWrap.Once);
        (Speed, NormalizedTime) = (1, 0);
        mixingBones.Clear();
    }

    /// <summary>A state that has faded out stops.</summary>
    internal void FadeTo(float weight, float seconds)
    {
        targetWeight = weight;
        if (seconds > 0 && weight != Weight)
        {
            fadeRate = MathF.Abs(weight - Weight) / seconds;
        }
        else
        {
            Weight = weight;
            StopIfFadedOut();
        }
    }

    internal void Begin()
    {
        Enabled = true;
        if (Speed < 0 && Turns == 0 && Wrap is ClipWrap.Once or ClipWrap.ClampForever)
        {
            NormalizedTime = 1;
        }
    }

    internal void Stop()
    {
        Enabled = false;
        Weight = 0;
        NormalizedTime = 0;
    }

    internal void Advance(float seconds)
    {
        previousTurns = Turns;
        Turns += isHeld ? 0 : seconds * Speed / MathF.Max(Clip.Length, 1e-3f);
        isHeld = false;
        if (fadeRate > 0)
        {
            float rate = fadeRate;
            Weight = Maths.MoveTowards(Weight, targetWeight, rate * seconds);
            fadeRate = Weight == targetWeight ? 0 : rate;
            StopIfFadedOut();
        }
    }

    /// <summary>After the pose is written, so that a clip played once shows its last frame.</summary>
    internal void EndFrame(SceneObject receiver)
    {
        (float from, float to) = Wrap == ClipWrap.PingPong
            ? (Maths.PingPong(previousTurns, 1), Maths.PingPong(Turns, 1))
            : (previousTurns, Turns);
        if (Wrap == ClipWrap.Once && (Speed < 0 ? Turns <= 0 : Turns >= 1))
        {
            Stop();
        }

        Clip.SendEvents(receiver, from, to, Wrap == ClipWrap.Loop);
    }

    private void StopIfFadedOut()
    {
        if (targetWeight == 0 && Weight == 0)
        {
            Stop();
        }
    }
}
