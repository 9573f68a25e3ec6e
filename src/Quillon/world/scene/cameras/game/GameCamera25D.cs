namespace OV;

/// <summary>A fixed camera through which 3D characters are seen over a flat background picture.</summary>
public class GameCamera25D : _Camera
{
    public BackgroundImage? backgroundImage;
    public Vector2 perspectiveOffset;

    public override Vector2 GetPerspectiveOffset() => perspectiveOffset;

    public override void ResetTarget()
    {
    }

    public void SetActiveBackground()
    {
        if (!backgroundImage.Exists())
        {
            return;
        }

        // The others first: one of them may show the same picture, and would take it off the canvas.
        foreach (BackgroundImage other in Scenes.FindAll<BackgroundImage>().Where(image => image != backgroundImage))
        {
            other.TurnOff();
        }

        backgroundImage.TurnOn();
        KickStarter.mainCamera?.PrepareForBackground();
    }
}
