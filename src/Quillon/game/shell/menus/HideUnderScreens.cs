using OV;

namespace Quillon;

/// <summary>Hides its part of the interface while a screen covers the game without pausing it, as a pausing one would.</summary>
public class HideUnderScreens : Component
{
    public List<string> menuNames = [];

    private UiCanvasGroup? group;

    protected override void OnCreated() => group = Get<UiCanvasGroup>();

    protected override void OnLateFrame()
    {
        if (group is null)
        {
            return;
        }

        bool isCovered = IsAnyScreenOn();
        group.Alpha = isCovered ? 0 : 1;
        group.Interactable = !isCovered;
        group.BlocksPointer = !isCovered;
    }

    private bool IsAnyScreenOn()
    {
        foreach (string name in menuNames)
        {
            if (PlayerMenus.GetMenuWithName(name)?.IsOn() == true)
            {
                return true;
            }
        }

        return false;
    }
}
