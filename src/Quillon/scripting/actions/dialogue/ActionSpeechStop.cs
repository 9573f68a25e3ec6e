namespace OV;

/// <summary>Ends the speech lines that match a filter.</summary>
public class ActionSpeechStop : Action
{
    public SpeechMenuLimit speechMenuLimit;
    public SpeechMenuType speechMenuType;

    /// <summary>Names separated by ";".</summary>
    public string limitToCharacters = "";

    /// <summary>Takes the subtitles away at once, without their transition.</summary>
    public bool forceMenus;

    public override ActionCategory Category => ActionCategory.Dialogue;

    public override string Title => "Stop speech";

    public override string Description => "Ends the speech that is playing.";

    public static ActionSpeechStop CreateNew(
        SpeechMenuLimit limit, SpeechMenuType type, string limitToCharacters = "", bool forceMenus = false) =>
        new() { speechMenuLimit = limit, speechMenuType = type, limitToCharacters = limitToCharacters, forceMenus = forceMenus };

    public override float Run()
    {
        KickStarter.dialog?.KillDialog(true, forceMenus, speechMenuLimit, speechMenuType, limitToCharacters);
        return 0;
    }
}
