using OV;

namespace Quillon;

/// <summary>Turns a menu on and off in turn, going by its own count rather than by the menu's state.</summary>
public class ButtonOnOff : Component
{
    public string menuName = "";

    [NotAuthored] public Menu? myMenu;
    [NotAuthored] public bool menuOn;

    private int pressedInFrame = -1;
    private int shownSinceFrame = -1;

    public void ChangeButtonState() => Toggle(fade: true);

    /// <summary>
    /// Toggles as the player saw the menu when they pressed. On a slow frame a menu just opened shows only a frame later,
    /// and a click pressed again before that picture could be seen, on the button or beside the menu, means "open", not
    /// "close".
    /// </summary>
    public void ChangeButtonStateAsSeen()
    {
        if (!menuOn || !IsPointerClick() || WasSeenBeforePress())
        {
            Toggle(fade: true);
        }
    }

    /// <summary>Toggles with no fade, as when a pick in the bag must show at once that the bag is done with.</summary>
    public void ChangeButtonStateAtOnce() => Toggle(fade: false);

    // A press read at the start of a frame was made while the picture of the frame before last was on the screen.
    private bool WasSeenBeforePress() => shownSinceFrame >= 0 && pressedInFrame > shownSinceFrame + 1;

    private static bool IsPointerClick() => Input.Touches.Count > 0;

    private void Toggle(bool fade)
    {
        menuOn = !menuOn;
        if (menuOn)
        {
            myMenu?.TurnOn(fade);
        }
        else
        {
            myMenu?.TurnOff(fade);
        }
    }

    protected override void OnStarted() => myMenu = PlayerMenus.GetMenuWithName(menuName);

    // At the frame's end, as the picture about to be drawn has it.
    protected override void OnLateFrame()
    {
        if (Input.Touches.Count > 0 && Input.Touches[0].Phase == TouchPhase.Began)
        {
            pressedInFrame = Clock.FrameCount;
        }

        bool isShown = myMenu?.IsVisible() == true;
        shownSinceFrame = !isShown ? -1 : shownSinceFrame < 0 ? Clock.FrameCount : shownSinceFrame;
    }
}
