/*
 * Carries a sound across scene changes and through save games. As a scene starts,
 * OnInitialiseScene detaches a surviving sound from the scene and has its duplicates deleted; as
 * one is left, TryDestroy removes a surviving sound that has gone silent. GetSaveData and LoadData
 * copy the playing state and the volume and fade fields to and from a save record.
 */
namespace OV;

public partial class Sound
{
    private bool IsPartOfPlayer => GetInParent<Player>() is not null || GetInChildren<Player>() is not null;

    /// <summary>
    /// 0 stands for a sound without an ID, which cannot be matched with its copies.
    /// </summary>
    private int ConstantIDValue => Get<ConstantID>()?.constantID ?? 0;

    /// <summary>Called as a scene is left: a sound outlives its scene only for as long as it plays.</summary>
    public void TryDestroy()
    {
        if (this is not (Music or Ambience) && surviveSceneChange && !IsPlaying() && !IsPartOfPlayer)
        {
            OVDebug.Log($"Deleting Sound object '{Name}' as it is not currently playing any sound.", this);
            SceneObject.DestroyNow();
        }
    }

    public SoundData GetSaveData(SoundData data)
    {
        data.isPlaying = IsPlaying();
        data.isLooping = audioSource?.Loop ?? false;
        data.samplePoint = audioSource?.SamplePosition ?? 0;
        data.relativeVolume = relativeVolume;
        data.maxVolume = maxVolume;
        data.smoothVolume = smoothVolume;
        data.fadeTime = fadeTime;
        data.originalFadeTime = originalFadeTime;
        data.fadeType = (int)fadeType;
        data.otherVolume = otherVolume;
        data.originalRelativeVolume = originalRelativeVolume;
        data.targetRelativeVolume = targetRelativeVolume;
        data.relativeChangeTime = relativeChangeTime;
        data.originalRelativeChangeTime = originalRelativeChangeTime;
        // Without a clip the record keeps whatever clipID it came with.
        if (audioSource?.Clip is { } clip)
        {
            data.clipID = AssetLoader.GetAssetInstanceID(clip);
        }

        return data;
    }

    /// <summary>Restores all but the clip, which the caller puts on the source first.</summary>
    public void LoadData(SoundData data)
    {
        // Playing and stopping both reset fadeTime, and playing works out maxVolume anew, so this
        // has to come before the saved fields are put back.
        if (data.isPlaying)
        {
            PlayAtPoint(data.isLooping, data.samplePoint);
        }
        else
        {
            Stop();
        }

        relativeVolume = data.relativeVolume;
        maxVolume = data.maxVolume;
        smoothVolume = data.smoothVolume;
        fadeTime = data.fadeTime;
        originalFadeTime = data.originalFadeTime;
        fadeType = (FadeType)data.fadeType;
        otherVolume = data.otherVolume;
        originalRelativeVolume = data.originalRelativeVolume;
        targetRelativeVolume = data.targetRelativeVolume;
        relativeChangeTime = data.relativeChangeTime;
        originalRelativeChangeTime = data.originalRelativeChangeTime;
    }

    protected void OnInitialiseScene()
    {
        TakeOver(audioSource);
        // Soundtrack sets this flag before it calls the method from OnCreated.
        if (surviveSceneChange)
        {
            Transform.SetParent(null);
            SceneObject.KeepAcrossLoads();
            RemoveDuplicates();
        }
    }

    // Coming back to its scene, a surviving sound meets a fresh copy of itself.
    private void RemoveDuplicates()
    {
        int id = ConstantIDValue;
        if (id == 0 || IsPartOfPlayer || KickStarter.stateHandler is not { } handler)
        {
            return;
        }

        List<Sound> copies = [.. handler.Sounds.Where(other => other.ConstantIDValue == id && !other.IsPartOfPlayer)];
        // A copy that plays wins, then the lowest instance ID: of a silent copy 40 and a playing
        // copy 90, 90 stays. Each copy applies the same order, so they agree on the keeper.
        Sound? keeper = copies.OrderByDescending(copy => copy.IsPlaying()).ThenBy(copy => copy.InstanceId).FirstOrDefault();
        // Objects are compared, not components, so a second sound on the keeper's object does not
        // get that object deleted.
        foreach (Sound copy in copies.Where(copy => copy.SceneObject != keeper?.SceneObject))
        {
            KickStarter.sceneChanger?.ScheduleForDeletion(copy.SceneObject);
        }
    }
}
