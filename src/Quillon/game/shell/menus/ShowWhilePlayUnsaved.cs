using OV;

namespace Quillon;

/// <summary>Shows its part of a menu only while the player has done something since the last save or load.</summary>
/// <remarks>
/// A hidden part also leaves its parent's layout, so that a panel fitted to its content keeps no empty band. Such a panel
/// should grow upwards from its foot (its pivot at the bottom), or the buttons under the part move when it comes and goes.
/// </remarks>
public class ShowWhilePlayUnsaved : Component
{
    private UiCanvasGroup? group;
    private UiLayoutItem? layoutItem;

    protected override void OnCreated()
    {
        group = Get<UiCanvasGroup>();
        layoutItem = Get<UiLayoutItem>();
    }

    protected override void OnLateFrame()
    {
        // With no record of play, as in a bare menu, the warning stays: better one warning too many than one too few.
        bool shows = UnsavedPlay.Current?.HasUnsavedPlay ?? true;
        if (group is not null)
        {
            group.Alpha = shows ? 1 : 0;
        }

        if (layoutItem is not null)
        {
            layoutItem.Ignore = !shows;
        }
    }
}
