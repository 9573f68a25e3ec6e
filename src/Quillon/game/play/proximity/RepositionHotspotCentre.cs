/*
 * Each frame, moves the centre point of the player's current hotspot to the pointer's place in the
 * world, provided both named menus are off.
 */
using OV;

namespace Quillon;

/// <summary>Keeps the current hotspot's centre under the pointer until its icons open.</summary>
public class RepositionHotspotCentre : Component
{
    public string myInteractionMenuNameA = "ZeniInteraction";
    public string myInteractionMenuNameB = "BixInteraction";

    protected override void OnFrame()
    {
        if (KickStarter.playerInteraction?.hotspot.OrNull() is { } hotspot
            && IsOff(myInteractionMenuNameA)
            && IsOff(myInteractionMenuNameB)
            && KickStarter.CameraMain is { } camera)
        {
            // Measured to the hotspot itself, not to the centre point, which the next line moves.
            float distance = Vector3.Distance(hotspot.Transform.Position, camera.Transform.Position);
            hotspot.centrePoint?.Position = camera.ScreenToWorld(Input.MousePosition.WithZ(distance));
        }
    }

    /// <summary>
    /// A menu that is not found counts as not off, so a wrong name stops the centre from moving.
    /// </summary>
    private static bool IsOff(string menu) => PlayerMenus.GetMenuWithName(menu)?.IsOff() ?? false;
}
