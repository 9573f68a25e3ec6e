using OV;

namespace Quillon;

/// <summary>Switches the font of every text that was active below its object at first use.</summary>
public class DynamicFontLanguage : FontSwitcher
{
    public bool checkOnStart;

    private UiText[]? texts;

    protected override void OnStarted()
    {
        if (checkOnStart)
        {
            Follow(Options.GetLanguage());
        }
    }

    protected override void Apply(Font font, PerLanguageFont? entry)
    {
        foreach (UiText text in texts ??= [.. GetAllInChildren<UiText>()])
        {
            text.Font = font;
        }

        RelayoutButtons();
    }
}
