/*
 * Attaches objects to a character's hand bones and detaches them again, and owns the IK
 * controllers of both hands. HoldObject records one object per hand, and ReleaseHeldObjects uses
 * those records to find what to let go.
 */
namespace OV;

public partial class Char
{
    public Transform? leftHandBone;
    public Transform? rightHandBone;

    private readonly IKLimbController leftHandIKController = new();
    private readonly IKLimbController rightHandIKController = new();
    private SceneObject? leftHandHeldObject;
    private SceneObject? rightHandHeldObject;

    public IKLimbController LeftHandIKController => leftHandIKController;

    public IKLimbController RightHandIKController => rightHandIKController;

    /// <summary>Attaches an object to a hand's bone. False when there is no object or no such bone.</summary>
    public bool HoldObject(SceneObject? objectToHold, Hand hand)
    {
        if (!objectToHold.Exists())
        {
            return false;
        }

        // A reference to the chosen hand's field, so the assignment below updates that field. The
        // object is recorded even when the missing bone then makes the method return false.
        ref SceneObject? held = ref hand == Hand.Left ? ref leftHandHeldObject : ref rightHandHeldObject;
        held = objectToHold;
        Transform? bone = hand == Hand.Left ? leftHandBone : rightHandBone;
        if (!bone.Exists())
        {
            OVDebug.Log($"Character {GetName(0)} cannot hold object {objectToHold.Name} - no hand bone found.", SceneObject);
            return false;
        }

        objectToHold.Transform.SetParent(bone);
        // Set after the parent, since a local position is relative to it; this puts the object
        // exactly on the bone.
        objectToHold.Transform.LocalPosition = Vector3.Zero;
        return true;
    }

    public void ReleaseHeldObjects()
    {
        Release(leftHandHeldObject);
        Release(rightHandHeldObject);
    }

    private void Release(SceneObject? held)
    {
        // The record outlives a release, so an object that has since been moved out of the
        // character's hierarchy is left where it is.
        if (held.Exists() && held.Transform.IsChildOf(Transform))
        {
            held.Transform.SetParent(null);
        }
    }
}
