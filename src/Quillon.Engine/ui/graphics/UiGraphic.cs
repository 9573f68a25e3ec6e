namespace Quillon.Engine;

/// <summary>The base of what is drawn in a rectangle; an object has one at most.</summary>
public abstract class UiGraphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>None draws unlit and alpha blended.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the pointer hits the rectangle, however transparent it is.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Multiplies the colour; a control shows its state with it.</summary>
    public Color Tint { get; internal set; } = Color.White;

    internal void Draw(DrawList list, float alpha)
    {
        Color color = Limited(Color) * Limited(Tint);
        Draw(list, UiRect.Rect, color.WithAlpha(color.A * alpha));
    }

    private protected abstract void Draw(DrawList list, Rect rect, Color color);

    // Channels above 1 mean "full", and must not brighten what they multiply.
    private static Color Limited(Color color) =>
        new(Maths.Clamp01(color.R), Maths.Clamp01(color.G), Maths.Clamp01(color.B), Maths.Clamp01(color.A));
}
