namespace Quillon;

/// <summary>
/// The line effect for the framework's main camera, whose viewport may be letterboxed; it outlines every layer.
/// </summary>
public class DoverinPPLineOV : DoverinPPLine
{
    protected override void SetUpUtilityCamera(Camera utility) => utility.CullingMask = LayerMask.All;
}
