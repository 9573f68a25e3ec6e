namespace OV;

/// <summary>What the elements that show one piece of text have in common.</summary>
public abstract class MenuTextElement : MenuElement, ITranslatable
{
    public string label = "";
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextEffects textEffects;
    public float outlineSize = 2;
    public UISelectableHideStyle uiSelectableHideStyle;

    protected string fullText = "";

    /// <summary>The control's text, in a menu on a canvas.</summary>
    public UiText? uiText { get => field.OrNull(); protected set; }

    public virtual string GetTranslatableString(int index) => label;

    public virtual int GetTranslationID(int index) => lineID;

    public override string GetLabel(int slot, int language) => TranslateLabel(label, language);

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        fullText = AdvGame.ConvertTokens(Compose(language), language);
        uiText?.Text = fullText;
    }

    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        DrawContent(style, zoom);
    }

    public override void HideAllUISlots()
    {
        if (Control is UiSelectable control && isClickable)
        {
            UpdateUISelectable(control, uiSelectableHideStyle);
        }
        else
        {
            base.HideAllUISlots();
        }
    }

    protected static string Translate(string text, int id, int language) =>
        language == 0 ? text : KickStarter.runtimeLanguages.GetTranslation(text, id, language, OV_TextType.MenuElement);

    /// <summary>The text to show, before its tokens are filled in.</summary>
    protected virtual string Compose(int language) => TranslateLabel(label, language);

    protected virtual void DrawContent(GuiStyle style, float zoom) =>
        DrawText(style, relativeRect, fullText, zoom, anchor, textEffects, outlineSize);

    protected override void AutoSize() => AutoSize(TranslateLabel(label, Options.GetLanguage()));

    /// <summary>Links a control that can be clicked, along with the text inside it and its hover sound.</summary>
    protected T? LinkSelectable<T>(Menu menu, UiCanvas canvas)
        where T : UiSelectable
    {
        T? control = LinkUIElement<T>(canvas);
        uiText = control?.GetInChildren<UiText>(true);
        CreateHoverSoundHandler(control, menu);
        return control;
    }

    protected void ReportChanges<T>(Signal<T>? changed, Menu menu) =>
        changed?.Add(_ => ProcessClickUI(menu, 0, KickStarter.playerInput.mouseState));
}
