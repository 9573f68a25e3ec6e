using OV;

namespace Quillon;

/// <summary>Plays a click through the music player, which outlives the menu that the click closes.</summary>
public class PlayClickSound : Component
{
    public AudioClip? clickSound;

    public void PlayClick() => KickStarter.music?.audioSource?.PlayOneShot(clickSound);
}
