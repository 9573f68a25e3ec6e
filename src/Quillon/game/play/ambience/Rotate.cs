namespace Quillon;

/// <summary>Spins its object about its own Z axis.</summary>
public class Rotate : Component
{
    private const float DegreesPerFrame = 6;

    protected override void OnFrame() => Transform.Rotate(Vector3.UnitZ * DegreesPerFrame);
}
