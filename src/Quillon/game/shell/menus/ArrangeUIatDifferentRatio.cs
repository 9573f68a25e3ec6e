using OV;

namespace Quillon;

/// <summary>Places the inventory and the objectives for the screen's size whenever a menu turns on.</summary>
public class ArrangeUIatDifferentRatio : Component
{
    private const float InventoryHeight = 70;

    // The objectives are placed from twice the screen's size, less these pixels.
    private static readonly Vector2 TrackerInset = new(570, 392);

    public Camera? mainCam;

    private float width;
    private float height;

    protected override void OnEnabled() => EventManager.OnMenuTurnOn += Arrange;

    protected override void OnDisabled() => EventManager.OnMenuTurnOn -= Arrange;

    private void Arrange(Menu menu, bool isInstant)
    {
        (width, height) = (OVScreen.width, OVScreen.height);
        PlayerMenus.GetMenuWithName("InventoryNew")?.SetCentre(new Vector2(width / 2, InventoryHeight));
        PlayerMenus.GetMenuWithName("MissionsTracker")?.SetCentre((2 * new Vector2(width, height)) - TrackerInset);
    }
}
