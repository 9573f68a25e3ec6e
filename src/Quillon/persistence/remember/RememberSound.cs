namespace OV;

/// <summary>Saves what its sound is playing, and how loud.</summary>
public class RememberSound : RememberRecord<SoundData>
{
    protected override void Fill(SoundData data) => Get<Sound>()?.GetSaveData(data);

    protected override void Apply(SoundData data)
    {
        // Music comes back with the soundtrack, and a sound that outlives its scene has simply gone on playing.
        if (Get<Sound>() is not { } sound || sound is Music
            || (sound.surviveSceneChange && !KickStarter.saveSystem.IsLoadingSavedGame))
        {
            return;
        }

        Retrieve(data.isPlaying ? data.clipID : "", AssetLoader.RetrieveAudioClip, (AudioClip? clip) =>
        {
            if (clip is not null)
            {
                sound.audioSource?.Clip = clip;
            }

            sound.LoadData(data);
        });
    }
}
