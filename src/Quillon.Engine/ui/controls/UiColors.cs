namespace Quillon.Engine;

/// <summary>The tints of a control's states, which multiply the colour of its target graphic.</summary>
public record struct UiColors()
{
    public Color Normal { get; set; } = Color.White;

    public Color Highlighted { get; set; } = new(0.88f, 0.88f, 0.88f, 1);

    public Color Pressed { get; set; } = new(0.7f, 0.7f, 0.7f, 1);

    public Color Selected { get; set; } = new(0.88f, 0.88f, 0.88f, 1);

    public Color Disabled { get; set; } = new(0.7f, 0.7f, 0.7f, 0.5f);

    /// <summary>How long a change of state takes, in unscaled time.</summary>
    public float FadeSeconds { get; set; } = 0.1f;
}
