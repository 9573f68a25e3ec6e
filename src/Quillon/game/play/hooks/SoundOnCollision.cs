namespace Quillon;

/// <summary>Plays its object's audio source whenever the object hits something.</summary>
public class SoundOnCollision : Component
{
    protected override void OnCollisionEntered(Collision collision) => Get<AudioSource>()?.Play();
}
