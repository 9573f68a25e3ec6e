/*
 * Gives each sounding shot a temporary audio source, modelled on the track's bound source if there
 * is one. The source is created in the first evaluation that plays inside the clip, then runs by
 * itself while its volume is refreshed each time. It is repositioned only when the play head
 * jumps, and destroyed when the clip pauses or is left.
 */
namespace Quillon.Engine;

/// <summary>Plays sounds in step with the timeline, as its bound audio source would; flat when it has none.</summary>
public sealed class AudioTrack : TimelineTrack;

/// <summary>A sound placed on an audio track. Its volume follows the clip's weight.</summary>
public sealed class AudioShot : TimelineClip
{
    public AudioClip? Clip { get; set; }

    /// <summary>Seconds into the sound at which the shot begins.</summary>
    public float Offset { get; set; }

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    public override double DefaultDuration =>
        Clip is not null && Clip.Length > Offset ? Clip.Length - Offset : base.DefaultDuration;

    public override ClipBehaviour CreatePlayable(TimelineDirector director) => new Behaviour(this, director);

    private sealed class Behaviour(AudioShot shot, TimelineDirector director) : ClipBehaviour
    {
        // A source of its own, so that overlapping shots can cross-fade.
        private AudioSource? source;

        public override void ProcessFrame(EngineObject? binding)
        {
            // Evaluating a director that is paused, stopped or holding starts no sound.
            if (shot.Clip is not { Length: > 0 } clip || !director.IsPlaying)
            {
                return;
            }

            AudioSource? model = binding.AsComponent<AudioSource>();
            // A jump is a move that differs from the frame time by over a millisecond: from 1.00
            // to 3.00 in a frame of 0.02 counts, to 1.02 does not. A head that stands still is no
            // jump.
            bool hasJumped = Math.Abs(Time - PreviousTime - Clock.FrameTime) > 1e-3 && Time != PreviousTime;
            // Decided before the next line creates the source, as a new one must also be
            // positioned and started.
            bool mustSeek = !source.Exists() || hasJumped;
            source = source.OrNull() ?? CreateSource(clip, model);
            source.Volume = shot.Volume * Weight * (model?.Volume ?? 1);
            if (mustSeek)
            {
                Seek(source, (float)Time + shot.Offset, clip.Length);
            }
        }

        public override void OnBehaviourPause()
        {
            source.OrNull()?.Stop();
            source.OrNull()?.Destroy();
            source = null;
        }

        private void Seek(AudioSource player, float time, float length)
        {
            player.Stop();
            // Past its end, a sound that does not loop stays silent; a looping one wraps, so 7
            // seconds into a length of 3 starts at 1.
            if (shot.Loop || time < length)
            {
                player.Time = time % length;
                player.Play();
            }
        }

        private AudioSource CreateSource(AudioClip clip, AudioSource? model)
        {
            // Sits on the model's object, or on the director's when there is no model.
            AudioSource created = (model?.SceneObject ?? director.SceneObject).Add<AudioSource>();
            (created.Clip, created.Loop) = (clip, shot.Loop);
            if (model is not null)
            {
                (created.MixerGroup, created.IgnoreListenerPause) = (model.MixerGroup, model.IgnoreListenerPause);
                (created.SpatialBlend, created.Pan) = (model.SpatialBlend, model.Pan);
                (created.MinDistance, created.MaxDistance) = (model.MinDistance, model.MaxDistance);
            }

            return created;
        }
    }
}
