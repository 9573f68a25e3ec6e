using OV;

namespace Quillon;

/// <summary>Takes down the notice on this menu's canvas once it has stood its seconds of play by the wall clock, and starts
/// counting again when its text changes.</summary>
/// <remarks>The list that shows a notice waits in game time, which a frame longer than a third of a second counts short: at
/// two frames a second a notice meant for 10 s stood 15. The count stands still while the game is paused or a scene
/// loads, as that list's wait does.</remarks>
public class TurnOffInRealTime : Component
{
    /// <summary>The most that one frame counts: after a stall of many seconds the notice has not been seen any longer.</summary>
    public const float LongestCountedFrame = 1;

    public string menuName = "";
    public float seconds = 10;

    /// <summary>The notice's text: a new one is a new notice.</summary>
    public UiText? text;

    private string shownText = "";
    private float stood;

    // The menus switch this canvas off when the notice goes, and on when another comes.
    protected override void OnEnabled() => (shownText, stood) = (text?.Text ?? "", 0);

    protected override void OnFrame()
    {
        string shown = text?.Text ?? "";
        if (shown != shownText)
        {
            (shownText, stood) = (shown, 0);
        }

        if (Clock.FrameTime > 0 && KickStarter.sceneChanger?.IsLoading() != true)
        {
            stood += MathF.Min(Clock.UnscaledFrameTime, LongestCountedFrame);
        }

        if (stood >= seconds && PlayerMenus.GetMenuWithName(menuName) is { } menu && menu.IsOn() && !menu.IsFadingOut())
        {
            menu.TurnOff();
        }
    }
}
