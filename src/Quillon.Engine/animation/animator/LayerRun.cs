/*
 * Steps one state machine through time and works out how much each of its states weighs in the
 * pose. The playbacks run from oldest to newest and are never empty: a cross-fade adds one at the
 * end, and a finished fade drops all but the last. Advance comes first in a frame, because AddTo
 * reads the time it leaves in Turns, while AddMotion and SendEvents cover the stretch from
 * PreviousTurns to Turns.
 */
using System.Runtime.InteropServices;

namespace Quillon.Engine;

/// <summary>One layer of a graph as one animator runs it: the state it is in, and those that still fade out.</summary>
internal sealed class LayerRun
{
    private const int MostPlayingStates = 4;

    private readonly ParameterValues parameters;
    private readonly List<Transform>? mask;

    // The last is the state that the layer is in, or is heading for.
    private readonly List<Playback> playing = new(MostPlayingStates);
    private float fadeElapsed;
    private float fadeDuration;

    public LayerRun(AnimatorLayer layer, ParameterValues parameters, Rig rig)
    {
        Layer = layer;
        Weight = layer.Weight;
        this.parameters = parameters;
        // Names that match no bone are dropped; null stands for a layer that names none.
        mask = layer.Mask.Count > 0 ? [.. layer.Mask.Select(rig.Find).OfType<Transform>()] : null;
        // A layer without states gets an empty one, so that there is a last playback to read.
        playing.Add(new Playback(layer.States.FirstOrDefault() ?? new AnimatorState(), 0));
    }

    public AnimatorLayer Layer { get; }

    public float Weight { get; set; }

    public bool IsInTransition => playing.Count > 1;

    public AnimatorStatus Current => StatusOf(playing[IsInTransition ? ^2 : ^1]);

    public AnimatorStatus Next => IsInTransition ? StatusOf(playing[^1]) : default;

    /// <summary>
    /// Playbacks are structs, so changes go through this span, as the list's indexer gives a copy.
    /// Adding or removing an entry makes a span taken earlier stale.
    /// </summary>
    private Span<Playback> Playing => CollectionsMarshal.AsSpan(playing);

    private float FadeProgress => IsInTransition ? Maths.Clamp01(fadeElapsed / fadeDuration) : 1;

    public void Play(AnimatorState state, float? turns)
    {
        if (turns is null && playing[^1].State == state)
        {
            EndFade();
            return;
        }

        playing.Clear();
        playing.Add(new Playback(state, turns ?? 0) { IsHeld = true });
    }

    public void CrossFade(AnimatorState state, float seconds)
    {
        // The negated test also catches NaN, which would otherwise become the fade's duration.
        if (!(seconds > 0))
        {
            Play(state, 0);
            return;
        }

        // A fade that is interrupted goes on from the blend it had reached.
        for (int i = 0; i < playing.Count; i++)
        {
            // The weights are taken before the new state is added, as they depend on the count and
            // the progress. With A fading into B at 0.3, A gets the share 0.7 and B 0.3; halfway
            // into C they weigh 0.35 and 0.15 beside its 0.5.
            Playing[i].Share = WeightOf(i);
        }

        if (playing.Count == MostPlayingStates)
        {
            // The oldest state leaves its share to the next, so the shares still add up to 1.
            Playing[1].Share += playing[0].Share;
            playing.RemoveAt(0);
        }

        playing.Add(new Playback(state, 0));
        fadeElapsed = 0;
        fadeDuration = seconds;
    }

    public void Advance(float seconds)
    {
        // Transitions are judged by the stretch of the last frame, and a state entered by a fade
        // already moves on in this one.
        TakeTransition();
        // A negative animator speed makes the seconds negative, yet a fade must still reach its
        // end.
        fadeElapsed += MathF.Abs(seconds);
        if (FadeProgress >= 1)
        {
            EndFade();
        }

        foreach (ref Playback playback in Playing)
        {
            playback.PreviousTurns = playback.Turns;
            // At speed 2, a state with a 4-second clip gains 0.5 * 2 / 4 = 0.25 turns in half a
            // second.
            playback.Turns += playback.IsHeld ? 0 : seconds * MathF.Abs(playback.State.Speed) / MixOf(playback.State).Length;
            playback.IsHeld = false;
        }
    }

    public void AddTo(Rig rig)
    {
        for (int i = 0; i < playing.Count; i++)
        {
            ClipMix mix = MixOf(playing[i].State);
            AddClip(rig, mix.First, playing[i], WeightOf(i) * (1 - mix.SecondShare));
            AddClip(rig, mix.Second, playing[i], WeightOf(i) * mix.SecondShare);
        }

        rig.EndLayer(Weight);
    }

