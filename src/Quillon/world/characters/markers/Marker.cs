namespace OV;

/// <summary>A position and a facing in a scene, for characters to walk to and objects to be put at.</summary>
public class Marker : Component
{
    public Vector3 Position => Transform.Position;

    /// <summary>Degrees about the vertical. In a 2D scene a marker is turned in the screen's plane instead.</summary>
    public float ForwardAngle => SceneSettings.IsEngine2D() ? -Transform.Euler.Z : Transform.Euler.Y;

    public Quaternion Rotation =>
        SceneSettings.IsEngine2D() ? Quaternion.FromAngleAxis(ForwardAngle, Vector3.Up) : Transform.Rotation;

    public Vector3 ForwardDirection => Rotation * Vector3.Forward;

    protected override void OnCreated() => Get<Renderer>()?.Enabled = false;
}
