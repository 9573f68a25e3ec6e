namespace Quillon.Engine;

/// <summary>The limbs that can be made to reach for something.</summary>
public enum IKGoal
{
    LeftHand,
    RightHand,
}

public partial class Component
{
    internal void RaiseAnimatorIK(int layer) => OnAnimatorIK(layer);

    /// <summary>The moment to set the look-at and hand goals of the animator on or just below this object.</summary>
    protected virtual void OnAnimatorIK(int layer)
    {
    }
}

// Goals and weights last for one frame: whoever wants them sets them again in OnAnimatorIK.
public sealed partial class Animator
{
    private readonly HandGoal[] hands = new HandGoal[2];
    private LookGoal look;

    private Skeleton Skeleton => field ??= new Skeleton(Transform, Rig, Bones);

    public void SetLookAtPosition(Vector3 position) => look.Position = Checked(position);

    /// <summary>Each part turns by its share of the way that the parts before it have left, times the weight.</summary>
    public void SetLookAtWeight(float weight, float body = 0, float head = 1, float eyes = 0) =>
        look = new LookGoal(look.Position, weight * body, weight * head, weight * eyes);

    public void SetIKPosition(IKGoal goal, Vector3 position) => hands[(int)goal].Position = Checked(position);

    public void SetIKRotation(IKGoal goal, Quaternion rotation) => hands[(int)goal].Rotation = rotation;

    public void SetIKPositionWeight(IKGoal goal, float weight) => hands[(int)goal].PositionWeight = weight;

    public void SetIKRotationWeight(IKGoal goal, float weight) => hands[(int)goal].RotationWeight = weight;

    // The skeleton passes over such a goal.
    private Vector3 Checked(Vector3 position)
    {
        if (!position.AllFinite)
        {
            Log.Warning("An IK goal that is not a number was ignored.", this);
        }

        return position;
    }

    private void RunIKPass()
    {
        if (!Skeleton.HasIKBones)
        {
            return;
        }

        AskForGoals();
        Skeleton.LookAt(look);
        Skeleton.Reach(IKGoal.LeftHand, hands[(int)IKGoal.LeftHand]);
        Skeleton.Reach(IKGoal.RightHand, hands[(int)IKGoal.RightHand]);
        look = default;
        Array.Clear(hands);
    }

    // A character's script may sit above its model, so the call climbs until it meets another animator.
    private void AskForGoals()
    {
        for (Transform? at = Transform; at is not null && (at == Transform || at.Get<Animator>() is null); at = at.Parent)
        {
            IReadOnlyList<Component> components = at.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i].IsActiveAndEnabled)
                {
                    components[i].RaiseAnimatorIK(0);
                }
            }
        }
    }
}
