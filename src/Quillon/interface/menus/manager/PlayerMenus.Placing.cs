/*
 * Puts a menu where its position type says: at the pointer, a hotspot, a hovered item's slot or a
 * character. UpdateMenuPosition decides whether the menu may move at all, then hands canvas menus
 * to PlaceCanvas and drawn ones to PlaceDrawn. The two work in different units: a screen canvas
 * takes pixels counted from the bottom, a drawn menu takes fractions of the screen counted from
 * the top, plus its manual offset. Where no target is found, the menu stays where it was.
 */
using static OV.InputContext;

namespace OV;

// Moving the menus that follow the pointer, a hotspot, an item or a character.
public partial class PlayerMenus
{
    /// <summary>
    /// The third coordinate for ScreenToWorld, since a pointer position has no depth of its own.
    /// </summary>
    private const float WorldCursorDepth = 10;

    /// <summary>
    /// Read by HoveredSlotCentre to find the hovered slot; activeCrafting comes first when both are
    /// set.
    /// </summary>
    private MenuInventoryBox? activeInventoryBox;
    private MenuCrafting? activeCrafting;
    private Menu? activeInventoryBoxMenu;

    private static Vector2 ScreenSize => new(OVScreen.width, OVScreen.height);

    public void UpdateMenuPosition(Menu menu, Vector2 pointer, bool force = false)
    {
        // Comparing with false lets the menu through when there is no dialog or no speech, as the
        // chain then gives null.
        bool showsOtherSpeech = menu.appearType == AppearType.WhenSpeechPlays && !menu.GetsDuplicated()
            && KickStarter.dialog?.GetLatestSpeech()?.MenuCanShow(menu) == false;
        // Forcing overrides only the enabled check; a menu meant for other speech stays put even
        // then.
        if ((!menu.IsEnabled() && !force) || showsOtherSpeech)
        {
            return;
        }

        if (menu.IsEngineUI())
        {
            PlaceCanvas(menu, pointer);
        }
        else
        {
            // A pointer at about (0, 0) counts as not given, and the current one is used instead.
            PlaceDrawn(menu, pointer.IsNear(Vector2.Zero) ? PointerPosition : pointer);
        }
    }

    /// <summary>An authored position of (50, 50) adds nothing.</summary>
    private static Vector2 ManualOffset(Menu menu) => (menu.manualPosition / 100) - new Vector2(0.5f);

    private static bool IsInWorld(Menu menu) => menu.RuntimeCanvas is { Mode: UiCanvasMode.World };

    /// <summary>
    /// A menu that does not move with its character gets a speaker until it has been placed once,
    /// and null after that. A duplicated menu follows the speaker of its own speech, the others the
    /// dialog's current speaker.
    /// </summary>
    private static Char? SpeakerToFollow(Menu menu) => !menu.moveWithCharacter && menu.HasMoved
        ? null
        : (menu.GetsDuplicated() ? menu.speech?.GetSpeakingCharacter() : KickStarter.dialog?.GetSpeakingCharacter()).OrNull();

    /// <summary>
    /// Does nothing without a character, which is how SpeakerToFollow holds a menu still.
    /// </summary>
    private static void PlaceAbove(Menu menu, Char? character)
    {
        if (character is null)
        {
            return;
        }

        if (IsInWorld(menu))
        {
            menu.SetCentre3D(character.GetSpeechWorldPosition());
        }
        else if (!menu.IsEngineUI())
        {
            menu.SetCentre(character.GetSpeechScreenPosition(menu.fitWithinScreen) + ManualOffset(menu), true);
        }
        else if (KickStarter.mainCamera is { } camera)
        {
            menu.SetCentre(MainCamera.ConvertRelativeScreenSpaceToUI(character.GetSpeechScreenPosition(menu.fitWithinScreen)));
        }
    }

    private static void MoveMenuToHotspot(Menu menu, Hotspot hotspot)
    {
        Vector2 icon = hotspot.GetIconScreenPosition() / ScreenSize;
        // Icon positions count from the bottom, so Y is turned over. On a 1920 by 1080 screen an
        // icon at (960, 270) gives (0.5, 0.25) and then (0.5, 0.75).
        menu.SetCentre(new Vector2(icon.X, 1 - icon.Y) + ManualOffset(menu));
    }

