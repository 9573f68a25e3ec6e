namespace OV;

/// <summary>The definitions of the menus and the settings that they share.</summary>
public class MenuManager : Asset
{
    public UiEventSystem? eventSystem;
    public List<Menu> menus = [];
    public int globalDepth;
    public Texture2D? pauseTexture;
    public bool scaleTextEffects;
    public bool keyboardControlWhenPaused = true;
    public bool keyboardControlWhenCutscene;
    public bool keyboardControlWhenDialogOptions = true;
    public bool autoSelectValidRaycasts;
    public string horizontalInputAxis = "Horizontal";
    public string verticalInputAxis = "Vertical";
    public bool hasUpgraded;

    /// <summary>Derives the keyboard settings of an older asset from the input method, once.</summary>
    public void Upgrade()
    {
        if (hasUpgraded || KickStarter.settingsManager is not { } settings)
        {
            return;
        }

        keyboardControlWhenPaused = settings.inputMethod == InputMethod.KeyboardOrController;
        keyboardControlWhenDialogOptions = keyboardControlWhenPaused;
        hasUpgraded = true;
    }
}
