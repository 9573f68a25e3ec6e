/*
 * Supplies the Soundtrack base class with the music tracks and options from the settings manager,
 * and maps its state to the music fields of the save data. Unlike Ambience, it reports itself as
 * music and can end other music when played.
 */
namespace OV;

/// <summary>The soundtrack that plays the settings' music tracks.</summary>
public class Music : Soundtrack
{
    protected override List<MusicStorage>? Storages => KickStarter.settingsManager?.musicStorages;

    protected override bool IsMusic => true;

    protected override float LoadFadeTime => KickStarter.settingsManager?.loadMusicFadeTime ?? 0;

    protected override bool CrossfadeWhenLoading => KickStarter.settingsManager?.crossfadeMusicWhenLoading ?? false;

    protected override bool RestartTrackWhenLoading => KickStarter.settingsManager?.restartMusicTrackWhenLoading ?? false;

    /// <summary>
    /// Fills fields separate from those of Ambience, so both soundtracks can save into one
    /// MainData.
    /// </summary>
    public override MainData SaveMainData(MainData data)
    {
        (data.musicQueueData, data.lastMusicQueueData,
            data.musicTimeSamples, data.lastMusicTimeSamples, data.oldMusicTimeSamples) = Capture();
        return data;
    }

    public override void LoadMainData(MainData data) => Restore(new SavedState(
        data.musicQueueData, data.lastMusicQueueData,
        data.musicTimeSamples, data.lastMusicTimeSamples, data.oldMusicTimeSamples));

    /// <summary>
    /// Read from the settings at each call, so a change there counts from the next one; off without
    /// a settings manager.
    /// </summary>
    protected override bool EndsOthers() => KickStarter.settingsManager?.autoEndOtherMusicWhenPlayed ?? false;

    protected override void OnCreated()
    {
        soundType = SoundType.Music;
        playWhilePaused = KickStarter.settingsManager?.playMusicWhilePaused ?? false;
        base.OnCreated();
    }
}
