/*
 * Runs one fade at a time: each call first stops the machines of the call before, so the latest
 * call wins. The object goes on before a fade in and off only once a fade out has ended.
 */
namespace Quillon;

/// <summary>Fades a panel in and out.</summary>
public class MenuFade : Component
{
    private const float SecondsBeforeFadingIn = 0.1f;

    public float Duration = 0.4f;
    public UiCanvasGroup? CanvasToFade;
    public SceneObject? ObjectToActivate;

    public void MenuOn()
    {
        StopAllMachines();
        // Cleared before the object goes on, so that the panel does not flash at its old opacity
        // during the wait.
        CanvasToFade?.Alpha = 0;
        ObjectToActivate?.SetActive(true);
        StartMachine(FadeIn());
    }

    public void MenuOff()
    {
        StopAllMachines();
        StartMachine(FadeOut());
    }

    private IEnumerator<Wait> FadeIn()
    {
        yield return Wait.Seconds(SecondsBeforeFadingIn);
        if (CanvasToFade is not null)
        {
            // Started rather than waited for, so that a later call stops it too.
            StartMachine(UiFade.To(CanvasToFade, 1, Duration));
        }
    }

    private IEnumerator<Wait> FadeOut()
    {
        if (CanvasToFade is not null)
        {
            // Waited for, so that the object stays on until the fade ends; with no canvas it goes
            // off without a fade.
            yield return Wait.For(StartMachine(UiFade.To(CanvasToFade, 0, Duration)));
        }

        ObjectToActivate?.SetActive(false);
    }
}
