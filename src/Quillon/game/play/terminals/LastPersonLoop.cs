namespace Quillon;

/// <summary>Cross-fades from the last page of a list back to the first.</summary>
public class LastPersonLoop : Component
{
    private const float SecondsBeforeFading = 0.1f;

    public float Duration = 0.4f;
    public UiCanvasGroup? CanvasToFadeIn;
    public UiCanvasGroup? CanvasToFadeOff;
    public SceneObject? ObjectToActivate;
    public SceneObject? ObjectToDeActivate;

    public void Looping()
    {
        CanvasToFadeIn?.Alpha = 0;
        ObjectToActivate?.SetActive(true);
        StartMachine(CrossFade());
    }

    private IEnumerator<Wait> CrossFade()
    {
        yield return Wait.Seconds(SecondsBeforeFading);
        if (CanvasToFadeIn is not null)
        {
            // On the group itself, so that it finishes even if this component sits on the page that goes.
            CanvasToFadeIn.StartMachine(UiFade.To(CanvasToFadeIn, 1, Duration));
        }

        if (CanvasToFadeOff is not null)
        {
            yield return Wait.For(UiFade.To(CanvasToFadeOff, 0, Duration));
        }

        ObjectToDeActivate?.SetActive(false);
    }
}
