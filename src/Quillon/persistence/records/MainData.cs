/*
 * Holds the global state of a saved game as plain public fields, with larger pieces of state
 * packed into strings. Strings and the script list start out empty, not null, so a new record can
 * be read at once.
 */
namespace OV;

/// <summary>The part of a saved game that belongs to no scene and no player.</summary>
public class MainData
{
    public int currentPlayerID;
    public float timeScale;
    public int previousSceneIndex;
    public string runtimeVariablesData = "";
    public string customTokenData = "";

    public string menuLockData = "";
    public string menuVisibilityData = "";
    public string menuElementVisibilityData = "";
    public string menuJournalData = "";

    public int activeArrows;
    public int activeConversation;
    public int selectedInventoryID;
    public bool isGivingItem;

    public bool cursorIsOff;
    public bool inputIsOff;
    public bool interactionIsOff;
    public bool menuIsOff;
    public bool movementIsOff;
    public bool cameraIsOff;
    public bool triggerIsOff;
    public bool playerIsOff;
    public bool canKeyboardControlMenusDuringGameplay;

    /// <summary>1 is locked by the player, 2 is not, and 0 leaves the cursor as it is.</summary>
    public int toggleCursorState;

    public string musicQueueData = "";
    public string lastMusicQueueData = "";
    public int musicTimeSamples;
    public int lastMusicTimeSamples;
    public string oldMusicTimeSamples = "";

    public string ambienceQueueData = "";
    public string lastAmbienceQueueData = "";
    public int ambienceTimeSamples;
    public int lastAmbienceTimeSamples;
    public string oldAmbienceTimeSamples = "";

    public int movementMethod;
    public string activeAssetLists = "";
    public string activeInputsData = "";
    public string spokenLinesData = "";
    public string globalObjectivesData = "";
    /// <summary>
    /// Replace this list as a whole and do not add to it in place, because snapshots share it.
    /// </summary>
    public List<ScriptData> persistentScriptData = [];

    /// <summary>
    /// A shallow copy: numbers, flags and strings become independent, while a field of a mutable
    /// reference type would still be shared. Any such field added here needs the same care as
    /// persistentScriptData.
    /// </summary>
    internal MainData Snapshot() => (MainData)MemberwiseClone();
}
