using OV;

namespace Quillon;

/// <summary>A notice that shows the achievement unlocked while it is up, and closes by itself once it can have been read.</summary>
/// <remarks>It counts real seconds, as it often opens with a screen that pauses the game, such as the city map.</remarks>
public class AchievementUnlockedPopup : Component
{
    // Names begin with their number, which is not shown.
    private const int PrefixLength = 3;

    /// <summary>In real seconds: the shortest time up, which a long text lengthens as a line of speech would be.</summary>
    public float closeTime = 2;
    public UiImage? achievementIcon;
    public UiText? achievementDesc;

    /// <summary>The notice's other text, read with the name.</summary>
    public UiText? heading;

    // These four are indexed by achievement number.
    public Sprite?[] achievementIcons = [];
    public int[] achievementIds = [];
    public string[] achievementOriginalNames = [];
    public int[] achievementVarIds = [];

    protected override void OnCreated() => ConsoleSupport.OnUnlockAchievement += Show;

    protected override void OnEnabled()
    {
        MappedInputBridge.instance?.SetDefaultMap(false);
        StartMachine(CloseLater());
    }

    // Also when a change of scene takes the notice away before its time.
    protected override void OnDisabled() => MappedInputBridge.instance?.SetDefaultMap(true);

    protected override void OnDestroyed() => ConsoleSupport.OnUnlockAchievement -= Show;

    private void Show(Achievements.achievements achievement)
    {
        int idx = (int)achievement;
        if (idx < achievementVarIds.Length && GlobalVariables.GetBooleanValue(achievementVarIds[idx]))
        {
            Log.Info("ACHIEVEMENT ALREADY ACHIEVED, NOT SHOWING POPUP FOR IDX- " + ValueText.Of(idx));
            Close();
            return;
        }

        string name = TranslatedName(idx);
        achievementIcon?.Sprite = achievementIcons.ElementAtOrDefault(idx);
        achievementDesc?.Text = name[Math.Min(PrefixLength, name.Length)..];
    }

    private string TranslatedName(int idx)
    {
        string source = achievementOriginalNames.ElementAtOrDefault(idx) ?? "";
        int lineID = idx < achievementIds.Length ? achievementIds[idx] : -1;
        int language = Options.GetLanguage();
        SpeechLine? line = KickStarter.runtimeLanguages.GetSpeechLine(source, lineID, language, OV_TextType.MenuElement);
        return line?.GetTranslation(source, language) ?? source;
    }

    /// <summary>In real seconds: as long as a line of the same text stays on the screen without its voice.</summary>
    public float ShowSeconds()
    {
        int length = (heading?.Text.Length ?? 0) + (achievementDesc?.Text.Length ?? 0);
        SpeechManager? settings = KickStarter.speechManager;
        float reading = settings is null ? 0 : Math.Max(settings.minimumDisplayTime, length * settings.screenTimeFactor);
        return Math.Max(closeTime, reading);
    }

    // The name is given after the notice has opened, so the time up is measured again each frame.
    private IEnumerator<Wait> CloseLater()
    {
        for (float shown = 0; shown < ShowSeconds(); shown += Clock.UnscaledFrameTime)
        {
            yield return Wait.NextFrame;
        }

        Close();
    }

    private void Close()
    {
        ConsoleSupport.OnUnlockAchievement -= Show;
        SceneObject.Destroy();
    }
}
