namespace OV;

/// <summary>Sits on the anchor that carries a pick-up, and drops the pick-up when their joint breaks.</summary>
public class JointBreaker : Component
{
    private FixedJoint? fixedJoint;

    protected override void OnCreated() => fixedJoint = Get<FixedJoint>();

    protected override void OnJointBroken()
    {
        fixedJoint?.ConnectedBody?.Get<Moveable_PickUp>()?.UnsetFixedJoint();
        SceneObject.Destroy();
    }
}
