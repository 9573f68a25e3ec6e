/*
 * Slides a crate along the x axis past a player who detects hotspots, and counts the
 * interaction-menu events raised for it, first by distance and then by whether the inventory is
 * open.
 */
using OV;

namespace Quillon.Tests;

public sealed class ProximityTests : ShellTest
{
    private const string Room = """
        { "name": "Zeni", "tag": "Player", "components": [
          { "type": "Player", "hotspotDetector": "." }, { "type": "CapsuleCollider", "isTrigger": true, "radius": 5 },
          { "type": "DetectHotspots" }, { "type": "InteractionOnNearest" }] },
        { "name": "Crate", "position": [20, 0, 0], "components": [{ "type": "BoxCollider" }, { "type": "Hotspot" }] }
        """;

    [Fact]
    public void The_nearest_hotspot_is_active_only_in_range_and_with_the_panel_closed()
    {
        Start(Room);
        (Hotspot crate, InteractionOnNearest zeni) = (Find<Hotspot>("Crate"), Find<InteractionOnNearest>("Zeni"));
        int offers = 0;
        EventManager.OnEnableInteractionMenus += (hotspot, _) => offers += hotspot == crate ? 1 : 0;
        bool IsOfferedAt(float x)
        {
            crate.Transform.Position = new Vector3(x, 0, 0);
            // Detection settles at the new place first; the count is then cleared, so one step's
            // events decide.
            Run(0.2f);
            offers = 0;
            Step();
            return offers > 0;
        }

        // Both distances lie within the capsule's radius of 5, so the trigger's overlap alone does
        // not set this limit.
        Assert.False(IsOfferedAt(3.2f));
        Assert.True(IsOfferedAt(3.1f));

        zeni.InventoryOpen = true;
        Assert.False(IsOfferedAt(3.1f));
        Assert.Equal(MovementMethod.None, Settings.movementMethod);

        zeni.InventoryOpen = false;
        Assert.True(IsOfferedAt(3.1f));
        Assert.Equal(MovementMethod.Drag, Settings.movementMethod);
    }
}
