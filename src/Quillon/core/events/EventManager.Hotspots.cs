/*
 * Announces what happens to hotspots, triggers and teleported objects, and lets subscribers alter
 * the list of hotspots a detector works with. Most methods take a nullable subject and stay silent
 * unless it passes Exists(), so handlers receive a usable subject. Several methods use a bool to
 * choose between a pair of opposite events. The detector list is the only case where a handler's
 * result flows back to the caller.
 */
using System.Diagnostics.CodeAnalysis;

namespace OV;

public partial class EventManager
{
    public delegate void Delegate_ChangeHotspot(Hotspot hotspot);
    public delegate void Delegate_InteractHotspot(Hotspot hotspot, Button? button);
    public delegate List<Hotspot> Delegate_HotspotCollection(DetectHotspots hotspotDetector, List<Hotspot> hotspots);
    public delegate void Delegate_OnHotspotSetInteractionState(Hotspot hotspot, Button button, bool newState);
    public delegate void Delegate_OnRunTrigger(OV_Trigger trigger, SceneObject? collidingObject);
    public delegate void Delegate_OnTeleport(SceneObject sceneObject);

    public static event Delegate_ChangeHotspot? OnHotspotSelect;
    public static event Delegate_ChangeHotspot? OnHotspotDeselect;
    public static event Delegate_InteractHotspot? OnHotspotInteract;
    public static event Delegate_ChangeHotspot? OnDoubleClickHotspot;
    public static event Delegate_ChangeHotspot? OnHotspotTurnOn;
    public static event Delegate_ChangeHotspot? OnHotspotTurnOff;
    public static event Delegate_ChangeHotspot? OnHotspotStopMovingTo;
    public static event Delegate_InteractHotspot? OnHotspotReach;
    public static event Delegate_HotspotCollection? OnModifyHotspotDetectorCollection;
    public static event Delegate_ChangeHotspot? OnRegisterHotspot;
    public static event Delegate_ChangeHotspot? OnUnregisterHotspot;
    public static event Delegate_OnHotspotSetInteractionState? OnHotspotSetInteractionState;
    public static event Delegate_OnRunTrigger? OnRunTrigger;
    public static event Delegate_OnTeleport? OnTeleport;

    public void Call_OnChangeHotspot(Hotspot? hotspot, bool wasSelected)
    {
        if (hotspot.Exists())
        {
            (wasSelected ? OnHotspotSelect : OnHotspotDeselect)?.Invoke(hotspot);
        }
    }

    /// <summary>
    /// Only the hotspot is tested. A null button still raises the event, so handlers must allow for
    /// an interaction with no button attached.
    /// </summary>
    public void Call_OnInteractHotspot(Hotspot? hotspot, Button? button)
    {
        if (hotspot.Exists())
        {
            OnHotspotInteract?.Invoke(hotspot, button);
        }
    }

    public void Call_OnDoubleClickHotspot(Hotspot? hotspot)
    {
        if (hotspot.Exists())
        {
            OnDoubleClickHotspot?.Invoke(hotspot);
        }
    }

    public void Call_OnTurnHotspot(Hotspot? hotspot, bool isOn)
    {
        if (hotspot.Exists())
        {
            (isOn ? OnHotspotTurnOn : OnHotspotTurnOff)?.Invoke(hotspot);
        }
    }

    /// <summary>
    /// Both arguments must be present here, because this event's delegate declares a non-nullable
    /// button, unlike the interact and reach events.
    /// </summary>
    public void Call_OnHotspotSetInteractionState(Hotspot? hotspot, Button? button, bool isOn)
    {
        if (button != null && hotspot.Exists())
        {
            OnHotspotSetInteractionState?.Invoke(hotspot, button, isOn);
        }
    }

    public void Call_OnHotspotStopMovingTo(Hotspot? hotspot)
    {
        if (hotspot.Exists())
        {
            OnHotspotStopMovingTo?.Invoke(hotspot);
        }
    }

    public void Call_OnHotspotReach(Hotspot? hotspot, Button? button)
    {
        if (hotspot.Exists())
        {
            OnHotspotReach?.Invoke(hotspot, button);
        }
    }

    /// <summary>
    /// A null list returns null without raising the event. Otherwise every handler gets the same
    /// input list, and the last handler's return value wins; in-place edits are therefore shared,
    /// but a new list returned by an earlier handler is lost. If there are no handlers, or the last
    /// returns null, the input list is returned. That fallback upholds the attribute's promise of a
    /// non-null result for non-null input.
    /// </summary>
    [return: NotNullIfNotNull(nameof(hotspots))]
    public List<Hotspot>? Call_OnModifyHotspotDetectorCollection(DetectHotspots hotspotDetector, List<Hotspot>? hotspots) =>
        hotspots == null ? null : OnModifyHotspotDetectorCollection?.Invoke(hotspotDetector, hotspots) ?? hotspots;

    /// <summary>
    /// Unlike the select and turn events, the hotspot is passed on without an Exists() test,
    /// including when it is being unregistered.
    /// </summary>
    public void Call_OnRegisterHotspot(Hotspot hotspot, bool wasRegistered) =>
        (wasRegistered ? OnRegisterHotspot : OnUnregisterHotspot)?.Invoke(hotspot);

    /// <summary>
    /// Only the trigger decides whether the event fires; collidingObject may reach handlers as
    /// null.
    /// </summary>
    public void Call_OnRunTrigger(OV_Trigger? trigger, SceneObject? collidingObject)
    {
        if (trigger.Exists())
        {
            OnRunTrigger?.Invoke(trigger, collidingObject);
        }
    }

    public void Call_OnTeleport(SceneObject? sceneObject)
    {
        if (sceneObject.Exists())
        {
            OnTeleport?.Invoke(sceneObject);
        }
    }
}
