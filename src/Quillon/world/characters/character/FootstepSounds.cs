/*
 * Plays one random clip per step, from the run set or the walk set. In automatic mode OnFrame
 * counts down the time between steps; otherwise PlayFootstep has to be called from outside, as by
 * an animation event. PlayFootstep checks that the character is stepping and then goes through
 * both PlaySound overloads, which pick the clip, vary pitch and volume and raise an event. A
 * direct call to PlaySound skips that check.
 */
namespace OV;

/// <summary>What sets a footstep off.</summary>
public enum FootstepPlayMethod
{
    Automatically,
    ViaAnimationEvents,
}

/// <summary>Plays a character's footsteps, picked at random, on a timer or from animation events.</summary>
public class FootstepSounds : Component
{
    public AudioClip?[] footstepSounds = [];
    public AudioClip?[] runSounds = [];
    public Sound? soundToPlayFrom;
    public FootstepPlayMethod footstepPlayMethod = FootstepPlayMethod.ViaAnimationEvents;
    public Char? character;
    public bool doGroundedCheck;
    public bool doMovementCheck = true;
    public float pitchVariance;
    public float volumeVariance;
    public float walkSeparationTime = 0.5f;
    public float runSeparationTime = 0.25f;

    private AudioSource? audioSource;
    private int lastIndex;
    private float delayTime;

    public void PlayFootstep()
    {
        if (!audioSource.Exists() || footstepSounds.Length == 0 || !IsStepping())
        {
            return;
        }

        // A runner without run clips steps to the walk clips, yet is still reported as running.
        bool isRunning = character is { isRunning: true };
        PlaySound(isRunning && runSounds.Length > 0 ? runSounds : footstepSounds, isRunning);
    }

    /// <param name="isRunSound">Whether the character runs, which listeners are told.</param>
    public void PlaySound(AudioClip?[] clips, bool isRunSound)
    {
        if (clips.Length > 1)
        {
            // Drawing from one clip fewer leaves room to move on by one when the last index comes
            // up again, so no index repeats: with three clips and lastIndex 1, a drawn 1 becomes
            // 2. This needs Range to exclude its upper bound.
            int index = Rng.Range(0, clips.Length - 1);
            lastIndex = index == lastIndex ? index + 1 : index;
            PlaySound(clips[lastIndex], isRunSound);
        }
        else if (clips is [var only])
        {
            PlaySound(only, isRunSound);
        }
    }

    public void PlaySound(AudioClip? clip, bool isRunSound)
    {
        if (clip is null || !audioSource.Exists())
        {
            return;
        }

        audioSource.Clip = clip;
        if (pitchVariance > 0)
        {
            audioSource.Pitch = 1 + Rng.Range(-pitchVariance, pitchVariance);
        }

        // Volume is only ever lowered: a variance of 0.2 gives 0.8 to 1.
        audioSource.PlayOneShot(clip, volumeVariance > 0 ? 1 - Rng.Range(0, volumeVariance) : 1);
        KickStarter.eventManager?.Call_OnPlayFootstepSound(character, this, !isRunSound, audioSource, clip);
    }

    protected override void OnCreated()
    {
        audioSource = soundToPlayFrom?.Get<AudioSource>() ?? Get<AudioSource>();
        character ??= Get<Char>();
        delayTime = walkSeparationTime / 2;
    }

    protected override void OnFrame()
    {
        if (footstepPlayMethod != FootstepPlayMethod.Automatically || !character.Exists())
        {
            return;
        }

        // Standing or jumping rewinds the timer to half a walk interval, so with the default times
        // the first step sounds 0.25 seconds after setting off.
        if (character.charState != CharState.Move || character.IsJumping)
        {
            delayTime = walkSeparationTime / 2;
            return;
        }

        delayTime -= Clock.FrameTime;
        if (delayTime <= 0)
        {
            delayTime = character.isRunning ? runSeparationTime : walkSeparationTime;
            PlayFootstep();
        }
    }

    /// <summary>
    /// Without a character there is nothing to check, so the step goes ahead.
    /// </summary>
    private bool IsStepping() => !character.Exists()
        || ((!doMovementCheck || character.charState == CharState.Move) && (!doGroundedCheck || character.IsGrounded(true)));
}
