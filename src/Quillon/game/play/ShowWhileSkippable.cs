using OV;

namespace Quillon;

/// <summary>Offers the skip button only while there is a cutscene that it can skip.</summary>
public class ShowWhileSkippable : Component
{
    public SceneObject? skipButton;

    /// <summary>Close-ups that leave the game running. The list that opens one is still a cutscene while it fades in, and the
    /// button would lie on or beside the close-up's own close button, so a press there could mean either.</summary>
    public List<string> closeUps = [];

    /// <summary>The lists that walk out of a room: a line at most and a fade, and then the next room's opening, which offers
    /// the button itself. Offered in both, the button took two presses for one walk out, and a press meant for the first came
    /// down on the second as the new room's first picture showed.</summary>
    public List<ActionListAsset> walkOuts = [];

    // Not a simulated "EndCutscene": with mapped input, simulated buttons are never read.
    public void Skip() => KickStarter.actionListManager?.EndCutscene();

    // A menu that pauses the game (a keypad, say) is the player's to answer, so there is nothing to skip behind it. Nor is
    // the button offered while a close-up shows, comes up or goes: a line said over it is still hurried by a click.
    protected override void OnLateFrame() =>
        skipButton?.SetActive(
            KickStarter.actionListManager?.IsInSkippableCutscene() == true
            && KickStarter.playerMenus?.ArePauseMenusOn() != true
            && !IsCloseUpShown()
            && !IsWalkingOut());

    private bool IsCloseUpShown()
    {
        foreach (string name in closeUps)
        {
            if (PlayerMenus.GetMenuWithName(name) is { } menu && (!menu.IsOff() || menu.IsFading()))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsWalkingOut()
    {
        foreach (ActionListAsset list in walkOuts)
        {
            if (KickStarter.actionListAssetManager?.IsListRunning(list) == true)
            {
                return true;
            }
        }

        return false;
    }
}
