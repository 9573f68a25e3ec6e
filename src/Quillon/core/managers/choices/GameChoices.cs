namespace OV;

/// <summary>How the time of a save is shown in its label.</summary>
public enum SaveTimeDisplay
{
    DateOnly,
    TimeAndDate,
    None,
    CustomFormat,
}

/// <summary>Which saves get a screenshot.</summary>
public enum SaveScreenshots
{
    Never,
    Always,
    ExceptWhenAutosaving,
}

/// <summary>Whether the game has more than one playable character.</summary>
public enum PlayerSwitching
{
    Allow,
    DoNotAllow,
}

/// <summary>How a scene is identified.</summary>
public enum ChooseSceneBy
{
    Number,
    Name,
}

/// <summary>How the volume options reach the sound.</summary>
public enum VolumeControl
{
    AudioSources,
    AudioMixerGroups,
}
