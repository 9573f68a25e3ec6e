/*
 * Plays a clip once at the sound-effects volume, without needing a Sound object. AssignValues
 * resolves the clip, the source and the origin; Run plays the clip on the source if there is one
 * and otherwise at a position. Skip silences a clip that was started at a position.
 */
namespace OV;

/// <summary>Plays a clip once, on an audio source or at a place in the scene.</summary>
public class ActionSoundShot : Action
{
    public AudioClip? audioClip;
    public int audioClipParameterID = -1;
    public AudioSource? audioSource;
    public int audioSourceConstantID;
    public int audioSourceParameterID = -1;

    /// <summary>Where the clip is heard without an audio source; at the main camera when there is no origin either.</summary>
    public Transform? origin;

    public int constantID;
    public int parameterID = -1;

    private AudioClip? runtimeClip;
    private AudioSource? runtimeSource;
    private Transform? runtimeOrigin;

    public override ActionCategory Category => ActionCategory.Sound;

    public override string Title => "Play one-shot";

    public override string Description => "Plays an audio clip once, without the need for a sound object.";

    public static ActionSoundShot CreateNew(AudioClip clip, Transform? origin = null, bool waitUntilFinish = false) =>
        new() { audioClip = clip, origin = origin, willWait = waitUntilFinish };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeClip = AssignObject(parameters, audioClipParameterID, audioClip);
        runtimeSource = AssignFile(parameters, audioSourceParameterID, audioSourceConstantID, audioSource);
        runtimeOrigin = AssignFile(parameters, parameterID, constantID, origin);
    }

    public override float Run()
    {
        // A repeated call means that the wait is over, so it finishes instead of playing the clip
        // again. A missing clip ends the action without a message.
        if (isRunning || runtimeClip is null)
        {
            return Finish();
        }

        if (runtimeSource.Exists())
        {
            runtimeSource.PlayOneShot(runtimeClip, Options.GetSFXVolume());
        }
        else
        {
            // The origin comes first, then the main camera, and the zero point if neither exists.
            Transform? place = runtimeOrigin.OrNull() ?? KickStarter.mainCamera?.Transform;
            AudioSource.PlayAt(runtimeClip, place?.Position ?? Vector3.Zero, Options.GetSFXVolume());
        }

        // The wait is the clip's own length, so a clip of length 0 finishes at once.
        return runtimeClip.Length > 0 ? WaitIfAsked(runtimeClip.Length) : Finish();
    }

    public override void Skip()
    {
        // Nothing is started by a skip. With an audio source assigned, this leaves playback alone.
        if (runtimeClip is not null && !runtimeSource.Exists())
        {
            // No reference to the source used by PlayAt is kept, so it is looked for by its clip.
            // Sources that belong to a Sound are passed over, and only the first match is stopped.
            Scenes.FindAll<AudioSource>()
                .FirstOrDefault(source => source.IsPlaying && source.Clip == runtimeClip && source.Get<Sound>() is null)?.Stop();
        }
    }
}
