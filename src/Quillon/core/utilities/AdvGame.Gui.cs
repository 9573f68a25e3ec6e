/*
 * Works out GUI rectangles from fractions of the screen and draws labels with an outline or a
 * shadow. The box helpers reduce to GUIRect. DrawTextEffect settles the size and a version of the
 * text with its colour tags blackened, then calls the outline and shadow methods, which differ
 * only in the offsets they pass to DrawOverCopies. That method draws the shifted copies first and
 * the real text over them, changing the caller's style and Gui.Color until it is done.
 */
using System.Text.RegularExpressions;

namespace OV;

public static partial class AdvGame
{
    /// <summary>
    /// Half steps in eight directions, so an outline of size 4 puts its copies 2 units out along x,
    /// y or both.
    /// </summary>
    private static readonly Vector2[] outlineOffsets =
    [
        new(-0.5f, 0), new(-0.5f, -0.5f), new(0, -0.5f), new(0.5f, -0.5f),
        new(0.5f, 0), new(0.5f, 0.5f), new(0, 0.5f), new(-0.5f, 0.5f),
    ];

    /// <summary>
    /// To the right, and to the right and down, since y grows downwards in these rectangles; at
    /// size 4 the copies lie 4 units away, twice as far as an outline's.
    /// </summary>
    private static readonly Vector2[] shadowOffsets = [new(1, 0), new(1, 1)];

    /// <summary>The centre is in fractions of the screen; both sizes are fractions of its width.</summary>
    public static Rect GUIRect(float centre_x, float centre_y, float width, float height)
    {
        // Both sizes scale by the width, so equal fractions give a square on a screen of any
        // shape: at 1920 by 1080, GUIRect(0.5, 0.5, 0.1, 0.1) is 192 by 192 with its corner at
        // (864, 444).
        Vector2 size = new Vector2(width, height) * OVScreen.width;
        return new Rect((OVScreen.width * centre_x) - (size.X / 2), (OVScreen.height * centre_y) - (size.Y / 2), size.X, size.Y);
    }

    public static Rect GUIBox(float centre_x, float centre_y, float size) => GUIRect(centre_x, centre_y, size, size);

    /// <summary>A square around a screen point, whose origin is at the bottom left.</summary>
    public static Rect GUIBox(Vector2 posVector, float size) =>
        GUIBox(posVector.X / OVScreen.width, (OVScreen.height - posVector.Y) / OVScreen.height, size);

    /// <summary>Draws a text with an outline, a shadow or both; with no effect, draws nothing.</summary>
    public static void DrawTextEffect(
        Rect rect, string text, GuiStyle style, Color outColor, Color inColor, float size, TextEffects textEffects)
    {
        // When scaled, the given size acts as a divisor: a safe area 1920 wide and a size of 2
        // give 1920 / 200 / 2 = 4.8. Zero is left alone, since dividing by it would give an
        // infinite offset.
        if (size != 0 && KickStarter.menuManager is { scaleTextEffects: true })
        {
            size = OVScreen.safeArea.Width / 200 / size;
        }

        // Coloured words would otherwise keep their colour in the effect.
        string effectText = ColorTag().Replace(text, "<color=black>");
        if (textEffects is TextEffects.Outline or TextEffects.OutlineAndShadow)
        {
            DrawTextOutline(rect, text, style, outColor, inColor, size, effectText);
        }

        if (textEffects is TextEffects.Shadow or TextEffects.OutlineAndShadow)
        {
            DrawTextShadow(rect, text, style, outColor, inColor, size, effectText);
        }
    }

    public static void DrawTextOutline(
        Rect rect, string text, GuiStyle style, Color outColor, Color inColor, float size, string effectText = "") =>
        DrawOverCopies(rect, text, style, outColor, inColor, size, effectText, outlineOffsets);

    public static void DrawTextShadow(
        Rect rect, string text, GuiStyle style, Color outColor, Color inColor, float size, string effectText = "") =>
        DrawOverCopies(rect, text, style, outColor, inColor, size, effectText, shadowOffsets);

    private static void DrawOverCopies(
        Rect rect, string text, GuiStyle style, Color outColor, Color inColor, float size, string effectText, Vector2[] offsets)
    {
        // The caller's style is borrowed and put back, since a copy would be made for every label in every frame.
        (Color guiColor, Color textColor) = (Gui.Color, style.TextColor);
        (Texture? background, Color backgroundColor) = (style.Background, style.BackgroundColor);
        if (background != null || backgroundColor.A > 0)
        {
            // The background is drawn once, with no text, and then cleared from the style;
            // otherwise each later label would paint it over the copies beneath.
            Gui.Label(rect, "", style);
            (style.Background, style.BackgroundColor) = (null, Color.Clear);
        }

        // The copies take the alpha of the current Gui.Color, not that of outColor, so they fade
        // together with the GUI around them.
        Gui.Color = style.TextColor = outColor.WithAlpha(guiColor.A);
        string? whole = style.WholeText;
        style.WholeText = whole is null || string.IsNullOrEmpty(effectText) ? whole : ColorTag().Replace(whole, "<color=black>");
        foreach (Vector2 offset in offsets)
        {
            var shifted = new Rect(rect.X + (offset.X * size), rect.Y + (offset.Y * size), rect.Width, rect.Height);
            Gui.Label(shifted, string.IsNullOrEmpty(effectText) ? text : effectText, style);
        }

        (Gui.Color, style.TextColor, style.WholeText) = (guiColor, inColor, whole);
        // The real text comes last so that it covers the copies. The style's own text colour and
        // background return only after this call, so an early exit above would leave the caller's
        // style changed.
        Gui.Label(rect, text, style);
        (style.TextColor, style.Background, style.BackgroundColor) = (textColor, background, backgroundColor);
    }

    /// <summary>
    /// Matches opening tags only, up to the next "&gt;", so closing tags stay paired:
    /// "&lt;color=red&gt;Hi&lt;/color&gt;" becomes "&lt;color=black&gt;Hi&lt;/color&gt;".
    /// </summary>
    [GeneratedRegex("<color=[^>]*>")]
    private static partial Regex ColorTag();
}
