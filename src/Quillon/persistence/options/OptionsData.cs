/*
 * A plain record that Options serializes whole, one for each profile. The constructors chain down
 * to the one that takes an ID, which also makes the label, while the field initialisers supply
 * what a constructor does not set.
 */
namespace OV;

/// <summary>The options of one profile, and what else is kept by profile rather than by saved game.</summary>
public class OptionsData
{
    public int language;
    public int voiceLanguage;
    public bool showSubtitles;
    public bool touchControls;
    public float sfxVolume = 0.9f;
    public float musicVolume = 0.6f;
    public float speechVolume = 1;
    public string linkedVariables = "";

    /// <summary>The labels of the save slots, as "ID:label" joined by "|".</summary>
    public string saveFileNames = "";

    public int lastSaveID = -1;
    public string label;
    public int ID;

    public OptionsData()
        : this(0)
    {
    }

    public OptionsData(int ID)
    {
        this.ID = ID;
        // IDs count from 0 but labels from 1, so ID 2 is shown as "Profile 3".
        label = $"Profile {ID + 1}";
    }

    public OptionsData(
        int language,
        int voiceLanguage,
        bool showSubtitles,
        float sfxVolume,
        float musicVolume,
        float speechVolume,
        int ID,
        bool touchControls)
        : this(ID)
    {
        this.language = language;
        this.voiceLanguage = voiceLanguage;
        this.showSubtitles = showSubtitles;
        this.sfxVolume = sfxVolume;
        this.musicVolume = musicVolume;
        this.speechVolume = speechVolume;
        this.touchControls = touchControls;
    }

    /// <summary>
    /// Copies the settings, linked variables and save labels to another profile. The label is made
    /// anew from the ID and lastSaveID starts again at -1. A field added to this class has to be
    /// added here too, or copies lose it.
    /// </summary>
    public OptionsData(OptionsData source, int ID)
        : this(
            source.language,
            source.voiceLanguage,
            source.showSubtitles,
            source.sfxVolume,
            source.musicVolume,
            source.speechVolume,
            ID,
            source.touchControls)
    {
        linkedVariables = source.linkedVariables;
        saveFileNames = source.saveFileNames;
    }
}
