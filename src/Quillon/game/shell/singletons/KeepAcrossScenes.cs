namespace Quillon;

/// <summary>Keeps its object through scene loads, however many others carry one.</summary>
public class KeepAcrossScenes : Component
{
    protected override void OnStarted() => SceneObject.KeepAcrossLoads();
}
