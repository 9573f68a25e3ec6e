using OV;

namespace Quillon;

/// <summary>Hides its part of the interface while a screen covers the game without pausing it, as a pausing one would, and
/// dims it as play stops for a line.</summary>
public class HideUnderScreens : Component
{
    public List<string> menuNames = [];

    /// <summary>Also while the magnifier is on, whose shade lies over everything but its own controls and takes their taps.</summary>
    public bool underMagnifier;

    /// <summary>The menu this part belongs to: from the frame it begins to fade out, or a line holds up play, the part is drawn
    /// dimmed and lets clicks through.</summary>
    /// <remarks>Its fade begins in full, so without this the frame that first draws a line would still draw the buttons
    /// whole, and a click on one would hurry the line at a few frames a second but open the button at sixty.</remarks>
    public string leavesWithMenu = "";

    // The share of its alpha that a part keeps while it leaves: plainly there, and plainly out of use.
    private const float LeavingAlpha = 0.4f;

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
        bool isLeaving = !isCovered && IsLeaving();
        group.Alpha = isCovered ? 0 : isLeaving ? LeavingAlpha : 1;
        group.Interactable = !isCovered && !isLeaving;
        group.BlocksPointer = !isCovered && !isLeaving;
    }

    private bool IsLeaving()
    {
        if (string.IsNullOrEmpty(leavesWithMenu) || PlayerMenus.GetMenuWithName(leavesWithMenu) is not { } menu)
        {
            return false;
        }

        return menu.IsFadingOut() || (!menu.IsOff() && KickStarter.dialog?.IsAnySpeechPlaying(ignoreBackgroundSpeech: true) == true);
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
