using OV;

namespace Quillon;

/// <summary>Offers the skip button only while there is a cutscene that it can skip.</summary>
public class ShowWhileSkippable : Component
{
    public SceneObject? skipButton;

    // Not a simulated "EndCutscene": with mapped input, simulated buttons are never read.
    public void Skip() => KickStarter.actionListManager?.EndCutscene();

    // A menu that pauses the game (a keypad, say) is the player's to answer, so there is nothing to skip behind it.
    protected override void OnLateFrame() =>
        skipButton?.SetActive(
            KickStarter.actionListManager?.IsInSkippableCutscene() == true && KickStarter.playerMenus?.ArePauseMenusOn() != true);
}
