using OV;

namespace Quillon;

/// <summary>Places one character's grid of interaction icons over a hotspot or an inventory slot.</summary>
public class InteractionPosition : ScreenPlacer
{
    private const float PropClearance = 0.2f;

    public Transform? InteractionGrid;
    public string PlayerName = "";
    public Vector3 invoffset;

    /// <summary>The grid is shown for a hotspot with a single use.</summary>
    [NotAuthored] public bool single;

    private InteractionOnNearest? activePlayer;

    private KeepOnScreen? icons;

    public void SetPosition(SceneObject target)
    {
        InteractionGrid?.Position = TopOf(target) switch
        {
            { } top when target.Get<NPC>() is not null => OverCharacter(target, top),
            { } top when single => OnScreen(top + (Vector3.Up * PropClearance)),
            { } top when target.Get<Hotspot>()?.hotspotName == WatchingDrone => OnScreen(top),
            _ => AnchorOf(target) + (single ? offset : Vector3.Zero),
        };
        Icons?.RestAt(null, RoomAbove);
    }

    // The icons' rectangle, which keeps on the screen, and under its top the room that their place needs.
    private KeepOnScreen? Icons => icons ??= InteractionGrid?.SceneObject.GetInChildren<KeepOnScreen>();

    public void SetPositionInventory() => PlaceOver(SelectedControl);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (InteractionOnNearest.Current is { InventoryOpen: true })
        {
            PlaceOver(MappedInputBridge.instance?.lastSelectedObject.OrNull()?.Transform);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Attach();
    }

    protected override void OnStarted()
    {
        if (KickStarter.player?.Name == PlayerName)
        {
            Attach();
        }
    }

    private void Attach()
    {
        activePlayer = InteractionOnNearest.Current;
        activePlayer?.interactionPosition = this;
    }

    private void PlaceOver(Transform? slot)
    {
        if (slot is not null)
        {
            InteractionGrid?.LocalPosition = slot.LocalPosition + invoffset;
        }
    }
}
