namespace Quillon.Engine;

/// <summary>Plays a video and its sound in real time, which goes on while the game is paused.</summary>
public sealed partial class VideoPlayer : Component, IVoiceOwner
{
    // Further apart than this many seconds, the picture jumps to where the sound is.
    private const double MostDrift = 0.06;

    private static readonly UpdateList<VideoPlayer> Players = new();

    private bool isPreparing;
    private bool hasFailed;
    private bool wasMoved;
    private double time;
    private Voice? voice;

    static VideoPlayer() => Runtime.Stopped += Players.Clear;

    public event Action<VideoPlayer>? Prepared;

    /// <summary>Raised at the end of each pass, and also when a video is missing or cannot be read on.</summary>
    public event Action<VideoPlayer>? Ended;

    /// <summary>Changing the clip stops the player.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    /// <summary>Plays whenever the player becomes enabled.</summary>
    public bool AutoPlay { get; set; }

    public bool Loop { get; set; }

    public float Speed { get; set => field = float.IsNaN(value) ? 1 : Math.Clamp(value, 0, 8); } = 1;

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    public AudioMixerGroup? MixerGroup { get; set; }

    /// <summary>True from Play on, also while the video is still being prepared.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Becomes true also without a readable clip, so that nobody waits for ever; there is no texture then.</summary>
    public bool IsPrepared { get; private set; }

    /// <summary>The length in seconds.</summary>
    public double Length => Clip?.Length ?? 0;

    /// <summary>The play head in seconds, which can be set at any time.</summary>
    [NotAuthored]
    public double Time
    {
        get => time;
        set
        {
            time = double.IsNaN(value) ? 0 : Math.Clamp(value, 0, Length);
            RestartSound();
        }
    }

    // The margin keeps a time that was worked out from a frame number from falling into the frame before.
    public long Frame => Clip is null ? 0 : Math.Min((long)(time * Clip.FrameRate + 1e-6), Clip.FrameCount - 1);

    OutputHistory? IVoiceOwner.History => null;

    /// <summary>Gets the first picture ready; <see cref="Prepared"/> follows, never from inside this call.</summary>
    public void Prepare() => isPreparing = !IsPrepared;

    /// <summary>Plays from <see cref="Time"/>, or anew from the end. A disabled player stays still.</summary>
    public void Play()
    {
        if (!IsPlaying && IsActiveAndEnabled)
        {
            Prepare();
            IsPlaying = true;
            Time = time < Length ? time : 0;
        }
    }

    /// <summary>Holds the picture at <see cref="Time"/>, preparing it if need be.</summary>
    public void Pause()
    {
        Prepare();
        Halt();
    }

    /// <summary>Rewinds and takes the picture away.</summary>
    public void Stop()
    {
        Halt();
        time = 0;
        isPreparing = IsPrepared = hasFailed = false;
        HidePicture();
    }

    VoiceSettings IVoiceOwner.SettingsFor(Voice playing) =>
        new(new Vector2(Volume * (MixerGroup?.Gain ?? 1)), Downmix: 0, Speed, Loop: false, IsPaused: false);

    internal static void UpdateAll() => Players.ForEach(static player => player.Advance());

    protected override void OnEnabled()
    {
        Players.Add(this);
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        Players.Remove(this);
        Stop();
    }

    private void Advance()
    {
        if (isPreparing)
        {
            (isPreparing, IsPrepared) = (false, true);
            ShowPicture();
            Prepared?.Invoke(this);
        }

        if (IsPrepared && IsPlaying)
        {
            MoveOn();
        }

        if (IsPrepared)
        {
            ShowPicture();
        }
    }

    private void MoveOn()
    {
        if (wasMoved)
        {
            wasMoved = false;
            StartSound();
        }
        else
        {
            time += Clock.UnscaledFrameTime * Speed;
            FollowSound();
        }

        if (time < Length && !hasFailed)
        {
            return;
        }

        if (Loop && Clip is not null && !hasFailed)
        {
            time %= Length;
            StartSound();
        }
        else
        {
            time = Math.Min(time, Length);
            Halt();
        }

        Ended?.Invoke(this);
    }

    private void FollowSound()
    {
        if (voice is { IsPlaying: true })
        {
            double heard = (double)voice.Sample / voice.Clip.SampleRate;
            time = Math.Abs(heard - time) > MostDrift * Math.Max(Speed, 1) ? heard : time;
        }
    }

    private void StartSound()
    {
        voice?.Stop();
        voice = Clip?.Sound is { } sound ? Audio.Play(new Voice(this, sound, (int)(time * sound.SampleRate))) : null;
    }

    private void RestartSound()
    {
        voice?.Stop();
        wasMoved = true;
    }

    private void Halt()
    {
        IsPlaying = false;
        RestartSound();
    }
}
