namespace OV;

/// <summary>One of the four numbers of a rotation.</summary>
public enum Coord
{
    W,
    X,
    Y,
    Z,
}

/// <summary>Opens a jaw bone with the loudness of the voice that plays on its object.</summary>
public class AutoLipSync : Component
{
    public Transform? jawBone;
    public Coord coordinateToAffect;

    /// <summary>Its size is how fast the jaw follows the voice, its sign the way it opens.</summary>
    public float rotationFactor = 10;

    /// <summary>Adds to the bone's present rotation, which a clip must then set anew in every frame.</summary>
    public bool isAdditive = true;

    /// <summary>The least change of loudness that counts.</summary>
    public float bin = 0.04f;

    /// <summary>The number of samples that are listened to.</summary>
    public int width = 64;

    private const float WidestOpening = 0.3f;

    private float volume;
    private float output;
    private float[] array = [];
    private Quaternion originalRotation;
    private AudioSource? audioSource;
    private Char? character;

    protected override void OnCreated()
    {
        audioSource = Get<AudioSource>();
        character = Get<Char>();
        array = new float[Math.Max(width, 1)];
        originalRotation = jawBone?.LocalRotation ?? Quaternion.Identity;
    }

    protected override void OnLateFrame()
    {
        output = audioSource.Exists() && audioSource.IsPlaying ? FollowVoice(audioSource) : 0;
        bool isAtRest = character.Exists() && !character.isTalking && Maths.Approximately(output, 0);
        if (isAtRest || !jawBone.Exists())
        {
            return;
        }

        Quaternion jawRotation = isAdditive ? jawBone.LocalRotation : originalRotation;
        int component = coordinateToAffect == Coord.W ? 3 : (int)coordinateToAffect - 1;
        jawRotation[component] += rotationFactor < 0 ? output : -output;
        jawBone.LocalRotation = jawRotation;
    }

    private float FollowVoice(AudioSource voice)
    {
        float loudness = MeasureLoudness(voice);
        if (MathF.Abs(loudness - volume) > bin)
        {
            volume = loudness;
        }

        volume = Maths.Clamp01(2 * volume) * WidestOpening;
        return Maths.Lerp(output, volume, Clock.FrameTime * MathF.Abs(rotationFactor));
    }

    // The jaw moves as far whatever the player has set the speech volume to.
    private float MeasureLoudness(AudioSource voice)
    {
        voice.GetOutputSamples(array);
        float sum = 0;
        foreach (float sample in array)
        {
            sum += MathF.Abs(sample);
        }

        float speechVolume = Options.GetSpeechVolume();
        return sum / array.Length / (speechVolume > 0 ? speechVolume : 1);
    }
}
