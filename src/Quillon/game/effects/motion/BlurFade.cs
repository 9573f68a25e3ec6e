namespace Quillon;

/// <summary>Fades a blurred panel's material in and out with a canvas group.</summary>
public class BlurFade : Component
{
    public Material? BlurryBackground;
    public UiCanvasGroup? canvasGroup;

    protected override void OnFrame()
    {
        if (canvasGroup.Exists())
        {
            BlurryBackground?.SetColor("_OverlayColor", new Color(0.5f, 0.5f, 0.5f, canvasGroup.Alpha));
        }
    }
}
