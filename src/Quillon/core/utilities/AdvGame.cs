/*
 * Starts action list assets and sets up audio mixers for the rest of the framework. The
 * RunActionListAsset overloads and SkipActionListAsset all end in the five-argument overload,
 * which checks that the asset can run, creates a RuntimeActionList and has it download the
 * actions. Two of the overloads first write a value into one of the asset's parameters, so that it
 * is in place before the download. The mixer methods act only while the settings choose mixer
 * groups for volume control.
 */
namespace OV;

/// <summary>The operations that many parts of the framework share.</summary>
public static partial class AdvGame
{
    public static References? GetReferences() => Resource.References;

    /// <summary>Runs an asset from its start, after giving the parameter with an ID (-1 for none) a value.</summary>
    public static RuntimeActionList? RunActionListAsset(
        ActionListAsset? actionListAsset, int parameterID = -1, int parameterValue = 0)
    {
        // A negative ID, or one the asset does not have, is passed over without a warning. A
        // parameter of the wrong kind is reported and left unchanged, and the asset is run in each
        // of these cases.
        if (parameterID >= 0 && actionListAsset?.GetParameter(parameterID) is { } parameter)
        {
            if (parameter.IsIntegerBased())
            {
                parameter.intValue = parameterValue;
            }
            else
            {
                WarnOfParameter(actionListAsset, parameter, "' because it's value is not integer-based.");
            }
        }

        return RunActionListAsset(actionListAsset, 0, true);
    }

    /// <summary>Runs an asset from its start, after giving its first parameter an object.</summary>
    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, SceneObject? parameterValue)
    {
        // The pattern fails for a missing asset, a null list and an empty one, so an asset without
        // parameters simply runs. A null object is still assigned, which clears what the parameter
        // held.
        if (actionListAsset?.GetParameters() is [ActionParameter parameter, ..])
        {
            if (parameter.parameterType == ParameterType.SceneObject)
            {
                parameter.sceneObject = parameterValue;
            }
            else
            {
                WarnOfParameter(actionListAsset, parameter, "' because it does not hold a scene object.");
            }
        }

        return RunActionListAsset(actionListAsset, 0, true);
    }

    /// <summary>
    /// The bool sets this overload apart from the one that takes a parameter ID: (asset, 3, true)
    /// starts at action 3, whereas (asset, 3) gives the parameter with ID 3 the value 0 and starts
    /// at action 0.
    /// </summary>
    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, int i, bool addToSkipQueue) =>
        RunActionListAsset(actionListAsset, null, i, false, addToSkipQueue);

    public static RuntimeActionList? RunActionListAsset(ActionListAsset? actionListAsset, Conversation? endConversation) =>
        RunActionListAsset(actionListAsset, endConversation, 0, false, true);

    /// <summary>
    /// The reverse of a normal run in both flags: it asks the runner to skip, and keeps the run out
    /// of the skip queue.
    /// </summary>
    public static RuntimeActionList? SkipActionListAsset(
        ActionListAsset? actionListAsset, int i = 0, Conversation? endConversation = null) =>
        RunActionListAsset(actionListAsset, endConversation, i, true, false);

    /// <summary>Makes a scene object that runs an asset from its action number <paramref name="i"/>.</summary>
    public static RuntimeActionList? RunActionListAsset(
        ActionListAsset? actionListAsset, Conversation? endConversation, int i, bool doSkip, bool addToSkipQueue)
    {
        if (KickStarter.actionListAssetManager is null)
        {
            OVDebug.LogWarning(
                "Cannot run an ActionList asset file without the presence of the Action List Asset Manager component" +
                " - is this an OV scene?");
            return null;
        }

        // An asset with no actions yields null without a warning, so callers must expect null even
        // in a properly set up scene. Both checks come before CreateFor, so that a refused run
        // leaves no runner behind.
        if (!actionListAsset.Exists() || actionListAsset.actions.Count == 0)
        {
            return null;
        }

        RuntimeActionList runner = RuntimeActionList.CreateFor(actionListAsset);
        runner.DownloadActions(actionListAsset, endConversation, i, doSkip, addToSkipQueue, false);
        return runner;
    }

    /// <summary>Routes a source that has no mixer group yet to the one for its kind of sound.</summary>
    public static void AssignMixerGroup(AudioSource? audioSource, SoundType soundType)
    {
        // A group that was already assigned is kept, which makes repeated calls harmless.
        // SoundType.Other has to leave here, because the switch below would send it to the sfx
        // group.
        if (!audioSource.Exists() || audioSource.MixerGroup.Exists() || soundType == SoundType.Other ||
            KickStarter.settingsManager is not { volumeControl: VolumeControl.AudioMixerGroups } settings)
        {
            return;
        }

        (AudioMixerGroup? group, string kind) = soundType switch
        {
            SoundType.Music => (settings.musicMixerGroup, "music"),
            SoundType.Speech => (settings.speechMixerGroup, "speech"),
            _ => (settings.sfxMixerGroup, "sfx"),
        };
        if (group.Exists())
        {
            audioSource.MixerGroup = group;
        }
        else
        {
            // The source is left without a group, so a later call tries again and repeats the
            // warning while the setting is empty.
            OVDebug.LogWarning(
                $"Cannot give {audioSource.Name} a {kind} mixer group, as the Settings Manager has none.", audioSource);
        }
    }

    /// <summary>Sets a mixer's parameter, in decibels, from a volume of 0 to 1.</summary>
    public static void SetMixerVolume(AudioMixerGroup? audioMixerGroup, string parameter, float volume)
    {
        if (audioMixerGroup.Exists() && KickStarter.settingsManager.volumeControl == VolumeControl.AudioMixerGroups)
        {
            // Decibels are logarithmic: a volume of 1 gives 0 dB, 0.5 about -6 dB and 0.1 gives
            // -20 dB. Zero has no finite logarithm, so it and anything below take the fixed
            // silence level.
            audioMixerGroup.Mixer.SetParameter(parameter, volume > 0 ? 20 * MathF.Log10(volume) : AudioMixer.Silence);
        }
    }

    /// <summary>
    /// The reason must begin with the quote mark that closes the label, as in: Cannot update Door's
    /// parameter 'Key' because it does not hold a scene object.
    /// </summary>
    private static void WarnOfParameter(ActionListAsset asset, ActionParameter parameter, string reason) =>
        OVDebug.LogWarning($"Cannot update {asset.Name}'s parameter '{parameter.label}{reason}", asset);
}
