using OV;

namespace Quillon;

/// <summary>Has its object destroyed when it stays hidden, or when the game reloads to the main menu.</summary>
public class OptimiseUIOnDisable : Component
{
    // Kept, because asking for the instance while the run ends would make a new one.
    private OptimiseUI? optimiser;

    protected override void OnEnabled()
    {
        optimiser = OptimiseUI.Instance;
        optimiser.RemoveFromDeletableObject(SceneObject);
        ConsoleSupport.OnSceneReloading += OnSceneReloading;
    }

    protected override void OnDisabled()
    {
        optimiser?.AddDeletableObject(SceneObject);
        ConsoleSupport.OnSceneReloading -= OnSceneReloading;
    }

    private void OnSceneReloading()
    {
        SceneObject.DestroyNow();
        optimiser?.RemoveFromDeletableObject(SceneObject);
    }
}
