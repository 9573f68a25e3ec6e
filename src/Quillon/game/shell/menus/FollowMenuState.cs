namespace Quillon;

/// <summary>Corrects the count of the <see cref="ButtonOnOff"/> beside it when something else has switched its menu.</summary>
public class FollowMenuState : Component
{
    private ButtonOnOff? button;

    protected override void OnStarted() => button = Get<ButtonOnOff>();

    protected override void OnLateFrame()
    {
        if (button is { myMenu: { } menu })
        {
            button.menuOn = menu.IsEnabled() && !menu.IsFadingOut();
        }
    }
}
