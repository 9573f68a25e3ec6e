namespace Quillon;

/// <summary>Marks a line of text as done by colouring it.</summary>
public class SetTextColorToGreen : Component
{
    public float r = 0.2f;
    public float g = 0.9f;
    public float b = 0.2f;
    public float a = 1;

    private UiText? text;

    public void SetColorGreen()
    {
        text = Get<UiText>();
        text?.Color = new Color(r, g, b, a);
    }
}
