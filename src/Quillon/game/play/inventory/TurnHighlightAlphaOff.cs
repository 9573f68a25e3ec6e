namespace Quillon;

/// <summary>Takes the hover colour off the controls below it, since a finger leaves it behind.</summary>
public class TurnHighlightAlphaOff : Component
{
    private static readonly Color Untinted = new(255, 255, 255, 255);

    protected override void OnStarted()
    {
        foreach (UiSelectable control in GetAllInChildren<UiSelectable>(includeInactive: true))
        {
            Color highlighted = control switch
            {
                UiButton => control.Colors.Highlighted.WithAlpha(0),
                UiToggle or UiSlider => Untinted,
                _ => control.Colors.Highlighted,
            };
            control.Colors = control.Colors with { Highlighted = highlighted };
        }
    }
}
