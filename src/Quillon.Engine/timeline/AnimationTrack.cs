/*
 * Blends the active shots of a track into a pose and then sends the animation events that the play
 * head passed. The mixer registers as an overlay on the bound object's animator and asks it to
 * pose; without an enabled animator it applies the same blend through a rig of its own. A change
 * of binding moves the overlay to the new object's animator.
 */
namespace Quillon.Engine;

/// <summary>Plays animation clips on its object, over whatever the object's animator shows.</summary>
public sealed class AnimationTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(TimelineDirector director) => new Mixer();

    private sealed class Mixer : TrackMixer, IPoseOverlay
    {
        private SceneObject? target;
        private Animator? animator;
        private Rig? ownRig;

        public override void ProcessFrame(EngineObject? binding)
        {
            SceneObject? bound = binding.AsSceneObject();
            if (bound != target)
            {
                Attach(bound);
            }

            if (target is null)
            {
                return;
            }

            // Matches a missing animator as well as a disabled one.
            if (animator is not { IsActiveAndEnabled: true })
            {
                // Built only when needed and kept between frames; Attach drops it, because it
                // belongs to the transform of the old target.
                ownRig ??= new Rig(target.Transform);
                AddTo(ownRig);
                ownRig.Apply(restoreReleased: false);
            }
            else
            {
                // At once, because the last frame of a run is over before the animator's turn comes.
                animator.Pose();
            }

            SendEvents(target);
        }

        public override void OnGraphStop() => animator.OrNull()?.RemoveOverlay(this);

        public void AddTo(Rig rig)
        {
            foreach (ClipBehaviour input in Inputs)
            {
                if (input is AnimationShot.Behaviour { IsActive: true, Clip: { } clip } shot)
                {
                    rig.Blend(clip, clip.TimeAt(shot.TurnsAt(shot.Time), shot.Loops), shot.Weight, mask: null);
                }
            }

            rig.EndLayer(1);
        }

        private void Attach(SceneObject? bound)
        {
            // Must run before the animator field changes, or the overlay would stay on the old
            // animator.
            OnGraphStop();
            target = bound;
            ownRig = null;
            animator = bound?.Get<Animator>();
            animator?.AddOverlay(this);
        }

        private void SendEvents(SceneObject receiver)
        {
            foreach (ClipBehaviour input in Inputs)
            {
                if (IsPlaying && input is AnimationShot.Behaviour { IsActive: true, Clip: { } clip } shot)
                {
                    // The previous time is negative when the head enters from the front; raising
                    // it to 0 starts the range at the shot's own beginning.
                    clip.SendEvents(receiver, shot.TurnsAt(Math.Max(shot.PreviousTime, 0)), shot.TurnsAt(shot.Time), shot.Loops);
                }
            }
        }
    }
}

/// <summary>An animation clip placed on an animation track.</summary>
public sealed class AnimationShot : TimelineClip
{
    public AnimationClip? Clip { get; set; }

    /// <summary>Seconds into the animation at which the shot begins.</summary>
    public float Offset { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Repeats an animation that does not loop by itself.</summary>
    public bool Loop { get; set; }

    /// <summary>
    /// The time left after the offset, at the shot's speed: a length of 3 with offset 1 and speed 2
    /// lasts 1 second. Where that gives no positive length, the base default applies.
    /// </summary>
    public override double DefaultDuration =>
        Clip is not null && Clip.Length > Offset && Speed > 0 ? (Clip.Length - Offset) / Speed : base.DefaultDuration;

    public override ClipBehaviour CreatePlayable(TimelineDirector director) => new Behaviour(this);

    internal sealed class Behaviour(AnimationShot shot) : ClipBehaviour
    {
        public AnimationClip? Clip => shot.Clip;

        public bool Loops => shot.Loop || Clip is { Loop: true };

        /// <summary>
        /// Position in whole lengths of the animation, not wrapped: with length 2, offset 0.5 and
        /// speed 1, time 2.5 gives 1.5. A missing or empty clip gives 0, which avoids a division by
        /// zero.
        /// </summary>
        public float TurnsAt(double time) =>
            Clip is { Length: > 0 } clip ? (shot.Offset + (float)time * shot.Speed) / clip.Length : 0;
    }
}