    private static void MoveUIMenuToHotspot(Menu menu, Hotspot hotspot)
    {
        if (!menu.RuntimeCanvas.Exists())
        {
            OVDebug.LogWarning("Cannot move UI menu " + menu.title + " because it has no canvas.");
        }
        else if (IsInWorld(menu))
        {
            menu.SetCentre3D(hotspot.GetIconPosition());
        }
        else
        {
            menu.SetCentre(hotspot.GetIconScreenPosition());
        }
    }

    private void PlaceCanvas(Menu menu, Vector2 pointer)
    {
        // Turns the pointer's Y over for the canvas: at height 1080, a pointer Y of 1080 becomes 1
        // and a Y of 1 becomes 1080.
        var onScreen = new Vector2(pointer.X, OVScreen.height + 1 - pointer.Y);
        switch (menu.uiPositionType)
        {
            // A world canvas without a camera fails this guard and drops to the next case, which
            // uses the screen position.
            case UIPositionType.FollowCursor when IsInWorld(menu) && menu.RuntimeCanvas?.WorldCamera is { } camera:
                menu.SetCentre3D(camera.ScreenToWorld(onScreen.WithZ(WorldCursorDepth)));
                break;
            case UIPositionType.FollowCursor:
                menu.SetCentre(onScreen);
                break;
            // Matches even when no slot is found, which stops the later case from pulling the menu
            // to a hotspot while a menu has the pointer or the keyboard.
            case UIPositionType.OnHotspot when isMouseOverMenu || canKeyboardControl:
                if (!menu.forHotspot.Exists() && HoveredSlotCentre() is { } slot)
                {
                    menu.SetCentre(slot with { Y = OVScreen.height - slot.Y });
                }

                break;
            case UIPositionType.OnHotspot when HotspotToFollow(menu) is { } hotspot:
                MoveUIMenuToHotspot(menu, hotspot);
                break;
            case UIPositionType.AboveSpeakingCharacter:
                PlaceAbove(menu, SpeakerToFollow(menu));
                break;
            case UIPositionType.AbovePlayer:
                PlaceAbove(menu, KickStarter.player);
                break;
        }
    }

    private void PlaceDrawn(Menu menu, Vector2 pointer)
    {
        // The size is settled before the centre is set.
        if (menu.sizeType == OV_SizeType.Automatic && menu.autoSizeEveryFrame)
        {
            menu.Recalculate();
        }

        switch (menu.positionType)
        {
            case OV_PositionType.FollowCursor:
                menu.SetCentre(MainCamera.ConvertToMenuSpace(pointer) + ManualOffset(menu));
                break;
            // Narrower than the canvas case: only a pointer over an inventory holds the menu back
            // from its hotspot.
            case OV_PositionType.OnHotspot when isMouseOverInventory:
                if (!menu.forHotspot.Exists() && HoveredSlotCentre() is { } slot)
                {
                    menu.SetCentre((slot / ScreenSize) + ManualOffset(menu));
                }

                break;
            case OV_PositionType.OnHotspot when HotspotToFollow(menu) is { } hotspot:
                MoveMenuToHotspot(menu, hotspot);
                break;
            case OV_PositionType.AboveSpeakingCharacter:
                PlaceAbove(menu, SpeakerToFollow(menu));
                break;
            case OV_PositionType.AbovePlayer:
                PlaceAbove(menu, KickStarter.player);
                break;
        }
    }

    /// <summary>
    /// A menu opened for an item follows no hotspot. Otherwise its own hotspot wins over the active
    /// one, and the last active one serves only while an interaction menu is on, so that the menu
    /// keeps its anchor after the pointer has left the hotspot.
    /// </summary>
    private Hotspot? HotspotToFollow(Menu menu) => InvInstance.IsValid(menu.forInvInstance)
        ? null
        : menu.forHotspot.OrNull() ?? Interactions.GetActiveHotspot()
            ?? (AreInteractionMenusOn() ? Interactions.GetLastOrActiveHotspot() : null);

    /// <summary>
    /// Needs a hovered stack and the menu that holds it; with either missing there is no centre and
    /// the caller leaves the menu alone.
    /// </summary>
    private Vector2? HoveredSlotCentre() => (HoveredStack, activeInventoryBoxMenu) switch
    {
        ({ } stack, { } holder) when activeCrafting is not null =>
            holder.GetSlotCentre(activeCrafting, activeCrafting.GetItemSlot(stack)),
        ({ } stack, { } holder) when activeInventoryBox is not null =>
            holder.GetSlotCentre(activeInventoryBox, activeInventoryBox.GetItemSlot(stack)),
        _ => null,
    };
}
