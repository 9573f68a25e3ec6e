/*
 * Drives an animation clip in one of two ways. In PlayWhenActive mode PlayClip starts it, from
 * OnStarted if playOnStart is set, and _Update leaves it alone. In SyncWithTargetMovement mode
 * MoveCamera poses the clip in every frame by the target's progress along pathToFollow, which
 * GetProgress works out with the length measured in OnStarted.
 */
namespace OV;

/// <summary>What drives an animated camera's clip.</summary>
public enum AnimatedCameraType
{
    PlayWhenActive,
    SyncWithTargetMovement,
}

/// <summary>A camera moved by an animation clip, which runs in time or in step with its target's way along a path.</summary>
public class GameCameraAnimated : CursorInfluenceCamera
{
    /// <summary>
    /// A target this far or further from every segment is treated as being at the first node.
    /// </summary>
    private const float FurthestFromPath = 1000;

    public AnimationClip? clip;
    public bool loopClip;
    public bool playOnStart;
    public AnimatedCameraType animatedCameraType = AnimatedCameraType.PlayWhenActive;
    public Paths? pathToFollow;

    private float pathLength;

    public bool isPlaying() => clip.Exists() && Get<ClipPlayer>()?.IsPlaying(clip.Name) == true;

    public void PlayClip()
    {
        if (Get<ClipPlayer>() is not { } player)
        {
            OVDebug.LogError($"Cannot play animation on {Name} - no Animation component is attached.", this);
            return;
        }

        AdvGame.PlayAnimClip(player, 0, clip, ClipBlend.Blend, loopClip ? ClipWrap.Loop : ClipWrap.Once);
    }

    public override void _Update() => MoveCamera();

    public override void MoveCameraInstant() => MoveCamera();

    protected override void OnStarted()
    {
        base.OnStarted();
        if (animatedCameraType == AnimatedCameraType.SyncWithTargetMovement)
        {
            // Measured once, so the path is expected to keep its length. Without a path it is 0,
            // and GetProgress answers 0 instead of dividing by it.
            pathLength = pathToFollow.OrNull()?.GetTotalLength() ?? 0;
            MoveCameraInstant();
        }
        else if (playOnStart)
        {
            PlayClip();
        }
    }

    private static Vector2 GetNearestPointOnSegment(Vector2 from, Vector2 to, Vector2 point)
    {
        // For a segment from (0, 0) to (10, 0) and a point (4, 3) the share is 40 / 100, giving
        // (4, 0). Two nodes on the same spot would mean a division by zero, so the first is
        // returned.
        float lengthSquared = Vector2.DistanceSquared(from, to);
        return lengthSquared > 0 ? Maths.Lerp(from, to, Vector2.Dot(point - from, to - from) / lengthSquared) : from;
    }

    private void MoveCamera()
    {
        if (animatedCameraType == AnimatedCameraType.SyncWithTargetMovement && clip.Exists() && Target is { } followed)
        {
            float progress = GetProgress(followed.Position.XZ);
            AdvGame.PlayAnimClipFrame(Get<ClipPlayer>(), 0, clip, ClipBlend.Blend, ClipWrap.Once, 0, null, progress);
        }
    }

    /// <summary>How far along the path, from 0 to 1, the place nearest to a point on the ground is.</summary>
    private float GetProgress(Vector2 point)
    {
        if (!pathToFollow.Exists() || pathLength <= 0)
        {
            return 0;
        }

        List<Vector3> nodes = pathToFollow.nodes;
        (float nearest, int segment, float along) = (FurthestFromPath, 0, 0);
        for (int i = 0; i < nodes.Count - 1; i++)
        {
            Vector2 onPath = GetNearestPointOnSegment(nodes[i].XZ, nodes[i + 1].XZ, point);
            float distance = Vector2.Distance(onPath, point);
            if (distance < nearest)
            {
                (nearest, segment, along) = (distance, i, Vector2.Distance(nodes[i].XZ, onPath));
            }
        }

        // If the nearest place is 4 into the second of two segments, each 10 long, progress is (10
        // + 4) / 20 = 0.7.
        return (pathToFollow.GetLengthToNode(segment) + along) / pathLength;
    }
}
