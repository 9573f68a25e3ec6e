namespace Quillon;

/// <summary>Picks a text's font by the device's language, for screens that come before the framework.</summary>
public class DynamicSystemFont : Component
{
    public Font? defaultFont;

    /// <summary>Russian, Korean, Chinese and Japanese.</summary>
    public Font?[] Fonts = [];

    public UiText? text;

    protected override void OnStarted()
    {
        Log.Info("Changing Font based on system language from : " + Name);
        Font? font = Settings.Instance.languages.GetSystemLangLanguage() switch
        {
            Settings.Localization.Russian => Fonts.ElementAtOrDefault(0),
            Settings.Localization.Korean => Fonts.ElementAtOrDefault(1),
            Settings.Localization.SimplifiedChinese or Settings.Localization.TraditionalChinese => Fonts.ElementAtOrDefault(2),
            Settings.Localization.Japanese => Fonts.ElementAtOrDefault(3),
            _ => defaultFont,
        };
        text?.Font = font;
        Log.Info("Current font : " + font?.Name);
        UiCanvas.UpdateAll();
    }
}
