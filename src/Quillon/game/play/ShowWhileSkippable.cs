using OV;

namespace Quillon;

/// <summary>Offers the skip button only while there is a cutscene that it can skip.</summary>
public class ShowWhileSkippable : Component
{
    public SceneObject? skipButton;

    protected override void OnLateFrame() => skipButton?.SetActive(KickStarter.actionListManager?.IsInSkippableCutscene() == true);
}
