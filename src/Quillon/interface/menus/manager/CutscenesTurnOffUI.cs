namespace OV;

/// <summary>Keeps the game's three standing menus off and locked for as long as it lives.</summary>
public class CutscenesTurnOffUI : Component
{
    private Menu? mainmenu;
    private Menu? inventory;
    private Menu? missionstracker;

    protected override void OnFrame()
    {
        if (MappedInputBridge.instance is { } bridge)
        {
            (mainmenu, inventory, missionstracker) = (bridge.mainmenu, bridge.inventory, bridge.missionstracker);
        }

        foreach (Menu? menu in (ReadOnlySpan<Menu?>)[mainmenu, inventory, missionstracker])
        {
            menu?.TurnOff();
            menu?.isLocked = true;
        }
    }

    protected override void OnDestroyed() =>
        Array.ForEach([mainmenu, inventory, missionstracker], menu => menu?.isLocked = false);
}
