namespace Quillon;

/// <summary>Lets a button play its object's audio source.</summary>
public class Playsound : Component
{
    public void Clicky() => Get<AudioSource>()?.Play();
}
