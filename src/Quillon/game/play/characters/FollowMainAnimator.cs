/*
 * Copies one way in each frame, from otherAnimator to myAnimator, so a value set on myAnimator for
 * these parameters is overwritten. Nothing is copied while either is missing.
 */
namespace Quillon;

/// <summary>Keeps a second animator's talking and expression in step with the character's main one.</summary>
public class FollowMainAnimator : Component
{
    /// <summary>
    /// Bool parameters, read and set under the same name, so both animators need them.
    /// </summary>
    private static readonly string[] Switches = ["Listening", "IsTalking", "IsTypingTalking"];

    public Animator? myAnimator;
    public Animator? otherAnimator;

    protected override void OnFrame()
    {
        if (!myAnimator.Exists() || !otherAnimator.Exists())
        {
            return;
        }

        foreach (string parameter in Switches)
        {
            myAnimator.SetBool(parameter, otherAnimator.GetBool(parameter));
        }

        myAnimator.SetInt("Expression", otherAnimator.GetInt("Expression"));
        myAnimator.SetFloat("ExpressionFloat", otherAnimator.GetFloat("ExpressionFloat"));
    }
}
