namespace OV;

/// <summary>The mark that appears where a click sends the player, and shrinks away.</summary>
public class ClickMarker : Component
{
    public float lifeTime = 0.5f;
    public Vector3 endScale;

    private float startTime;
    private Vector3 startScale;

    protected override void OnCreated()
    {
        SceneObject.Destroy(lifeTime);
        (startTime, startScale) = (Clock.Time, Transform.LocalScale);
    }

    protected override void OnFixedStep()
    {
        if (lifeTime > 0)
        {
            Transform.LocalScale = Maths.Lerp(startScale, endScale, AdvGame.Interpolate(startTime, lifeTime, MoveMethod.EaseIn));
        }
    }
}
