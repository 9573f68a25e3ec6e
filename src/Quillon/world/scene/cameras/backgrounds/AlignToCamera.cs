namespace OV;

/// <summary>How much of a camera's rotation an object takes.</summary>
public enum AlignType
{
    YAxisOnly,
    CopyFullRotation,
}

/// <summary>Makes an object face a game camera, if wanted at a fixed distance and apparent size.</summary>
public class AlignToCamera : Component
{
    public _Camera? cameraToAlignTo;
    public AlignType alignType = AlignType.YAxisOnly;
    public bool lockDistance = true;

    /// <summary>0 takes the distance at which the object stands.</summary>
    public float distanceToCamera;
    public bool lockScale;

    /// <summary>The scale per unit of distance; zero takes it from the object's scale.</summary>
    public Vector2 scaleFactor;

    public void Align()
    {
        if (!cameraToAlignTo.Exists())
        {
            return;
        }

        Transform camera = cameraToAlignTo.Transform;
        Transform.Rotation = alignType == AlignType.CopyFullRotation
            ? camera.Rotation
            : Quaternion.FromEuler(Transform.Euler with { Y = camera.Euler.Y });

        if (lockDistance)
        {
            KeepDistanceTo(camera);
        }

        if (!lockScale)
        {
            scaleFactor = Vector2.Zero;
        }
    }

    public void CalculateScale()
    {
        if (scaleFactor == Vector2.Zero && distanceToCamera > 0)
        {
            scaleFactor = Transform.LocalScale.XY / distanceToCamera;
        }
    }

    protected override void OnCreated() => Align();

    private void KeepDistanceTo(Transform camera)
    {
        Vector3 away = Transform.Position - camera.Position;
        if (distanceToCamera <= 0)
        {
            distanceToCamera = distanceToCamera < 0 ? 0 : away.Length();
            return;
        }

        if (!Maths.Approximately(away.Length(), distanceToCamera))
        {
            Transform.Position = camera.Position + ((away == Vector3.Zero ? camera.Forward : away.Normalized) * distanceToCamera);
        }

        if (lockScale)
        {
            CalculateScale();
            if (scaleFactor != Vector2.Zero)
            {
                Transform.LocalScale = (scaleFactor * distanceToCamera).WithZ(0);
            }
        }
    }
}
