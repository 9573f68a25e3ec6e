using OV;

namespace Quillon;

/// <summary>Shows its part of a menu only while the player has done something since the last save or load.</summary>
public class ShowWhilePlayUnsaved : Component
{
    private UiCanvasGroup? group;

    protected override void OnCreated() => group = Get<UiCanvasGroup>();

    protected override void OnLateFrame()
    {
        if (group is not null)
        {
            // With no record of play, as in a bare menu, the warning stays: better one warning too many than one too few.
            group.Alpha = UnsavedPlay.Current?.HasUnsavedPlay ?? true ? 1 : 0;
        }
    }
}
