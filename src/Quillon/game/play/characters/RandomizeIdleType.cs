/*
 * Starts an idle round from OnFrame whenever none is under way and neither speech nor dialogue
 * options are showing. The round, IdleAfterPause, waits a random pause, then sets one animator
 * flag and plays the sound of the same number. The flag stays set until RandomIdleReset clears all
 * three.
 */
using OV;

namespace Quillon;

/// <summary>Plays one of three idle animations, with its sound, now and then while nobody speaks.</summary>
public class RandomizeIdleType : Component
{
    private static readonly string[] IdleParameters = ["RandomIdle1", "RandomIdle2", "RandomIdle3"];

    public AudioClip? Sound1;
    public AudioClip? Sound2;
    public AudioClip? Sound3;
    public float minRandomPause;
    public float maxRandomPause;
    [NotAuthored] public int randomAnimation;

    private Animator? animator;
    private AudioSource? source;
    private bool isWaiting = true;

    /// <summary>
    /// A missing dialog or state handler counts as quiet, since null differs from both values.
    /// </summary>
    private static bool IsQuiet =>
        KickStarter.dialog?.IsAnySpeechPlaying() != true && KickStarter.stateHandler?.gameState != GameState.DialogOptions;

    public void RandomIdleReset()
    {
        foreach (string parameter in IdleParameters)
        {
            animator?.SetBool(parameter, false);
        }
    }

    public void StopRandomSound() => source?.Stop();

    protected override void OnCreated() => source = Get<AudioSource>();

    protected override void OnStarted() => animator = Get<Animator>();

    protected override void OnFrame()
    {
        if (isWaiting && IsQuiet)
        {
            StartMachine(IdleAfterPause());
        }
    }

    // A character hidden during the pause would otherwise never idle again.
    protected override void OnDisabled()
    {
        StopAllMachines();
        isWaiting = true;
    }

    private IEnumerator<Wait> IdleAfterPause()
    {
        // Stays false through the pause, so that OnFrame starts no second round meanwhile.
        isWaiting = false;
        yield return Wait.Seconds(Rng.Range(minRandomPause, maxRandomPause));
        // Speech may have begun during the pause; this round is then dropped and a new pause
        // follows.
        if (IsQuiet)
        {
            // The upper bound is exclusive: 1 to 3 come out, for indexes 0 to 2.
            randomAnimation = Rng.Range(1, IdleParameters.Length + 1);
            animator?.SetBool(IdleParameters[randomAnimation - 1], true);
            source?.PlayOneShot(randomAnimation switch { 1 => Sound1, 2 => Sound2, _ => Sound3 });
        }

        isWaiting = true;
    }
}
