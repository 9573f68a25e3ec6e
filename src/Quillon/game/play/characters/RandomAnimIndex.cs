namespace Quillon;

/// <summary>Lets an animation pick at random which variant follows it.</summary>
public class RandomAnimIndex : Component
{
    public int RandomNumber;

    private Animator? animator;

    public void Randomization() => animator?.SetInt("AnimIndex", Rng.Range(0, RandomNumber));

    public void ResetAnimIndex() => animator?.SetInt("AnimIndex", 0);

    protected override void OnCreated() => animator = Get<Animator>();
}
