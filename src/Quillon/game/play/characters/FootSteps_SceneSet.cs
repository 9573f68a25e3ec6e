namespace Quillon;

/// <summary>Labels a scene with its kind of ground.</summary>
public class FootSteps_SceneSet : Component
{
    public int Footsteps_terrain;
}
