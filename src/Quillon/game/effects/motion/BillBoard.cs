namespace Quillon;

/// <summary>Keeps its object square to the main camera.</summary>
public class BillBoard : Component
{
    protected override void OnFrame()
    {
        if (Camera.Main is { } camera)
        {
            Transform.Rotation = camera.Transform.Rotation;
        }
    }
}