    public void AddMotion(ref RootMotion motion, Rig rig)
    {
        for (int i = 0; i < playing.Count; i++)
        {
            Playback playback = playing[i];
            ClipMix mix = MixOf(playback.State);
            float from = playback.ClipTurns(playback.PreviousTurns);
            float to = playback.ClipTurns(playback.Turns);
            motion.Add(rig, mix.First, from, to, playback.State.Loops, WeightOf(i) * (1 - mix.SecondShare));
            motion.Add(rig, mix.Second, from, to, playback.State.Loops, WeightOf(i) * mix.SecondShare);
        }
    }

    // Only the stronger clip of the newest state speaks, or a blend of two gaits would sound every step twice.
    public void SendEvents(SceneObject receiver)
    {
        Playback playback = playing[^1];
        if (Weight > 0)
        {
            MixOf(playback.State).Stronger?.SendEvents(
                receiver, playback.ClipTurns(playback.PreviousTurns), playback.ClipTurns(playback.Turns), playback.State.Loops);
        }
    }

    private void TakeTransition()
    {
        if (!TakeFirstOf(Layer.FromAnyState, isFromAnyState: true))
        {
            TakeFirstOf(playing[^1].State.Transitions, isFromAnyState: false);
        }
    }

    /// <summary>
    /// The target is looked up before triggers are used up, so a transition to an unknown state
    /// leaves its trigger set. ConsumeTriggers comes first in the later test because it must run
    /// whichever list the transition is from; finding a trigger also lets a transition from any
    /// state restart the present one.
    /// </summary>
    private bool TakeFirstOf(List<AnimatorTransition> transitions, bool isFromAnyState)
    {
        Playback from = playing[^1];
        foreach (AnimatorTransition transition in transitions)
        {
            if (!transition.IsDue(from.PreviousTurns, from.Turns, from.State.Loops)
                || !parameters.Satisfy(transition)
                || Layer.Find(Animator.HashOf(transition.To)) is not { } to)
            {
                continue;
            }

            // A condition that goes on holding must not restart its state in every frame.
            if (parameters.ConsumeTriggers(transition) || !isFromAnyState || to != from.State)
            {
                CrossFade(to, transition.Duration);
                return true;
            }
        }

        return false;
    }

    private void AddClip(Rig rig, AnimationClip? clip, Playback playback, float weight)
    {
        if (clip is null)
        {
            return;
        }

        float time = clip.TimeAt(playback.ClipTurns(playback.Turns), playback.State.Loops);
        // An additive clip carries the layer's weight itself. A blended one gets only its share
        // within the layer, whose weight reaches the rig through EndLayer.
        if (Layer.Blending == ClipBlend.Additive)
        {
            rig.Offset(clip, time, weight * Weight, mask);
        }
        else
        {
            rig.Blend(clip, time, weight, mask);
        }
    }

    private void EndFade() => playing.RemoveRange(0, playing.Count - 1);

    /// <summary>
    /// The newest state gets the progress and the older ones split the rest by their shares, so the
    /// sum stays 1.
    /// </summary>
    private float WeightOf(int index) => index == playing.Count - 1 ? FadeProgress : playing[index].Share * (1 - FadeProgress);

    private ClipMix MixOf(AnimatorState state) => state.MixAt(state.Blend.Count > 0 ? (float)parameters[state.BlendBy] : 0);

    private AnimatorStatus StatusOf(Playback playback)
    {
        AnimatorState state = playback.State;
        // A 3-second clip at speed -1.5 lasts 2 seconds. Speed 0 counts as 1 here, to avoid
        // dividing by zero.
        return new(
            state.Hash, playback.Turns, MixOf(state).Length / (state.Speed == 0 ? 1 : MathF.Abs(state.Speed)), state.Loops);
    }

    private struct Playback(AnimatorState state, float turns)
    {
        public readonly AnimatorState State = state;
        public float Turns = turns;
        /// <summary>
        /// Starts equal to Turns, so a state shown at a given time has no stretch behind it that
        /// could move the root.
        /// </summary>
        public float PreviousTurns = turns;

        /// <summary>Its weight when the present fade began.</summary>
        public float Share;

        /// <summary>A time that was asked for is shown for one frame before it moves on.</summary>
        public bool IsHeld;

        /// <summary>A state with a negative speed runs through its clip from the end.</summary>
        public readonly float ClipTurns(float turns) => State.Speed < 0 ? 1 - turns : turns;
    }
}
