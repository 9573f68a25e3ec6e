/*
 * Looks up textID in the table that Settings holds and writes the result to the UiText on the same
 * object, when enabled and again at each language change. TextOf does the same lookup for code
 * that has no such component. While the framework's runtimeLanguages exists, the language name
 * comes from Options; otherwise the name stays empty, which selects the device's language.
 */
using OV;

namespace Quillon;

/// <summary>Fills the text on its object from the game's own text table, in the current language.</summary>
public class CustomLocalization : Component
{
    public string textID = "";

    private string activeLang = "";
    private UiText? attatchedText;

    /// <summary>A text of the game's own table, in the language the player chose, or else the device's.</summary>
    public static string? TextOf(string textID)
    {
        string language = KickStarter.runtimeLanguages.Exists() ? Options.GetLanguageName() : "";
        Settings.Localization table = Settings.Instance.languages;
        return language.Length == 0 ? table.GetSystemLangLocString(textID) : table.GetLocString(language, textID);
    }

    /// <summary>
    /// The index only fits the event's signature: tables are found by display name, so the name is
    /// read from Options instead.
    /// </summary>
    public void UpdateLocalization(int languageIndex)
    {
        activeLang = KickStarter.runtimeLanguages.Exists() ? Options.GetLanguageName() : "";
        attatchedText = Get<UiText>();
        if (attatchedText is null)
        {
            Log.Error("TEXT COMPONENT IS MISSING - " + Name, this);
        }
        else if (textID.Length == 0)
        {
            Log.Error("CUSTOM LOCALIZATION ID NOT FILLED ON - " + Name, this);
        }
        else if (LookUp() is { Length: > 0 } text)
        {
            attatchedText.Text = text;
        }
        else
        {
            Log.Error("LOCALIZATION ENTRY NOT FOUND IN TEXT FILE FOR : " + textID, this);
            Log.Error("LOCALIZATION NOT FOUND ON : " + Name, this);
        }
    }

    protected override void OnEnabled()
    {
        EventManager.OnChangeLanguage += UpdateLocalization;
        // The event tells only of later changes, so the current language has to be applied here.
        UpdateLocalization(Options.GetLanguage());
    }

    protected override void OnDisabled() => EventManager.OnChangeLanguage -= UpdateLocalization;

    private string? LookUp()
    {
        Settings.Localization table = Settings.Instance.languages;
        return activeLang.Length == 0 ? table.GetSystemLangLocString(textID) : table.GetLocString(activeLang, textID);
    }
}
