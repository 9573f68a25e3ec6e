namespace Quillon;

/// <summary>Puts a terminal back on its first page when the player leaves it.</summary>
public class RestoreTerminal : Component
{
    public List<SceneObject?> ObjectsToDeactivate = [];
    public SceneObject? ObjectToActivate;
    public UiCanvasGroup? CanvasToShow;

    public void QuitRestoreTerminal()
    {
        ObjectsToDeactivate.ForEach(static page => page?.SetActive(false));
        ObjectToActivate?.SetActive(true);
        CanvasToShow?.Alpha = 1;
    }
}
