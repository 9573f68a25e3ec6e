/*
 * Ties a slot to a canvas button found by ID, and shows the slot's text, picture and state through
 * it. LinkUIElements comes first: it finds the button, its text and images and records its
 * colours. Until then, or when no button is found, the other methods mostly do nothing. Pictures
 * go to a raw image if the button has one, and otherwise become a sprite.
 */
namespace OV;

/// <summary>The link from one slot of a list element to its button on a canvas.</summary>
[Shorthand(nameof(uiButtonID))]
public class UISlot
{
    public int uiButtonID;

    [NotAuthored] public UiButton? uiButton;
    [NotAuthored] public Sprite? sprite;

    private UiText? uiText;
    private UiImage? uiImage;
    private UiRawImage? uiRawImage;
    private Color originalNormalColour;
    private Color originalHighlightedColour;
    private Sprite? emptySprite;
    /// <summary>
    /// The texture the current sprite was made from, which lets SetImage skip the work when it is
    /// given the same one again.
    /// </summary>
    private Texture? cacheTexture;

    public UISlot()
    {
    }

    /// <summary>
    /// Copies the button, its ID and the sprite, but not the text, images or colours, which the
    /// copy gets from its own LinkUIElements call.
    /// </summary>
    public UISlot(UISlot other) => (uiButton, uiButtonID, sprite) = (other.uiButton, other.uiButtonID, other.sprite);

    public Sprite? EmptySprite => emptySprite ?? Resource.EmptySlot;

    public bool CanOverrideHotspotLabel => uiButton?.Interactable ?? true;

    public void LinkUIElements(UiCanvas canvas, LinkUIGraphic linkUIGraphic, Texture? emptySlotTexture = null)
    {
        // Set before the button is looked up, so the empty picture is known even if the slot has
        // no button.
        emptySprite = SpriteOf(emptySlotTexture);
        uiButton = MenuSpace.FindIn<UiButton>(canvas, uiButtonID);
        if (uiButton is null)
        {
            return;
        }

        uiText = uiButton.GetInChildren<UiText>(includeInactive: true);
        uiRawImage = uiButton.GetInChildren<UiRawImage>(includeInactive: true);
        uiImage = linkUIGraphic == LinkUIGraphic.ImageComponent
            ? uiButton.GetInChildren<UiImage>(includeInactive: true)
            : TargetImage(uiButton);
        (originalNormalColour, originalHighlightedColour) = (uiButton.Colors.Normal, uiButton.Colors.Highlighted);
    }

    public UiRect? GetRectTransform() => uiButton.OrNull()?.Transform as UiRect;

    public void SetText(string text) => uiText?.Text = text;

    public void SetImage(Texture? texture)
    {
        if (uiRawImage is not null)
        {
            uiRawImage.Texture = texture ?? EmptySprite?.Texture;
            return;
        }

        // Skips a texture that is already shown. A null texture or a slot showing the empty sprite
        // goes through, so a cleared slot is filled again.
        if (uiImage is null || (texture is not null && texture == cacheTexture && sprite is not null && sprite != EmptySprite))
        {
            return;
        }

        // Such a texture gives no sprite, so after the warning the slot shows the empty one.
        if (texture is not (null or Texture2D))
        {
            OVDebug.LogWarning(
                $"The texture {texture.Name} cannot be shown by the image {uiImage.Name} - use a raw image instead.", uiImage);
        }

        SetImageAsSprite(SpriteOf(texture));
        // Must follow SetImageAsSprite, which clears the cache because a sprite set directly has
        // no known texture.
        cacheTexture = texture;
    }

    public void SetImageAsSprite(Sprite? picture)
    {
        (sprite, cacheTexture) = (picture ?? EmptySprite, null);
        uiImage?.Sprite = sprite;
    }

    /// <summary>
    /// Does nothing for other styles: their button was never switched off, and its content is
    /// filled in separately.
    /// </summary>
    public void ShowUIElement(UIHideStyle style) =>
        (style == UIHideStyle.DisableObject ? uiButton : null)?.SceneObject.SetActive(true);

    public void HideUIElement(UIHideStyle style)
    {
        if (style == UIHideStyle.DisableObject)
        {
            uiButton?.SceneObject.SetActive(false);
        }
        else if (uiButton is { SceneObject.ActiveSelf: true })
        {
            SetImage(null);
            SetText("");
        }
    }

    public void ShowUIElement(UISelectableHideStyle style) => SetOffered(style, true);

    public void HideUIElement(UISelectableHideStyle style)
    {
        SetOffered(style, false);
        // Clears the selection if it rests on this button, so that keyboard or controller input
        // does not stay on an element no longer offered.
        if (KickStarter.playerMenus is { } menus && menus.IsEventSystemSelectingObject(uiButton?.SceneObject))
        {
            menus.EventSystem?.Select(null);
        }
    }

    public void AddClickHandler(Menu menu, MenuElement element, int slot)
    {
        // Linking the same canvas again adds no second handler. An existing UISlotClick is removed
        // first, so a click is not reported by both.
        if (uiButton is not null && uiButton.Get<UISlotClickRight>() is null)
        {
            uiButton.Get<UISlotClick>()?.DestroyNow();
            uiButton.SceneObject.Add<UISlotClickRight>().Setup(menu, element, slot);
        }
    }

    /// <summary>
    /// Replaces two colours and keeps the rest of the button's colour settings.
    /// </summary>
    public void SetColours(Color normal, Color highlighted) =>
        uiButton?.Colors = uiButton.Colors with { Normal = normal, Highlighted = highlighted };

    /// <summary>
    /// Returns to the colours recorded by LinkUIElements, which must have run before.
    /// </summary>
    public void RestoreColour() => SetColours(originalNormalColour, originalHighlightedColour);

    /// <summary>
    /// Null for a missing texture and for any that is not a Texture2D; callers then fall back to
    /// the empty sprite.
    /// </summary>
    internal static Sprite? SpriteOf(Texture? texture) => (texture as Texture2D)?.FindPart("", typeof(Sprite)) as Sprite;

    private static UiImage? TargetImage(UiButton button)
    {
        // Uses the button's own graphic when no target is assigned. If the result is not an image,
        // it warns and returns null, and the slot then shows no sprite.
        UiGraphic? target = button.TargetGraphic ?? button.Get<UiGraphic>();
        if (target is not UiImage)
        {
            OVDebug.LogWarning($"The target graphic of the button {button.Name} ({target?.Name ?? "none"}) is not an image.",
                button);
        }

        return target as UiImage;
    }

    private void SetOffered(UISelectableHideStyle style, bool isOffered)
    {
        if (style == UISelectableHideStyle.DisableObject)
        {
            uiButton?.SceneObject.SetActive(isOffered);
        }
        else
        {
            uiButton?.Interactable = isOffered;
        }
    }
}
