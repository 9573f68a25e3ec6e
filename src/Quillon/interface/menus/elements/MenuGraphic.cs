/*
 * Draws a picture in a menu, either through the framework or through a linked canvas control.
 * PreDisplay picks the speech and the still texture for the current graphicType, and SetUIGraphic
 * passes the result to the control, if there is one. Display draws the same choice without a
 * control. Icon covers the pictures that may be animated, while localTexture and sprite hold the
 * document's or objective's still one, so PreDisplay has to run before either is shown.
 */
namespace OV;

public enum OV_GraphicType
{
    Normal,
    DialoguePortrait,
    DocumentTexture,
    ObjectiveTexture,
}

public enum UIImageType
{
    Image,
    RawImage,
}

/// <summary>Shows a picture: its own, the speaker's portrait, or that of the open document or the selected objective.</summary>
public class MenuGraphic : MenuElement
{
    public OV_GraphicType graphicType;
    public CursorIconBase graphic = new();
    public UIImageType uiImageType;

    private Char? portraitCharacterOverride;
    private Speech? speech;
    /// <summary>
    /// Set by SetSpeech. From then on PreDisplay keeps the given speech and no longer asks the
    /// dialog for the latest one.
    /// </summary>
    private bool isDuppingSpeech;
    private Texture2D? localTexture;
    /// <summary>
    /// Made from localTexture, so the two must change together.
    /// </summary>
    private Sprite? sprite;

    public UiImage? uiImage => Control as UiImage;

    public UiRawImage? uiRawImage => Control as UiRawImage;

    public Char? PortraitCharacterOverride
    {
        get => portraitCharacterOverride.OrNull();
        set => portraitCharacterOverride = value;
    }

    /// <summary>The picture, when it is one that may be animated.</summary>
    private CursorIconBase? Icon => graphicType switch
    {
        OV_GraphicType.Normal => graphic,
        OV_GraphicType.DialoguePortrait => (PortraitCharacterOverride ?? speech?.speaker)?.GetPortrait(),
        _ => null,
    };

    /// <summary>
    /// An own graphic may always animate. A portrait does so only while its speech is animating,
    /// and an override character, who is not tied to the speech, stays still.
    /// </summary>
    private bool CanAnimate =>
        graphicType == OV_GraphicType.Normal || (PortraitCharacterOverride is null && speech?.IsAnimating() == true);

    /// <summary>
    /// The cast gives both branches a common type; the result is dropped, as uiImage and uiRawImage
    /// read it back from Control.
    /// </summary>
    public override void LoadEngineUI(Menu menu, UiCanvas canvas, bool addEventListeners = true) =>
        _ = uiImageType == UIImageType.Image ? LinkUIElement<UiImage>(canvas) : (UiGraphic?)LinkUIElement<UiRawImage>(canvas);

    public override void SetSpeech(Speech speech) => (this.speech, isDuppingSpeech) = (speech, true);

    public override void ClearSpeech() => speech = graphicType == OV_GraphicType.DialoguePortrait ? null : speech;

    public void SetNormalGraphicTexture(Texture? texture) =>
        (graphicType == OV_GraphicType.Normal ? graphic : null)?.ReplaceTexture(texture);

    /// <summary>
    /// Chooses the picture at once, so that the menu does not open with the one from its last
    /// showing.
    /// </summary>
    public override void OnMenuTurnOn(Menu menu)
    {
        base.OnMenuTurnOn(menu);
        PreDisplay(0, Options.GetLanguage(), false);
    }

    public override void RecalculateSize(MenuSource source)
    {
        graphic.Reset();
        SetUIGraphic();
        base.RecalculateSize(source);
    }

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        // The last speaker stays in view while the subtitle fades, as its name and line do: a new speaker's face must
        // not join them.
        if (graphicType == OV_GraphicType.DialoguePortrait && !isDuppingSpeech && parentMenu?.IsFadingOut() != true)
        {
            speech = KickStarter.dialog.GetLatestSpeech() ?? speech;
        }

        Texture2D? still = graphicType switch
        {
            OV_GraphicType.DocumentTexture => KickStarter.runtimeDocuments.ActiveDocument?.texture,
            OV_GraphicType.ObjectiveTexture => KickStarter.runtimeObjectives.SelectedObjective?.Objective?.texture,
            _ => null,
        };

        // The sprite is built anew only when the texture changes, not at each PreDisplay.
        if (still != localTexture)
        {
            (localTexture, sprite) = (still, UISlot.SpriteOf(still));
        }

        SetUIGraphic();
    }

    public void SetUIGraphic()
    {
        if (Control is null)
        {
            return;
        }

        // Without a picture of its own, the element leaves the one that its control was authored with.
        if (graphicType != OV_GraphicType.Normal || graphic.texture is not null)
        {
            // The right side of a null-conditional assignment runs only if the control exists, so
            // the animation is not asked for a frame on behalf of the control type that is not in
            // use.
            uiImage?.Sprite = graphicType == OV_GraphicType.DialoguePortrait
                ? (PortraitCharacterOverride ?? speech?.speaker)?.GetPortraitSprite()
                : Icon?.GetAnimatedSprite(true) ?? sprite;
            uiRawImage?.Texture = Icon?.GetAnimatedTexture(CanAnimate) ?? Icon?.texture ?? localTexture;
        }

        UpdateUIElement(Control);
    }

    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        if (Icon is { } icon)
        {
            icon.DrawAsInteraction(ZoomRect(relativeRect, zoom), CanAnimate);
        }
        else
        {
            Gui.DrawTexture(ZoomRect(relativeRect, zoom), localTexture);
        }
    }

    /// <summary>
    /// Measures the first picture found: the icon's frame, fetched without animating, then the
    /// still texture, then the background.
    /// </summary>
    protected override void AutoSize() => AutoSize(Icon?.GetAnimatedTexture(false) ?? localTexture ?? backgroundTexture);
}
