/*
 * Decides how opaque a hotspot's icon is and draws it either on the GUI or as a sprite in the
 * scene. CanDisplayHotspotIcon leaves the alpha in iconAlpha, which DrawHotspotIcon only reads, so
 * the update must come before the draw. The first world draw creates the sprite and later ones
 * reuse it, until a screen draw or the disabling of the hotspot destroys it. SetProximity works
 * apart from this: it passes the pointer's nearness to the highlight, whose alpha some display
 * modes take over for the icon.
 */
using static OV.InputContext;

namespace OV;

public partial class Hotspot
{
    private const float IconFadeSpeed = 5;
    private const float WorldIconScale = 25;

    /// <summary>For the icon drawn in the world; empty keeps the default layer.</summary>
    public string iconSortingLayer = "";
    public int iconSortingOrder;

    private readonly LerpUtils.FloatLerp iconAlphaLerp = new(true);
    private float iconAlpha;
    private Sprite? iconSprite;
    private SpriteRenderer? iconRenderer;
    private CursorIcon? mainIcon;
    private float manualShowIconSpeed = IconFadeSpeed;
    private bool manuallyShowIcon;

    public void UpdateIcon() => CanDisplayHotspotIcon();

    /// <summary>Works out the icon's alpha for this frame.</summary>
    public bool CanDisplayHotspotIcon()
    {
        bool isDeactivated = IsOnLayer(Settings.deactivatedLayer);
        if (KickStarter.CameraMainTransform is not { } camera)
        {
            // With no camera the last alpha stays as it was, except on the deactivated layer,
            // where it drops to 0.
            iconAlpha = isDeactivated ? 0 : iconAlpha;
            return false;
        }

        bool isBehindCamera = Vector3.Dot(camera.Forward, Transform.Position - camera.Position) < 0;
        bool canDisplay = !isDeactivated && !isBehindCamera && State.IsInGameplay() && !IsIconOccluded(camera.Position);
        // An icon that can't be displayed loses its alpha at once, without a fade, so one that
        // fades in starts again from 0 when it returns.
        iconAlpha = canDisplay ? NextIconAlpha() : 0;
        return canDisplay;
    }

    /// <param name="speed">0 changes it at once.</param>
    public void SetIconVisibility(bool makeVisible, float speed = IconFadeSpeed)
    {
        // Both values are only stored here; NextIconAlpha reads them, and they count only when the
        // display setting is ViaScriptOnly.
        manuallyShowIcon = makeVisible;
        manualShowIconSpeed = speed;
    }

    public void DrawHotspotIcon(bool inWorldSpace = false)
    {
        if (iconAlpha <= 0)
        {
            if (inWorldSpace && iconRenderer.Exists())
            {
                // The sprite stays in the scene between draws, so it would keep showing its last
                // alpha if it were not cleared here.
                iconRenderer.Color = iconRenderer.Color.WithAlpha(0);
            }

            return;
        }

        Vector2 screenPosition = GetIconScreenPosition();
        if (KickStarter.mainCamera?.IsPointInCamera(screenPosition) == false)
        {
            return;
        }

        if (inWorldSpace)
        {
            PlaceWorldIcon();
        }
        else
        {
            DrawScreenIcon(screenPosition);
        }
    }

    /// <summary>The hotspot's own copy of the icon of its foremost interaction, kept until it is reset.</summary>
    public CursorIcon? GetMainIcon()
    {
        // The search runs only while nothing is cached, so after a change of buttons the old icon
        // stays until ResetMainIcon is called.
        if (mainIcon is null && FindMainButton() is { } button &&
            KickStarter.cursorManager?.GetCursorIconFromID(button.iconID) is { } icon)
        {
            mainIcon = new CursorIcon(icon);
        }

        return mainIcon;
    }

    public void ResetMainIcon() => mainIcon = null;

    /// <summary>Brightens the highlight the more, the nearer the pointer comes.</summary>
    public void SetProximity(bool isGameplay)
    {
        if (!highlight.Exists())
        {
            return;
        }

        float nearness = 0;
        if (isGameplay && !IsOnLayer(Settings.deactivatedLayer) && IsOn())
        {
            // The distance is a fraction of the safe area's diagonal. With a factor of 4, a
            // pointer 0.1 away gives 1 - 0.4 = 0.6, and one beyond 0.25 gives a negative value,
            // which is passed on unclamped.
            float distance = Vector2.Distance(GetIconScreenPosition(), Controls.mousePosition) / OVScreen.safeArea.Size.Length();
            nearness = 1 - (distance * Settings.highlightProximityFactor);
        }

        highlight.SetMinHighlight(nearness);
    }

