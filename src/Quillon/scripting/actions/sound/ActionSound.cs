/*
 * Plays, fades or stops one Sound. AssignValues resolves the sound and the clip, and the first Run
 * passes them to Play, FadeOut or Stop. Later calls of Run only decide whether to go on waiting.
 * Skip carries the action out just where its effect would outlast the skipped time.
 */
namespace OV;

/// <summary>What a sound action does to its sound.</summary>
public enum SoundAction
{
    Play,
    FadeIn,
    FadeOut,
    Stop,
}

/// <summary>Plays, fades or stops a sound object.</summary>
public class ActionSound : Action
{
    /// <summary>Without one, a given clip plays on the scene's default sound.</summary>
    public Sound? soundObject;

    public int constantID;
    public int parameterID = -1;
    public AudioClip? audioClip;
    public int audioClipParameterID = -1;
    public SoundAction soundAction;
    public float fadeTime;
    public bool loop;
    public bool ignoreIfPlaying;
    /// <summary>
    /// Read only when the sound is stopped outright, not when it fades out.
    /// </summary>
    public bool affectChildren;
    public bool autoEndOtherMusicWhenPlayed = true;

    private Sound? runtimeSound;
    private AudioClip? runtimeClip;

    public override ActionCategory Category => ActionCategory.Sound;

    public override string Title => "Play";

    public override string Description => "Plays, fades or stops a sound object.";

    /// <summary>
    /// A fadeTime above 0 selects FadeIn; with 0 the sound starts at once.
    /// </summary>
    public static ActionSound CreateNew_Play(
        Sound sound, AudioClip? clip = null, float fadeTime = 0, bool loop = false, bool waitUntilFinish = false) => new()
        {
            soundObject = sound,
            soundAction = fadeTime > 0 ? SoundAction.FadeIn : SoundAction.Play,
            audioClip = clip,
            fadeTime = fadeTime,
            loop = loop,
            willWait = waitUntilFinish,
        };

    public static ActionSound CreateNew_Stop(Sound sound, float fadeTime = 0, bool waitUntilFinish = false) => new()
    {
        soundObject = sound,
        soundAction = fadeTime > 0 ? SoundAction.FadeOut : SoundAction.Stop,
        fadeTime = fadeTime,
        willWait = waitUntilFinish,
    };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeClip = AssignObject(parameters, audioClipParameterID, audioClip);
        // The clip has to be resolved first, because the default sound steps in only when there is
        // a clip to play on it. With neither, the sound stays null and Run finishes at once.
        runtimeSound = AssignFile(parameters, parameterID, constantID, soundObject).OrNull() ??
            (runtimeClip is null ? null : KickStarter.sceneSettings?.defaultSound);
    }

    public override float Run()
    {
        if (!runtimeSound.Exists())
        {
            return Finish();
        }

        if (isRunning)
        {
            // A fade-out has already waited for its fadeTime, so its second call ends the action.
            // A played sound is polled until it stops.
            return WaitWhile(soundAction != SoundAction.FadeOut && runtimeSound.IsPlaying());
        }

        return soundAction switch
        {
            SoundAction.FadeOut => FadeOut(runtimeSound),
            SoundAction.Stop => Stop(runtimeSound),
            _ => Play(runtimeSound),
        };
    }

    public override void Skip()
    {
        // A sound that plays once is not started by a skip, but a loop has to be playing
        // afterwards and a stopped sound has to be silent.
        if (loop || soundAction is SoundAction.FadeOut or SoundAction.Stop)
        {
            // Run takes its starting path only when isRunning is false, so a wait in progress is
            // ended first. The last Finish drops any wait that Run has just asked for.
            Finish();
            Run();
            Finish();
        }
    }

    private float Play(Sound sound)
    {
        // Without a clip, anything playing on the sound counts; with one, only that clip does.
        if (ignoreIfPlaying && (runtimeClip is null ? sound.IsPlaying() : sound.IsPlaying(runtimeClip)))
        {
            return Finish();
        }

        // Set before playback starts. Without a clip, the audio source keeps the one it has.
        if (runtimeClip is not null)
        {
            sound.audioSource?.Clip = runtimeClip;
        }

        // Applies to music only, and ends the other tracks before this one starts.
        if (sound.soundType == SoundType.Music && autoEndOtherMusicWhenPlayed)
        {
            sound.EndOthersOfSameType();
        }

        // FadeIn with a fadeTime of 0 falls through to a plain start.
        if (soundAction == SoundAction.FadeIn && fadeTime > 0)
        {
            sound.FadeIn(fadeTime, loop);
        }
        else
        {
            sound.Play(loop);
        }

        // A loop does not end by itself, so waiting for it would hold the list up; it finishes at
        // once even if a wait was asked for.
        return loop ? Finish() : WaitIfAsked();
    }

    private float FadeOut(Sound sound)
    {
        sound.FadeOut(fadeTime);
        // A fadeTime of 2 can hold the list for 2, while 0 leaves nothing to wait for.
        return fadeTime > 0 ? WaitIfAsked(fadeTime) : Finish();
    }

    private float Stop(Sound sound)
    {
        sound.Stop();
        if (affectChildren)
        {
            // Goes through the direct children only and passes over those without a Sound.
            foreach (Transform child in sound.Transform.Children)
            {
                child.Get<Sound>()?.Stop();
            }
        }

        return Finish();
    }
}
