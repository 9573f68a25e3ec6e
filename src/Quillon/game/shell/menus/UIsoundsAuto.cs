namespace Quillon;

/// <summary>Sounds when the pointer enters or presses its object.</summary>
public class UIsoundsAuto : Component, IUiHoverListener, IUiPressListener
{
    public AudioSource? myAudioSource;
    public AudioClip? hoverSound;
    public AudioClip? clickSound;

    public void OnPointerEntered(UiPointerEvent pointer) => myAudioSource?.PlayOneShot(hoverSound);

    public void OnPointerDown(UiPointerEvent pointer) => myAudioSource?.PlayOneShot(clickSound);
}
