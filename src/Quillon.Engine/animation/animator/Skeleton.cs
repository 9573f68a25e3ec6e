namespace Quillon.Engine;

/// <summary>The names of the bones that root motion and IK need. Any of them may be missing from the model.</summary>
public sealed class AnimatorBones
{
    /// <summary>Without it, root motion comes from the channels of the animator's own object.</summary>
    public string Root { get; set; } = "Root";

    public string Body { get; set; } = "Chest";

    public string Head { get; set; } = "Head";

    public string LeftEye { get; set; } = "LeftEye";

    public string RightEye { get; set; } = "RightEye";

    /// <summary>Its parent is the forearm, and that one's parent the upper arm.</summary>
    public string LeftHand { get; set; } = "LeftHand";

    public string RightHand { get; set; } = "RightHand";
}

internal record struct LookGoal(Vector3 Position, float Body, float Head, float Eyes);

internal record struct HandGoal(Vector3 Position, Quaternion Rotation, float PositionWeight, float RotationWeight);

/// <summary>Turns the bones of an animated pose so that it looks at a point and reaches for others.</summary>
internal sealed class Skeleton
{
    private const float MostBodyDegrees = 45;
    private const float MostHeadDegrees = 80;
    private const float MostEyeDegrees = 30;

    private readonly Transform owner;
    private readonly Gazer? body;
    private readonly Gazer? head;
    private readonly Gazer? leftEye;
    private readonly Gazer? rightEye;
    private readonly Transform? leftHand;
    private readonly Transform? rightHand;
    private readonly Stack<(Transform Bone, Quaternion LocalRotation)> turned = new();

    /// <summary>The model must still be in its rest pose, in which it looks along the owner's forward axis.</summary>
    public Skeleton(Transform owner, Rig rig, AnimatorBones bones)
    {
        this.owner = owner;
        Root = rig.Find(bones.Root) ?? owner;
        body = GazerOf(Bone(bones.Body));
        head = GazerOf(Bone(bones.Head));
        leftEye = GazerOf(Bone(bones.LeftEye));
        rightEye = GazerOf(Bone(bones.RightEye));
        leftHand = Bone(bones.LeftHand);
        rightHand = Bone(bones.RightHand);

        Transform? Bone(string name) => name.Length > 0 ? rig.Find(name) : null;
    }

    public Transform Root { get; }

    public bool HasIKBones => head is not null || leftHand is not null || rightHand is not null;

    /// <summary>Takes back the last pass, or bones that no clip animates would turn further in every frame.</summary>
    public void UndoIK()
    {
        while (turned.TryPop(out (Transform Bone, Quaternion LocalRotation) before))
        {
            before.Bone.LocalRotation = before.LocalRotation;
        }
    }

    public void LookAt(LookGoal goal)
    {
        if (head is null || !goal.Position.AllFinite)
        {
            return;
        }

        Aim(body, goal.Position - head.Bone.Position, goal.Body, MostBodyDegrees);
        Aim(head, goal.Position - head.Bone.Position, goal.Head, MostHeadDegrees);
        Aim(leftEye, goal.Position - (leftEye ?? head).Bone.Position, goal.Eyes, MostEyeDegrees);
        Aim(rightEye, goal.Position - (rightEye ?? head).Bone.Position, goal.Eyes, MostEyeDegrees);
    }

    public void Reach(IKGoal limb, HandGoal goal)
    {
        if ((limb == IKGoal.LeftHand ? leftHand : rightHand) is not { Parent: { Parent: { } upperArm } forearm } hand)
        {
            return;
        }

        if (goal.PositionWeight > 0 && goal.Position.AllFinite)
        {
            BendArm(upperArm, forearm, hand, Maths.Lerp(hand.Position, goal.Position, goal.PositionWeight));
        }

        if (goal.RotationWeight > 0 && goal.Rotation.LengthSquared() is > 0.5f and < 2)
        {
            Turn(hand, PoseMaths.Scaled(goal.Rotation * hand.Rotation.Inverted, MathF.Min(goal.RotationWeight, 1)));
        }
    }

    private Gazer? GazerOf(Transform? bone) => bone is null ? null : new(bone, bone.Rotation.Inverted * owner.Forward);

    // Yaw and pitch apart, as a neck does it: the shortest turn would roll the head when it looks up and aside.
    private void Aim(Gazer? gazer, Vector3 direction, float weight, float mostDegrees)
    {
        if (gazer is null || !(weight > 0) || direction == Vector3.Zero)
        {
            return;
        }

        Vector3 up = owner.Up;
        Vector3 gaze = gazer.Bone.Rotation * gazer.LocalForward;
        Vector3 level = Vector3.ProjectOnPlane(gaze, up);
        float yaw = Vector3.SignedAngle(level, Vector3.ProjectOnPlane(direction, up), up);
        float pitch = Vector3.Angle(up, direction) - Vector3.Angle(up, gaze);
        float share = MathF.Min(weight, 1);
        Turn(
            gazer.Bone,
            Quaternion.FromAngleAxis(Maths.Clamp(yaw, -mostDegrees, mostDegrees) * share, up)
            * Quaternion.FromAngleAxis(Maths.Clamp(pitch, -mostDegrees, mostDegrees) * share, Vector3.Cross(up, level)));
    }

    private void BendArm(Transform upperArm, Transform forearm, Transform hand, Vector3 target)
    {
        Vector3 toShoulder = upperArm.Position - forearm.Position;
        Vector3 toHand = hand.Position - forearm.Position;
        float product = toShoulder.Length() * toHand.Length();
        if (product < 1e-8f)
        {
            return;
        }

        float reach = Vector3.DistanceSquared(upperArm.Position, target);
        float cosine = (toShoulder.LengthSquared() + toHand.LengthSquared() - reach) / (2 * product);
        float elbowDegrees = float.RadiansToDegrees(MathF.Acos(Maths.Clamp(cosine, -1, 1)));
        Vector3 hinge = Vector3.Cross(toShoulder, toHand) / product;
        if (hinge.LengthSquared() < 1e-6f)
        {
            // A straight arm has no plane of its own: the elbow goes backwards and down.
            hinge = Vector3.Cross(toShoulder, owner.Forward + owner.Up * 0.5f);
        }

        Turn(forearm, Quaternion.FromAngleAxis(elbowDegrees - Vector3.Angle(toShoulder, toHand), hinge.Normalized));
        Turn(upperArm, Quaternion.FromTo(hand.Position - upperArm.Position, target - upperArm.Position));
    }

    private void Turn(Transform bone, Quaternion worldTurn)
    {
        turned.Push((bone, bone.LocalRotation));
        bone.Rotation = worldTurn * bone.Rotation;
    }

    private sealed record Gazer(Transform Bone, Vector3 LocalForward);
}
