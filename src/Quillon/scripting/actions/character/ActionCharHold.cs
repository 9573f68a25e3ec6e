/*
 * Gives a character an object to hold, either by attaching the object to a hand or by moving the
 * hand with IK. AssignValues settles the character and the object, then Run and Skip both go
 * through Hold, which differs between them by the isSkipping flag. Hold first swaps an inactive
 * object for a copy, then checks the character and its animation engine, and at last acts by
 * charHoldMethod. The last copy is remembered between calls so that a skip can use it again.
 */
namespace OV;

/// <summary>Whether the object goes to the hand or the hand to the object.</summary>
public enum CharHoldMethod
{
    ParentObjectToHand,
    MoveHandWithIK,
}

/// <summary>What a hand that is moved by IK does.</summary>
public enum IKHoldMethod
{
    SetTarget,
    Release,
    ReleaseInstantly,
}

/// <summary>Puts an object in a character's hand, or makes the hand reach for it.</summary>
public class ActionCharHold : ActionOnCharacter
{
    public Char? _char;
    public int _charID;
    public SceneObject? objectToHold;
    public int objectToHoldID;
    public int objectToHoldParameterID = -1;
    public CharHoldMethod charHoldMethod;
    public IKHoldMethod ikHoldMethod;
    public Hand hand;
    public Vector3 localEulerAngles;
    public int localEulerAnglesParameterID = -1;
    /// <summary>
    /// Runs from 0 at time 0 to 1 at time 1, the last two numbers of both keys being 1.
    /// </summary>
    public Curve ikTransitionCurve = new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));

    /// <summary>
    /// The object of this run. Hold may replace it with a copy, and AssignValues sets it back to
    /// the authored object or the parameter's.
    /// </summary>
    private SceneObject? held;
    /// <summary>
    /// Remembers which object the copy was made from, as a parameter can name another object the
    /// next time.
    /// </summary>
    private (SceneObject Original, SceneObject Copy)? lastCopy;

    public override string Title => "Hold object";

    public override string Description => "Attaches an object to a character's hand, or moves the hand to an object.";

    public static ActionCharHold CreateNew(
        Char character, SceneObject objectToHold, Hand hand, Vector3 localEulerAngles = default) =>
        new() { _char = character, objectToHold = objectToHold, hand = hand, localEulerAngles = localEulerAngles };

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        AssignCharacter(parameters, -1, _charID, _char);
        localEulerAngles = AssignVector3(parameters, localEulerAnglesParameterID, localEulerAngles);
        held = AssignFile(parameters, objectToHoldParameterID, objectToHoldID, objectToHold);
    }

    public override float Run()
    {
        Hold(isSkipping: false);
        return 0;
    }

    public override void Skip() => Hold(isSkipping: true);

    private void Hold(bool isSkipping)
    {
        // An inactive object serves as a template: it stays as it is, and the copy goes to the
        // hand.
        if (held is { IsActive: false })
        {
            held = CopyOf(held, isSkipping);
        }

        if (runtimeChar is not { } character)
        {
            LogWarning("No character assigned!");
            return;
        }

        if (character.GetAnimEngine() is not { } engine || !engine.ActionCharHoldPossible())
        {
            return;
        }

        if (charHoldMethod == CharHoldMethod.ParentObjectToHand && character.HoldObject(held, hand))
        {
            // These are local angles, so they are written after HoldObject has taken the object,
            // and not at all when it returns false.
            held?.Transform.LocalEuler = localEulerAngles;
        }
        else if (charHoldMethod == CharHoldMethod.MoveHandWithIK && engine.IKEnabled)
        {
            MoveHand(hand == Hand.Left ? character.LeftHandIKController : character.RightHandIKController, isSkipping);
        }
    }

    // A skip goes through the list from its start, so the object may have been made already.
    private SceneObject CopyOf(SceneObject original, bool isSkipping)
    {
        // If Run copied A to A1, a skip takes A1 again instead of leaving a second object in the
        // scene. A plain run makes a new copy each time, and so does a skip when A1 is gone or the
        // object is no longer A.
        SceneObject copy = isSkipping && lastCopy is { } last && last.Original == original && last.Copy.Exists()
            ? last.Copy
            : original.Copy();
        lastCopy = (original, copy);
        return copy;
    }

    private void MoveHand(IKLimbController limb, bool isSkipping)
    {
        // Letting go needs no object, so it is handled before held is tested. Setting a target
        // without an object leaves the limb alone.
        if (ikHoldMethod != IKHoldMethod.SetTarget)
        {
            limb.Clear(isInstant: ikHoldMethod == IKHoldMethod.ReleaseInstantly);
        }
        else if (held is not null)
        {
            limb.AddTarget(held.Transform, ikTransitionCurve, isSkipping);
        }
    }
}
