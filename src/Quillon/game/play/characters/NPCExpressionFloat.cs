/*
 * Each frame moves expfloat towards the animator's integer Expression by a share, frame time times
 * speed, of what remains, so steps shrink near the target.
 */
namespace Quillon;

/// <summary>Eases a face towards its current expression.</summary>
public class NPCExpressionFloat : Component
{
    public float expfloat;
    public float speed = 0.2f;

    private Animator? anim;

    protected override void OnStarted() => anim = Get<Animator>();

    protected override void OnFrame()
    {
        if (anim.Exists())
        {
            expfloat = Maths.Lerp(expfloat, anim.GetInt("Expression"), Clock.FrameTime * speed);
            anim.SetFloat("ExpressionFloat", expfloat);
        }
    }
}
