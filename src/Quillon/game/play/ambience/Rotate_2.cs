namespace Quillon;

/// <summary>Spins its object about its own X axis.</summary>
public class Rotate_2 : Component
{
    private const float DegreesPerFrame = 6;

    protected override void OnFrame() => Transform.Rotate(Vector3.UnitX * DegreesPerFrame);
}
