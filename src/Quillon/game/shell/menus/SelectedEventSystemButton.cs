namespace Quillon;

/// <summary>Logs what is selected a second after its object is shown, to trace lost selections.</summary>
public class SelectedEventSystemButton : Component
{
    protected override void OnEnabled()
    {
        Log.Info("ONENABLE CALLED ");
        CallLater(LogSelection, 1);
    }

    private static void LogSelection()
    {
        if (UiEventSystem.Current?.Selected is { } selected)
        {
            Log.Info("CURRENT SELECTED BUTTON : " + selected.Name);
        }
    }
}
