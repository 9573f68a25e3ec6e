using static OV.InputContext;

namespace OV;

public partial class PlayerInteraction
{
    private static DetectHotspots? Detector => KickStarter.player?.hotspotDetector.OrNull();

    /// <summary>The hotspot that the pointer, the player's detector or a script points to in this frame.</summary>
    public Hotspot? CheckForHotspots()
    {
        bool hasNoPointer =
            !Controls.mouseIsOnScreen || (Settings.InventoryDragDrop && Controls.mousePosition.IsNear(Vector2.Zero));
        if (hasNoPointer || Controls.dragState == DragState._Camera)
        {
            return null;
        }

        return Settings.hotspotDetection switch
        {
            HotspotDetection.CustomScript => manualHotspot.OrNull(),
            HotspotDetection.PlayerVicinity => CheckHotspotValid(FindInVicinity()),
            _ => CheckHotspotValid(FindUnderPointer()),
        };
    }

    /// <summary>Whether the pointer is over a hotspot or a draggable, so that a press there is not also a walk.</summary>
    public bool IsMouseOverHotspot()
    {
        if ((ChoosesVerbFirst && Cursors.selectedCursor == PlayerCursor.NoIcon) || KickStarter.CameraMain is not { } camera)
        {
            return false;
        }

        return FindUnderPointer() is not null ||
            (!SceneSettings.IsEngine2D() &&
                PointerRay.FindDraggable(camera, Controls.mousePosition, hotspotLayerMask, out _) is not null);
    }

    public virtual bool EngineUIBlocksClick()
    {
        if (!Settings.engineUIClicksAlwaysBlocks || Settings.hotspotDetection != HotspotDetection.MouseOver)
        {
            return false;
        }

        return (!UsesTouch || Input.Touches is [{ Phase: TouchPhase.Began }, ..]) && IsPointerOverUi();
    }

    private static bool IsPointerOverUi() => UiEventSystem.Current is { } system &&
        (UsesTouch && Input.Touches is [var touch, ..] ? system.IsPointerOverUi(touch.FingerId) : system.IsPointerOverUi());

    private static Hotspot? CheckHotspotValid(Hotspot? candidate)
    {
        if (!candidate.Exists() || !candidate.PlayerIsWithinBoundary())
        {
            return null;
        }

        bool refusesItem = Settings.AutoDisableUnhandledHotspots && SelectedStack is { } stack &&
            !candidate.HasInventoryInteraction(stack.InvItem);
        return refusesItem ? null : candidate;
    }

    private Hotspot? FindUnderPointer()
    {
        if (KickStarter.CameraMain is not { } camera)
        {
            return null;
        }

        Vector2 pointer = Controls.mousePosition;
        return PointerRay.FindHotspot(camera, pointer, hotspotLayerMask) ?? FindSelectedAsDrawn(camera, pointer);
    }

    /// <summary>The selected hotspot, when the pointer is on it as it was drawn when the first tap selected it.</summary>
    /// <remarks>
    /// Between the tap that selects and the tap that uses, the view may pan with the character's last step, and the second
    /// tap, aimed at what the player saw, would land on nothing and drop the item in hand.
    /// </remarks>
    private Hotspot? FindSelectedAsDrawn(Camera camera, Vector2 pointer)
    {
        // The nearest thing is also made the hotspot each frame, with no tap: its place was never seen by a tap.
        if (hotspot is not { } selected || selected != selectedDrawnFor || !CanDoDoubleTap() ||
            Clock.UnscaledTime - selectedDrawnTime > DrawnTapSeconds)
        {
            return null;
        }

        Vector2 drift = selected.GetIconScreenPosition() - selectedDrawnAt;
        return drift != Vector2.Zero && PointerRay.FindHotspot(camera, pointer + drift, hotspotLayerMask) == selected
            ? selected
            : null;
    }

    private Hotspot? FindInVicinity()
    {
        if (Detector is not { } detector)
        {
            OVDebug.LogWarning(
                "Both a Player and a Hotspot Detector on that Player are required for Hotspots to be " +
                "detected by 'Player Vicinity'");
            return null;
        }

        if (Settings.hotspotsInVicinity != HotspotsInVicinity.ShowAll &&
            (Settings.movementMethod == MovementMethod.Direct || Settings.IsInFirstPerson()))
        {
            return detector.GetSelected();
        }

        detector.HighlightAll();
        Hotspot? underPointer = FindUnderPointer();
        return detector.IsHotspotInTrigger(underPointer) ? underPointer : null;
    }
}
