namespace Quillon.Engine;

/// <summary>Plays its clip, and any number of one-shots over it, flat or from its place in the scene.</summary>
public sealed class AudioSource : Component, IVoiceOwner
{
    private readonly List<Voice> oneShots = [];
    private Voice? voice;
    private OutputHistory? history;

    // Where the next Play begins.
    private int firstSample;

    /// <summary>Changing the clip stops it and rewinds; one-shots play on.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                StopClip();
                field = value;
            }
        }
    }

    /// <summary>Plays the clip whenever the source becomes enabled.</summary>
    public bool AutoPlay { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The speed: 2 is an octave up, 0 stands still.</summary>
    public float Pitch { get; set => field = float.IsNaN(value) ? 1 : Math.Clamp(value, 0, 8); } = 1;

    /// <summary>From -1 (left) to 1 (right), for the part of the sound that is not in space.</summary>
    public float Pan { get; set => field = Math.Clamp(value, -1, 1); }

    /// <summary>0 is flat; at 1 distance and direction from the listener count in full.</summary>
    public float SpatialBlend { get; set => field = Maths.Clamp01(value); }

    /// <summary>Within this distance the sound is at full volume.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Beyond this distance the sound is not heard.</summary>
    public float MaxDistance { get; set; } = 500;

    public bool IgnoreListenerPause { get; set; }

    public AudioMixerGroup? MixerGroup { get; set; }

    /// <summary>True from Play to the clip's end, also during a delay or a listener pause, and while a one-shot plays.</summary>
    public bool IsPlaying => voice is { IsPlaying: true } || oneShots.Exists(static shot => shot.IsPlaying);

    /// <summary>The place in the clip. Set before Play, it is where the clip begins.</summary>
    [NotAuthored]
    public int SamplePosition
    {
        get => voice is { IsPlaying: true } ? voice.Sample : firstSample;
        set
        {
            firstSample = Math.Clamp(value, 0, Math.Max(0, (Clip?.SampleCount ?? 0) - 1));
            if (voice is { IsPlaying: true })
            {
                StartClip(0);
            }
        }
    }

    /// <summary>The place in the clip in seconds.</summary>
    [NotAuthored]
    public float Time
    {
        get => Clip is null ? 0 : (float)SamplePosition / Clip.SampleRate;
        set => SamplePosition = (int)(value * (Clip?.SampleRate ?? 0));
    }

    OutputHistory? IVoiceOwner.History => history;

    /// <summary>Plays a clip once from a place in the scene, on an object that goes when it is done.</summary>
    public static AudioSource PlayAt(AudioClip clip, Vector3 position, float volume = 1)
    {
        SceneObject holder = new("One-shot sound");
        holder.Transform.Position = position;
        AudioSource source = holder.Add<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.SpatialBlend = 1;
        source.Play();
        source.StartMachine(source.DestroyWhenSilent());
        return source;
    }

    /// <summary>Starts the clip, anew if it is playing. A disabled source stays silent.</summary>
    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        StartClip(seconds);
        firstSample = 0;
    }

    /// <summary>Plays a clip over whatever is playing, at a share of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is not null && IsActiveAndEnabled)
        {
            oneShots.RemoveAll(static shot => !shot.IsPlaying);
            oneShots.Add(Audio.Play(new Voice(this, clip, volume: Math.Max(0, volume))));
        }
    }

    /// <summary>Stops the clip and all one-shots, and rewinds.</summary>
    public void Stop()
    {
        StopClip();
        foreach (Voice shot in oneShots)
        {
            shot.Stop();
        }

        oneShots.Clear();
    }

    /// <summary>Copies the latest left-channel output, oldest first. It is kept from the first call on.</summary>
    public void GetOutputSamples(Span<float> samples) => Audio.CopyOutput(history ??= new OutputHistory(), samples);

    VoiceSettings IVoiceOwner.SettingsFor(Voice playing)
    {
        Vector2 gain = Balance(Pan);
        if (SpatialBlend > 0 && AudioListener.Current is { } listener)
        {
            gain = Maths.Lerp(gain, GainInSpace(listener.Transform), SpatialBlend);
        }

        gain *= Volume * playing.Volume * (MixerGroup?.Gain ?? 1);
        bool isPaused = AudioListener.IsPaused && !IgnoreListenerPause;
        return new VoiceSettings(gain, SpatialBlend, Pitch, Loop && playing == voice, isPaused);
    }

    protected override void OnEnabled()
    {
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void OnLateFrame()
    {
        // A seek is kept for a Play in the same frame, and no longer.
        if (voice is { IsPlaying: true })
        {
            firstSample = 0;
        }
    }

    private static Vector2 Balance(float pan) => Vector2.Min(Vector2.One, new Vector2(1 - pan, 1 + pan));

    private Vector2 GainInSpace(Transform ear)
    {
        Vector3 offset = Transform.Position - ear.Position;
        float near = Math.Max(MinDistance, 0.001f);
        float distance = Math.Max(offset.Length(), near);

        // The inverse-distance law, bent so that it reaches silence at the far distance.
        float loudness = near / distance * (1 - Maths.InverseLerp(near, Math.Max(MaxDistance, near + 0.001f), distance));
        return Balance(Vector3.Dot(offset, ear.Right) / distance) * loudness;
    }

    private void StartClip(float delay)
    {
        voice?.Stop();
        voice = Clip is not null && IsActiveAndEnabled ? Audio.Play(new Voice(this, Clip, firstSample, delay)) : null;
    }

    private void StopClip()
    {
        voice?.Stop();
        voice = null;
        firstSample = 0;
    }

    private IEnumerator<Wait> DestroyWhenSilent()
    {
        while (IsPlaying)
        {
            yield return Wait.NextFrame;
        }

        SceneObject.Destroy();
    }
}
