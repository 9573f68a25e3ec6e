namespace Quillon.Assets;

/// <summary>One moment of a clip: how far the root bone is shifted, and each bone's pitch, yaw and roll.</summary>
internal sealed class Pose
{
    public Vector3 Shift { get; set; }

    public Dictionary<string, Vector3> Turns { get; } = [];

    public Vector3 this[string bone]
    {
        get => Turns.GetValueOrDefault(bone);
        set => Turns[bone] = value;
    }
}
