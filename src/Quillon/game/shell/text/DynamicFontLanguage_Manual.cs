namespace Quillon;

/// <summary>Switches the font and size of the listed texts.</summary>
public class DynamicFontLanguage_Manual : FontSwitcher
{
    private const int DefaultSize = 16;

    public List<UiText> texts = [];

    protected override void Apply(Font font, PerLanguageFont? entry)
    {
        foreach (UiText text in texts)
        {
            text.Font = font;
            text.FontSize = entry?.manualFontSize ?? DefaultSize;
        }

        RelayoutButtons();
    }
}
