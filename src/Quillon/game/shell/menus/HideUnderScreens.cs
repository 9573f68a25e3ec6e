using OV;

namespace Quillon;

/// <summary>Hides its part of the interface while a screen covers the game without pausing it, as a pausing one would.</summary>
public class HideUnderScreens : Component
{
    public List<string> menuNames = [];

    /// <summary>Also while the magnifier is on, whose shade lies over everything but its own controls and takes their taps.</summary>
    public bool underMagnifier;

    private UiCanvasGroup? group;
    private NewMagnify? magnifier;

    protected override void OnCreated() => group = Get<UiCanvasGroup>();

    protected override void OnLateFrame()
    {
        if (group is null)
        {
            return;
        }

        bool isCovered = IsAnyScreenOn() || IsMagnifying();
        group.Alpha = isCovered ? 0 : 1;
        group.Interactable = !isCovered;
        group.BlocksPointer = !isCovered;
    }

    private bool IsMagnifying()
    {
        if (!underMagnifier)
        {
            return false;
        }

        if (!magnifier.Exists())
        {
            magnifier = Scenes.Find<NewMagnify>();
        }

        return magnifier is { magnifyEnabled: true };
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
