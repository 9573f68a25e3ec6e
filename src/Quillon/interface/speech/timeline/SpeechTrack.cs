/*
 * Makes the speech clips of one timeline track speak for a single character, and offers their
 * texts for translation. CreateTrackMixer picks the speaker, writes it and the track's settings
 * into each clip, and returns a mixer with the same playback mode. The clips pass those values to
 * their behaviours in CreatePlayable, so a change on the track reaches a line only through this
 * step. The translation methods address a clip by its position in GetClipsArray.
 */
namespace OV;

/// <summary>What decides when a line of a speech track ends.</summary>
public enum SpeechTrackPlaybackMode
{
    Natural,
    /// <summary>
    /// The mixer stops the speaker whenever no clip of the track is active.
    /// </summary>
    ClipDuration,
}

/// <summary>A timeline track whose clips make one character, or the narrator, speak.</summary>
public class SpeechTrack : TimelineTrack, ITranslatable
{
    public bool isPlayerLine;

    /// <summary>-1 for the active player.</summary>
    public int playerID = -1;

    /// <summary>The speaker while no game is running.</summary>
    public SceneObject? speakerObject;

    /// <summary>0 for narration.</summary>
    public int speakerConstantID;

    public SpeechTrackPlaybackMode playbackMode;

    public Char? SpeakerPrefab => speakerObject.OrNull()?.Get<Char>();

    /// <summary>
    /// A negative ID, or settings that do not allow player switching, give the active player, so
    /// the ID is then ignored. Otherwise the result is null, with a warning, if the ID has no entry
    /// or its player is not in the scene.
    /// </summary>
    public static Player? AssignPlayer(int playerID)
    {
        if (playerID < 0 || KickStarter.settingsManager is not { playerSwitching: PlayerSwitching.Allow } settings)
        {
            return KickStarter.player;
        }

        if (settings.GetPlayerPrefab(playerID) is not { } entry)
        {
            OVDebug.LogWarning($"No player entry of the settings has the ID {playerID}.");
            return null;
        }

        Player? player = entry.GetSceneInstance();
        if (player is null)
        {
            OVDebug.LogWarning($"Cannot assign Player with ID = {playerID} because they are not currently in the scene.");
        }

        return player;
    }

    public override TrackMixer CreateTrackMixer(TimelineDirector director)
    {
        Char? speaker = App.IsRunning ? SpeakerInScene() : AuthoredSpeaker();
        foreach (SpeechPlayableClip clip in GetClipsArray())
        {
            clip.DisplayName = clip.GetDisplayName();
            clip.speaker = speaker;
            clip.speechTrackPlaybackMode = playbackMode;
            clip.isPlayerLine = isPlayerLine;
            clip.playerID = playerID;
            clip.trackInstanceID = InstanceId;
        }

        return new SpeechPlayableMixer(playbackMode);
    }

    public SpeechPlayableClip[] GetClipsArray() => [.. Clips.OfType<SpeechPlayableClip>()];

    /// <summary>
    /// Counts speech clips only, so a clip of another type does not shift the index. An index out
    /// of range throws.
    /// </summary>
    public SpeechPlayableClip GetClip(int index) => GetClipsArray()[index];

    public string GetTranslatableString(int index) => GetClip(index).speechPlayableData.messageText;

    public int GetTranslationID(int index) => GetClip(index).speechPlayableData.lineID;

    public OV_TextType GetTranslationType(int index) => OV_TextType.Speech;

    /// <summary>
    /// Null stands for the narrator here, when the track is not the player's and its constant ID is
    /// 0.
    /// </summary>
    private Char? SpeakerInScene() =>
        isPlayerLine ? AssignPlayer(playerID) : speakerConstantID != 0 ? ConstantID.GetComponent<Char>(speakerConstantID) : null;

    /// <summary>
    /// The first arm takes all tracks that are not the player's. With switching allowed, ID 2 gives
    /// the prefab of entry 2, or null without such an entry, while ID -1 goes on to the default
    /// player.
    /// </summary>
    private Char? AuthoredSpeaker() => KickStarter.settingsManager switch
    {
        _ when !isPlayerLine => SpeakerPrefab,
        { playerSwitching: PlayerSwitching.Allow } settings when playerID >= 0 => settings.GetPlayerPrefab(playerID)?.playerOb,
        var settings => settings?.GetDefaultPlayer(),
    };
}
