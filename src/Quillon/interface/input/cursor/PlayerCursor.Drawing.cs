/*
 * Shows the cursor's picture along one of two routes: drawn at the mouse position on each call, or
 * handed to the system's pointer, which keeps it until another is set. The inventory methods
 * choose between an item's own icon, its plain texture and its active one, then pass the choice to
 * DrawIcon or DrawItemTexture. Both of those record what was shown in currentCursorTexture, which
 * the hardware route compares against to avoid setting the same picture again.
 */
using static OV.InputContext;

namespace OV;

// How an icon reaches the screen: through the system's pointer, or in the GUI pass.
public partial class PlayerCursor
{
    /// <summary>
    /// The last icon drawn in each role, use and look, kept apart so that drawing one beside the
    /// other does not restart both animations on each call.
    /// </summary>
    private CursorIconBase? activeIcon;
    private CursorIconBase? activeLookIcon;
    private bool lastIconLook;
    private Texture? currentCursorTexture;
    private float pulse;

    // 0 while the item cursor is not pulsing.
    private int pulseDirection;

    public Texture? GetCurrentCursorTexture() => currentCursorTexture;

    /// <param name="shift">Pixels to the right of the pointer.</param>
    private void DrawIcon(CursorIconBase? icon, bool isLook = false, bool canAnimate = true, float shift = 0)
    {
        if (icon is null)
        {
            return;
        }

        ref CursorIconBase? lastInRole = ref isLook ? ref activeLookIcon : ref activeIcon;
        bool hasChanged = icon != lastInRole || isLook != lastIconLook;
        if (icon != lastInRole)
        {
            icon.Reset();
            lastInRole = icon;
        }

        lastIconLook = isLook;
        // Hardware rendering ignores the shift, since the system places its own pointer.
        if (!IsHardware)
        {
            currentCursorTexture = icon.Draw(Controls.mousePosition + new Vector2(shift, 0), canAnimate);
            return;
        }

        // Each frame of an animation is a texture of its own, so this also notices when the frame changes.
        Texture2D? picture = icon.GetAnimatedTexture(canAnimate);
        // The texture alone is not enough to compare: two icons may share one and differ in
        // clickOffset.
        if (hasChanged || picture != currentCursorTexture)
        {
            SetHardwareCursor(picture, icon.clickOffset);
        }
    }

    private void DrawItemTexture(Texture? picture, float alpha = 1)
    {
        // Forgetting both icons makes the next DrawIcon count as a change, so its animation
        // restarts and the pointer is set again.
        activeIcon = activeLookIcon = null;
        if (!IsHardware)
        {
            Color tint = Gui.Color;
            Gui.Color = tint.WithAlpha(tint.A * alpha);
            Gui.DrawTexture(
                AdvGame.GUIBox(Controls.mousePosition, CursorSettings.inventoryCursorSize), picture, GuiFit.ScaleToFit);
            Gui.Color = tint;
            currentCursorTexture = picture;
        }
        else if (picture != currentCursorTexture)
        {
            SetHardwareCursor(picture as Texture2D, Vector2.Zero);
        }
    }

    private void SetHardwareCursor(Texture2D? picture, Vector2 clickOffset)
    {
        currentCursorTexture = picture;
        // The offset is a fraction of the size, measured from the centre: for a 32 by 32 picture,
        // (0, 0) gives pixel (16, 16) and (-0.5, -0.5) gives (0, 0). Without a picture it is zero.
        Pointer.SetImage(picture, (picture?.Size ?? Vector2.Zero) * (new Vector2(0.5f) + clickOffset));
        KickStarter.eventManager.Call_OnSetHardwareCursor(picture, clickOffset);
    }

    private void DrawInventoryCursor(InvInstance stack)
    {
        // Ends any pulse, so the next one starts again from transparent.
        pulseDirection = 0;
        if (stack.CursorIcon is { texture: not null } icon)
        {
            DrawIcon(icon, canAnimate: !CursorSettings.onlyAnimateOverHotspots);
        }
        else
        {
            DrawItemTexture(stack.InvItem?.tex);
        }
    }

    private void DrawActiveInventoryCursor(InvInstance stack)
    {
        if (stack.CursorIcon is { texture: not null } icon)
        {
            DrawIcon(icon);
        }
        else if (stack.InvItem is not { activeTex: not null } item)
        {
            DrawInventoryCursor(stack);
        }
        else if (Settings.inventoryActiveEffect == InventoryActiveEffect.Pulse && !IsHardware)
        {
            AdvancePulse();
            // The plain picture goes first, so that the active one fades in and out on top of it.
            DrawItemTexture(item.tex);
            DrawItemTexture(item.activeTex, pulse);
        }
        else if (Settings.inventoryActiveEffect != InventoryActiveEffect.None)
        {
            // The system's pointer cannot blend two pictures, so there a pulse shows as the active one.
            DrawItemTexture(item.activeTex);
        }
    }

    private void AdvancePulse()
    {
        if (pulseDirection == 0)
        {
            pulse = 0;
            pulseDirection = 1;
        }

        // Clamping makes the turn exact: at 0.95 with a step of 0.1, pulse becomes 1 and the
        // direction -1, so the next call fades back.
        pulse = Maths.Clamp01(pulse + (pulseDirection * Settings.inventoryPulseSpeed * Clock.FrameTime));
        pulseDirection = pulse >= 1 ? -1 : pulse <= 0 ? 1 : pulseDirection;
    }
}
