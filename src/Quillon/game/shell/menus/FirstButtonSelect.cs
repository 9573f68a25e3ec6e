using OV;

namespace Quillon;

/// <summary>Gives a controller something to start from when a panel opens, and again when it closes.</summary>
public class FirstButtonSelect : Component
{
    public SceneObject? firstButton;
    public SceneObject? nextButton;

    private StepMachine? selecting;

    private static bool IsHoldingItem =>
        KickStarter.settingsManager is { inputMethod: InputMethod.TouchScreen }
        && KickStarter.runtimeInventory?.SelectedItem is not null;

    public void SelectFirstElementOf(Menu menu)
    {
        if (firstButton.Exists())
        {
            menu.Select(firstButton.Name, 0);
        }
    }

    protected override void OnEnabled()
    {
        if (firstButton.Exists())
        {
            SelectSoon(firstButton, thenHide: false);
        }
    }

    protected override void OnDisabled()
    {
        if (nextButton.Exists() && nextButton.IsActive)
        {
            SelectSoon(nextButton, thenHide: true);
        }
    }

    // The wait runs on the event system, because this object may be the one that has just been deactivated.
    private void SelectSoon(SceneObject button, bool thenHide)
    {
        StopMachine(selecting);
        if (UiEventSystem.Current is { } events)
        {
            events.Select(null);
            selecting = events.StartMachine(Select(events, button, thenHide));
        }
    }

    private IEnumerator<Wait> Select(UiEventSystem events, SceneObject button, bool thenHide)
    {
        yield return Wait.EndOfFrame;
        if (IsHoldingItem)
        {
            yield break;
        }

        events.Select(button);
        if (thenHide)
        {
            SceneObject.SetActive(false);
        }
    }
}
