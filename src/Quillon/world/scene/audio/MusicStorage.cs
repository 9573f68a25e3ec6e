namespace OV;

/// <summary>One numbered track of the music or ambience list.</summary>
public class MusicStorage
{
    public int ID;
    public AudioClip? audioClip;
    public float relativeVolume = 1;
    public AudioMixerGroup? overrideMixerGroup;

    public MusicStorage()
    {
    }

    public MusicStorage(int[] idArray) => ID = idArray.Aggregate(0, (free, used) => used == free ? free + 1 : free);
}
