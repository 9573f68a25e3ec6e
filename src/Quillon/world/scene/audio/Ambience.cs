/*
 * Supplies the Soundtrack base class with the ambience tracks and options from the settings
 * manager, and maps its state to the ambience fields of the save data. Without a settings manager,
 * the fade time is 0 and the options are off.
 */
namespace OV;

/// <summary>The soundtrack that plays the settings' ambience tracks, at the volume of the effects.</summary>
public class Ambience : Soundtrack
{
    protected override List<MusicStorage>? Storages => KickStarter.settingsManager?.ambienceStorages;

    protected override float LoadFadeTime => KickStarter.settingsManager?.loadAmbienceFadeTime ?? 0;

    protected override bool CrossfadeWhenLoading => KickStarter.settingsManager?.crossfadeAmbienceWhenLoading ?? false;

    protected override bool RestartTrackWhenLoading => KickStarter.settingsManager?.restartAmbienceTrackWhenLoading ?? false;

    /// <summary>
    /// Values are matched by position, so the order here has to agree with that in LoadMainData.
    /// </summary>
    public override MainData SaveMainData(MainData data)
    {
        (data.ambienceQueueData, data.lastAmbienceQueueData,
            data.ambienceTimeSamples, data.lastAmbienceTimeSamples, data.oldAmbienceTimeSamples) = Capture();
        return data;
    }

    public override void LoadMainData(MainData data) => Restore(new SavedState(
        data.ambienceQueueData, data.lastAmbienceQueueData,
        data.ambienceTimeSamples, data.lastAmbienceTimeSamples, data.oldAmbienceTimeSamples));

    protected override void OnCreated()
    {
        // Sound type and pause behaviour are set before the base class does its own set-up.
        soundType = SoundType.SFX;
        playWhilePaused = KickStarter.settingsManager?.playAmbienceWhilePaused ?? false;
        base.OnCreated();
    }
}
