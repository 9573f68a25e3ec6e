namespace Quillon.Engine;

/// <summary>Stacks labels and buttons from the top down: on the screen, in an area, in a panel or in a window.</summary>
public static class GuiLayout
{
    private const float Gap = 3;

    private static readonly Stack<Column> Outer = [];
    private static Column column;
    private static int? draggedWindow;
    private static Vector2 grip;

    static GuiLayout() => Runtime.Stopped += () => draggedWindow = null;

    internal static int PanelNesting { get; private set; }

    public static void Label(string? text, GuiStyle? style = null) =>
        Gui.Label(Reserve(text, style ?? Gui.Skin.Label), text, style);

    public static bool Button(string? text, GuiStyle? style = null) =>
        Gui.Button(Reserve(text, style ?? Gui.Skin.Button), text, style);

    public static void Space(float pixels) => column.Y += pixels;

    /// <summary>Until <see cref="EndArea"/>, stacks within a rectangle and cuts off what does not fit.</summary>
    public static void BeginArea(Rect rect)
    {
        Gui.BeginGroup(rect);
        Enter(new Column(0, 0, rect.Width));
    }

    public static void EndArea()
    {
        Leave();
        Gui.EndGroup();
    }

    /// <summary>Until <see cref="EndPanel"/>, stacks on a background that ends up as tall as its content.</summary>
    public static void BeginPanel()
    {
        Insets padding = Gui.Skin.Window.Padding;
        Enter(new Column(column.X + padding.Left, column.Y + padding.Top, column.Width - padding.Total.X));
        PanelNesting++;
    }

    public static void EndPanel() => ClosePanel("", minHeight: 0);

    /// <summary>Draws a titled panel that the player can drag, and answers with its rectangle for the next frame.</summary>
    /// <param name="rect">Its position, its width and its least height.</param>
    public static Rect Window(int id, Rect rect, string title, Action drawContent)
    {
        Vector2 position = draggedWindow == id && Gui.IsDragging ? Gui.PointerPosition - grip : rect.Position;
        Enter(new Column(position.X, position.Y, rect.Width));
        BeginPanel();
        Space(Gui.Skin.Window.Measure(title).Y - Gui.Skin.Window.Padding.Total.Y + Gap);
        drawContent();
        rect = ClosePanel(title, rect.Height);
        Leave();

        if (Gui.IsPointerPressed && Gui.IsPointerOver(rect))
        {
            (draggedWindow, grip) = (id, Gui.PointerPosition - position);
        }
        else if (draggedWindow == id && !Gui.IsDragging)
        {
            draggedWindow = null;
        }

        return rect;
    }

    internal static void Restart()
    {
        Outer.Clear();
        (column, PanelNesting) = (new Column(0, 0, Display.Width), 0);
    }

    private static Rect ClosePanel(string title, float minHeight)
    {
        float bottom = column.Y - Gap + Gui.Skin.Window.Padding.Bottom;
        Leave();
        PanelNesting = Math.Max(0, PanelNesting - 1);
        Rect rect = Reserve(Math.Max(minHeight, bottom - column.Y));
        Gui.Label(rect, title, Gui.Skin.Window);
        return rect;
    }

    private static Rect Reserve(string? text, GuiStyle style) => Reserve(float.Ceiling(style.Measure(text, column.Width).Y));

    private static Rect Reserve(float height)
    {
        var rect = new Rect(column.X, column.Y, column.Width, height);
        column.Y += height + Gap;
        return rect;
    }

    private static void Enter(Column inner)
    {
        Outer.Push(column);
        column = inner;
    }

    private static void Leave() => column = Outer.TryPop(out Column outer) ? outer : column;

    /// <summary>Where the next item goes, and how wide it is.</summary>
    private record struct Column(float X, float Y, float Width);
}
