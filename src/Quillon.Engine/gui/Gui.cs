namespace Quillon.Engine;

/// <summary>Draws over everything else from <c>OnGui</c>, frame by frame, in pixels from the top left of the screen.</summary>
/// <remarks>Colour, depth, matrix and skin start afresh in each component's <c>OnGui</c>.</remarks>
public static partial class Gui
{
    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    /// <summary>Multiplies everything drawn from now on.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>What is drawn at a lower depth lies in front; at one depth, what is drawn later does.</summary>
    public static int Depth { get; set; }

    /// <summary>Moves, turns and scales everything drawn from now on.</summary>
    public static Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>Setting null brings back the default skin.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static GuiSkin Skin { get => field ?? (defaultSkin ??= new GuiSkin()); set; }

    /// <summary>This frame's key presses, repeats and typed characters. The pass runs once, so each is seen once.</summary>
    public static IReadOnlyList<KeyEvent> KeyPresses => Presses;

    /// <summary>Whether the primary button or the first finger went down in this frame.</summary>
    public static bool IsPointerPressed { get; private set; }

    /// <summary>The pointer in the coordinates that drawing uses now, inside any group and matrix.</summary>
    public static Vector2 PointerPosition =>
        Matrix3x2.Invert(Matrix, out Matrix3x2 inverse) ? Vector2.Transform(pointer, inverse) - CurrentGroup.Origin : Vector2.NaN;

    public static void DrawTexture(Rect rect, Texture? texture, GuiFit fit = GuiFit.Stretch)
    {
        if (texture.Exists())
        {
            DrawTexture(fit == GuiFit.ScaleToFit ? rect.Fitting(texture.Size) : rect, texture, WholeTexture);
        }
    }

    /// <summary>Draws the part of a texture that <paramref name="uv"/> names, in fractions from its bottom left.</summary>
    public static void DrawTexture(Rect rect, Texture? texture, Rect uv)
    {
        if (texture.Exists())
        {
            CurrentList()?.AddQuad(rect, new Rect(uv.X, uv.Y + uv.Height, uv.Width, -uv.Height), texture, Color.White);
        }
    }

    /// <summary>Draws a style's background and then its text, which may overflow the rectangle.</summary>
    public static void Label(Rect rect, string? text, GuiStyle? style = null)
    {
        style ??= Skin.Label;
        if (CurrentList() is not { } list)
        {
            return;
        }

        if (style.BackgroundColor.A > 0)
        {
            list.AddPanel(rect, style.BackgroundColor);
        }

        DrawTexture(rect, style.Background);
        var inside = new Rect(rect.Position + style.Padding.TopLeft, rect.Size - style.Padding.Total);
        (TextLayout layout, int drawn) = style.SetTyped(text, rect.Width);
        layout.Draw(list, inside, style.Alignment, style.TextColor, drawn);
    }

    /// <summary>Draws a button; true in the frame in which a press that began on it ends on it.</summary>
    public static bool Button(Rect rect, string? text, GuiStyle? style = null)
    {
        bool isOver = IsPointerOver(rect);
        bool wasPressedHere = isOver && Shows(rect, pressPoint);
        isPressOnButton |= isOver && IsPointerPressed;

        Color tint = Color;
        float shade = wasPressedHere && isPointerHeld ? 0.7f : isOver ? 0.88f : 1;
        Color = tint * new Color(shade, shade, shade, 1);
        Label(rect, text, style ?? Skin.Button);
        Color = tint;
        return wasPressedHere && isPointerReleased;
    }

    /// <summary>Until <see cref="EndGroup"/>, positions count from this rectangle's corner and drawing is cut to it.</summary>
    public static void BeginGroup(Rect rect)
    {
        Vector2 origin = CurrentGroup.Origin + rect.Position;
        Groups.Push(new Group(origin, new Rect(origin, rect.Size).Transformed(new Matrix4x4(Matrix)).Within(CurrentGroup.Clip)));
    }

    public static void EndGroup() => Groups.TryPop(out _);
}

/// <summary>How a picture goes into a rectangle of another shape.</summary>
public enum GuiFit
{
    Stretch,
    ScaleToFit,
}
