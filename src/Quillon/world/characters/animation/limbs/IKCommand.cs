/*
 * Pulls a hand towards a target transform with a weight read from a curve. Update runs the
 * transition time forwards while the command is active and backwards after Deactivate;
 * OnAnimatorIK hands the resulting weight and pose to the animator, blended with an outgoing
 * command if there is one. IKLimbController holds the commands, updates them and drops those that
 * have faded out. GetSaveData and LoadData turn a command into text and back.
 */
using System.Globalization;

namespace OV;

/// <summary>One target of a hand, whose pull fades in and out along a curve.</summary>
public class IKCommand
{
    private readonly Transform targetTransform;
    private Curve transitionCurve;
    private float transitionDuration;
    /// <summary>
    /// Kept between 0 and transitionDuration; it runs backwards during a fade-out.
    /// </summary>
    private float transitionTime;
    private float actualWeight;
    private bool isActive = true;

    public IKCommand(Transform target, Curve curve, bool onInstantly)
    {
        targetTransform = target;
        transitionCurve = curve;
        transitionDuration = LengthOf(curve);
        // Starts at the end of the transition with full weight, whatever the curve's last value,
        // until the first Update reads the curve.
        if (onInstantly || transitionDuration == 0)
        {
            (transitionTime, actualWeight) = (transitionDuration, 1);
        }
    }

    public Vector3 Position => targetTransform.Position;

    public Quaternion Rotation => targetTransform.Rotation;

    /// <summary>
    /// Without a duration there is nothing to divide by, so the command is simply fully on or fully
    /// off.
    /// </summary>
    public float ProportionAlong => transitionDuration > 0 ? transitionTime / transitionDuration : isActive ? 1 : 0;

    public bool IsReadyToDestroy => !isActive && actualWeight <= 0;

    public bool IsActive => isActive;

    /// <summary>
    /// Judged by weight and not by time, so a curve that ends below 1 keeps the command in
    /// transition.
    /// </summary>
    public bool IsInTransition => actualWeight < 1;

    public static IKCommand? LoadData(string text)
    {
        // Expects one colon and a nonzero ID. GetSaveData writes 0 for a target without a
        // ConstantID, and such text loads as no command.
        if (text.Split(':') is not [var idText, var curveText]
            || !int.TryParse(idText, CultureInfo.InvariantCulture, out int id)
            || id == 0)
        {
            return null;
        }

        if (ConstantID.GetComponent(id) is not { } target)
        {
            OVDebug.LogWarning("Could not find IK target with Constant ID = " + idText);
            return null;
        }

        // A loaded command skips its fade-in, so the hand is on its target straight away.
        return StringToCurve(curveText) is { } curve ? new IKCommand(target.Transform, curve, onInstantly: true) : null;
    }

    /// <summary>
    /// Keys at (0, 0) and (1.5, 1) become "0,0#1.5,1". The invariant culture keeps the decimal sign
    /// from being a comma, which separates time from value.
    /// </summary>
    public static string CurveToString(Curve curve) =>
        string.Join('#', curve.Keys.Select(key => FormattableString.Invariant($"{key.Time},{key.Value}")));

    /// <summary>Passes over malformed keys. Null when no key is left.</summary>
    public static Curve? StringToCurve(string text)
    {
        List<CurveKey> keys = [];
        foreach (string part in text.Split('#'))
        {
            if (part.Split(',') is [var time, var value] && Number(time) is { } t && Number(value) is { } v)
            {
                keys.Add(new CurveKey(t, v));
            }
        }

        return keys.Count > 0 ? new Curve([.. keys]) : null;
    }

    public bool HasTarget(Transform target) => targetTransform == target;

    public void Update(float deltaTime)
    {
        transitionTime = Maths.Clamp(transitionTime + (isActive ? deltaTime : -deltaTime), 0, transitionDuration);
        actualWeight = transitionDuration > 0 ? Maths.Clamp01(transitionCurve.Evaluate(ProportionAlong)) : ProportionAlong;
    }

    /// <summary>Fades out from the same proportion, along a new curve when one is given.</summary>
    public void Deactivate(Curve? curve = null)
    {
        // Read before isActive changes, because without a duration the proportion depends on that
        // flag and would already be 0.
        float proportion = ProportionAlong;
        isActive = false;
        if (curve is not null)
        {
            (transitionCurve, transitionDuration) = (curve, LengthOf(curve));
            // Carries the proportion over to the new length: halfway along the old curve becomes 1
            // second into a 2-second one. Update(0) then recomputes the weight without moving
            // time.
            transitionTime = proportion * transitionDuration;
            Update(0);
        }
    }

    /// <param name="otherCommand">The command that is fading out while this one fades in.</param>
    public void OnAnimatorIK(Animator animator, IKGoal goal, IKCommand? otherCommand = null)
    {
        // The outgoing weight falls as this one rises, so on a shared linear curve 0.3 and 0.7 add
        // up to a full pull.
        float weight = actualWeight + (otherCommand?.actualWeight ?? 0);
        animator.SetIKPositionWeight(goal, weight);
        animator.SetIKRotationWeight(goal, weight);
        // At proportion 0 the goal is still at the outgoing target, and at 1 it has reached this
        // one.
        animator.SetIKPosition(
            goal, otherCommand is null ? Position : Maths.Lerp(otherCommand.Position, Position, ProportionAlong));
        animator.SetIKRotation(
            goal, otherCommand is null ? Rotation : Maths.Lerp(otherCommand.Rotation, Rotation, ProportionAlong));
    }

    public string GetSaveData()
    {
        int id = targetTransform.Get<ConstantID>()?.constantID ?? 0;
        if (id == 0)
        {
            OVDebug.LogWarning(
                $"Cannot save IK target {targetTransform} because it has no Constant ID component.", targetTransform);
        }

        return FormattableString.Invariant($"{id}:{CurveToString(transitionCurve)}");
    }

    /// <summary>
    /// The last key's time is the length; a curve without keys, or ending before 0, counts as
    /// having none.
    /// </summary>
    private static float LengthOf(Curve curve) => curve.Keys is [.., var last] ? MathF.Max(last.Time, 0) : 0;

    /// <summary>
    /// Parsing can accept NaN and infinity, so those are turned away here.
    /// </summary>
    private static float? Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number) ? number : null;
}
