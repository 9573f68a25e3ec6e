namespace Quillon;

/// <summary>Carries one object along with another without turning it, as weather follows a camera.</summary>
public class Camera_particale : Component
{
    public Transform? target;
    public Transform? movetransform;
    public Vector3 offset;

    protected override void OnFrame()
    {
        if (target.Exists() && movetransform.Exists())
        {
            target.Position = movetransform.Position + offset;
        }
    }
}