    private Button? FindMainButton()
    {
        if (provideUseInteraction && useButton is { iconID: >= 0, isDisabled: false })
        {
            return useButton;
        }

        if (HasContextLook() && lookButton.iconID >= 0)
        {
            return lookButton;
        }

        return provideUseInteraction ? GetFirstUseButton() : null;
    }

    /// <summary>
    /// A ray that hits nothing within its length, or hits the hotspot's own object first, leaves
    /// the icon visible. Two-dimensional scenes skip the ray.
    /// </summary>
    private bool IsIconOccluded(Vector3 eye) =>
        Settings.occludeIcons && SceneSettings.CameraPerspective != CameraPerspective.TwoD &&
        Physics.Raycast(new Ray(eye, GetIconPosition() - eye), out RayHit hit, Settings.hotspotRaycastLength, HotspotMask) &&
        hit.Collider.SceneObject != SceneObject;

    private float NextIconAlpha()
    {
        // This comes before the display setting, so an open interaction menu fades even an icon
        // that is set to Always.
        if (Settings.hideIconUnderInteractionMenu && Menus.interactionMenuIsOn)
        {
            return iconAlphaLerp.Update(iconAlpha, 0, IconFadeSpeed);
        }

        float scripted = manuallyShowIcon ? 1 : 0;
        // For ViaScriptOnly, a speed of 0 or less fails the guard and falls to the next arm, which
        // jumps straight to 0 or 1.
        return Settings.hotspotIconDisplay switch
        {
            HotspotIconDisplay.Never => 0,
            HotspotIconDisplay.Always => 1,
            HotspotIconDisplay.ViaScriptOnly when manualShowIconSpeed > 0 =>
                iconAlphaLerp.Update(iconAlpha, scripted, manualShowIconSpeed),
            HotspotIconDisplay.ViaScriptOnly => scripted,
            _ => AlphaFromHighlight(),
        };
    }

    private float AlphaFromHighlight()
    {
        if (!highlight.Exists())
        {
            OVDebug.LogWarning(
                "Cannot display correct Hotspot Icon alpha on " + Name + " because it has no associated Highlight object.",
                SceneObject);
            return iconAlpha;
        }

        return Settings.hotspotIconDisplay == HotspotIconDisplay.OnlyWhenFlashing
            ? highlight.GetFlashAlpha(iconAlpha)
            : highlight.GetHighlightAlpha();
    }

    private void DrawScreenIcon(Vector2 position)
    {
        RemoveWorldIcon();
        Color tint = Gui.Color;
        Gui.Color = tint.WithAlpha(iconAlpha);
        if (Settings.hotspotIcon == HotspotIcon.UseIcon)
        {
            GetMainIcon()?.Draw(position, !Menus.isMouseOverInteractionMenu);
        }
        else
        {
            Gui.DrawTexture(AdvGame.GUIBox(position, Settings.hotspotIconSize), Settings.hotspotIconTexture, GuiFit.ScaleToFit);
        }

        // Gui.Color is shared, so anything drawn afterwards would take on the icon's alpha if the
        // tint were not put back.
        Gui.Color = tint;
    }

    private void PlaceWorldIcon()
    {
        iconRenderer = iconRenderer.OrNull() ?? CreateWorldIcon();
        if (Settings.hotspotIcon == HotspotIcon.UseIcon)
        {
            iconRenderer.Sprite = GetMainIcon()?.GetSprite();
        }
        else if (Settings.hotspotIconTexture is Texture2D texture)
        {
            iconRenderer.Sprite = iconSprite ??= new Sprite(texture);
        }

        iconRenderer.Transform.Position = GetIconPosition();
        iconRenderer.Transform.Rotation = KickStarter.CameraMainTransform?.Rotation ?? Quaternion.Identity;
        iconRenderer.Color = iconRenderer.Color.WithAlpha(iconAlpha);
    }

    private SpriteRenderer CreateWorldIcon()
    {
        SpriteRenderer icon = new SceneObject(Name + " - icon").Add<SpriteRenderer>();
        // Size and sorting are applied only at creation, so later changes wait until the sprite is
        // made anew. A hotspotIconSize of 0.04 gives a scale of 0.04 * 25 = 1.
        icon.Transform.LocalScale = Vector3.One * Settings.hotspotIconSize * WorldIconScale;
        icon.SortingOrder = iconSortingOrder;
        if (iconSortingLayer.Length > 0)
        {
            icon.SortingLayer = iconSortingLayer;
        }

        return icon;
    }

    private void RemoveWorldIcon()
    {
        iconRenderer.OrNull()?.SceneObject.Destroy();
        iconRenderer = null;
    }
}
