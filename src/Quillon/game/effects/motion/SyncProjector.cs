namespace Quillon;

/// <summary>Switches the projector on its object on and off with the renderer there.</summary>
public class SyncProjector : Component
{
    protected override void OnFrame() => Get<Projector>()?.Enabled = Get<Renderer>()?.Enabled ?? false;
}
