namespace OV;

public partial class Char
{
    public AudioClip? walkSound;
    public AudioClip? runSound;

    /// <summary>Plays the walk and run sounds; the sound child's source when none is given.</summary>
    public AudioSource? audioSource;
    public Sound? soundChild;

    /// <summary>Starts the walk or run sound again whenever it has run out.</summary>
    public void PlayStandardAudio()
    {
        bool usesRunSound = isRunning && runSound is not null;
        AudioClip? clip = usesRunSound ? runSound : walkSound;
        if (!audioSource.Exists() || clip is null || (audioSource.IsPlaying && audioSource.Clip == clip) || !IsGrounded())
        {
            return;
        }

        audioSource.Loop = false;
        audioSource.Clip = clip;
        audioSource.Play();
        KickStarter.eventManager?.Call_OnPlayFootstepSound(this, null, !usesRunSound, audioSource, clip);
    }

    public void StopStandardAudio()
    {
        if (audioSource is { IsPlaying: true, Clip: { } clip } && (clip == runSound || clip == walkSound))
        {
            audioSource.Stop();
        }
    }
}
