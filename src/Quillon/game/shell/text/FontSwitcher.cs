namespace Quillon;

/// <summary>Gives texts a font that suits the script of the current language.</summary>
public abstract class FontSwitcher : LanguageFollower
{
    public Font? defaultFont;
    public PerLanguageFont[] perLanguageFonts = [];

    private UiButton[]? buttons;

    protected abstract void Apply(Font font, PerLanguageFont? entry);

    protected override void Follow(int language)
    {
        PerLanguageFont? entry = Array.Find(perLanguageFonts, each => each.languageIndex == language && each.font is not null);
        if ((entry?.font ?? defaultFont) is { } font)
        {
            Apply(font, entry);
        }
    }

    /// <summary>Lets buttons that are sized by their text take up their new width.</summary>
    protected void RelayoutButtons()
    {
        UiCanvas.UpdateAll();
        foreach (UiButton button in buttons ??= [.. GetAllInChildren<UiButton>()])
        {
            button.OrNull()?.Get<UiRect>()?.ForceLayout();
        }
    }
}

/// <summary>The font of one language.</summary>
public class PerLanguageFont
{
    public int languageIndex;
    public Font? font;

    /// <summary>Only for <see cref="DynamicFontLanguage_Manual"/>.</summary>
    public int manualFontSize;
}
