/*
 * Plays the impact and sliding sounds of a grabbable object and counts its contacts. CreateSounds,
 * called from OnCreated, must run first, since the play methods do nothing while their Sound is
 * null. The collision callbacks then keep numCollisions and trigger the impact sound, while
 * PlayMoveSound starts or fades the slide according to the speed it is given.
 */
namespace OV;

public partial class DragBase
{
    // In pitch per second.
    private const float PitchChangeRate = 3;
    private const float SlideFadeSeconds = 0.2f;

    public AudioClip? moveSoundClip;
    public AudioClip? collideSoundClip;

    /// <summary>The speed above which the object is heard to slide.</summary>
    public float slideSoundThreshold = 0.03f;

    /// <summary>The slide's pitch for each unit of speed; 0 leaves the pitch alone.</summary>
    public float slidePitchFactor = 1;

    /// <summary>On a track without end stops, only its start makes a sound.</summary>
    public bool onlyPlayLowerCollisionSound;

    /// <summary>How many things other than the player the object touches.</summary>
    protected int numCollisions;
    protected Sound? moveSound;

    private Sound? collideSound;
    private AudioSource? slideSource;

    protected override void OnCollisionEntered(Collision collision) => BaseOnCollisionEnter(collision);

    protected override void OnCollisionExited(Collision collision)
    {
        // The test must match the one on entry, or the count would drift. With no player it fails
        // in both places, so nothing is counted.
        if (IsWithScenery(collision))
        {
            numCollisions--;
        }
    }

    protected void BaseOnCollisionEnter(Collision collision)
    {
        if (!IsWithScenery(collision))
        {
            return;
        }

        numCollisions++;
        // Contacts at time 0 are counted but stay silent, such as those of objects that already
        // touch when the clock starts.
        if (Clock.Time > 0)
        {
            PlayCollideSound();
        }
    }

    protected void PlayCollideSound()
    {
        if (collideSoundClip is not null)
        {
            collideSound?.Play(collideSoundClip, false, 0);
        }
    }

    protected void PlayMoveSound(float speed)
    {
        if (!moveSound.Exists() || slideSource is null || moveSoundClip is null)
        {
            return;
        }

        if (slidePitchFactor > 0)
        {
            // The target is capped at 1: with a factor of 1, speed 0.5 aims for 0.5 and speed 4
            // for 1. At 3 per second, going from 1 to 0.5 takes about 0.17 seconds.
            slideSource.Pitch =
                Maths.MoveTowards(slideSource.Pitch, MathF.Min(slidePitchFactor * speed, 1), Clock.FrameTime * PitchChangeRate);
        }

        if (speed > slideSoundThreshold)
        {
            if (!moveSound.IsPlaying())
            {
                moveSound.Play(moveSoundClip, true, 0);
            }
        }
        else if (moveSound.IsPlaying() && !moveSound.IsFading())
        {
            // The check for a running fade keeps a slow object from starting it anew at each call.
            moveSound.FadeOut(SlideFadeSeconds);
        }
    }

    private static bool IsWithScenery(Collision collision) =>
        KickStarter.player is { } player && collision.SceneObject != player.SceneObject;

    private static Sound AddSound(SceneObject owner)
    {
        if (owner.Get<AudioSource>() is null)
        {
            owner.Add<AudioSource>();
        }

        return owner.Add<Sound>();
    }

    private void CreateSounds()
    {
        if (moveSoundClip is not null)
        {
            // The slide gets a child object with its own source, so its changing pitch doesn't
            // alter the impact sound.
            moveSound = AddSound(new SceneObject($"{Name} (Move sound)", Transform));
            slideSource = moveSound.Get<AudioSource>();
        }

        collideSound = Get<Sound>() ?? AddSound(SceneObject);
    }
}
