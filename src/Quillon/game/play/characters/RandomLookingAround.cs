namespace Quillon;

/// <summary>Lets an animation pick one of three ways to look around.</summary>
public class RandomLookingAround : Component
{
    private Animator? animator;

    public void Randomization() => animator?.SetInt("LookingIndex", Rng.Range(0, 3));

    protected override void OnCreated() => animator = Get<Animator>();
}
