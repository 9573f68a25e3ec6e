namespace Quillon.Engine;

// The pass: what is gathered for the renderer, and the pointer and keys as the widgets see them.
public static partial class Gui
{
    // The orders between two depths are for nested panels, whose backgrounds are drawn after their content.
    private const int OrdersPerDepth = 8;

    private static readonly Dictionary<int, GuiSurface> Surfaces = [];
    private static readonly Stack<Group> Groups = [];
    private static readonly List<KeyEvent> Presses = [];
    private static GuiSkin? defaultSkin;
    private static bool isInPass;
    private static Vector2 pointer;
    private static Vector2 pressPoint;
    private static bool isPointerHeld;
    private static bool isPointerReleased;
    private static bool isPressOnButton;

    static Gui() => Runtime.Stopped += () =>
    {
        Surfaces.Clear();
        (defaultSkin, Skin) = (null, null);
    };

    /// <summary>Whether a press is held that did not begin on a button.</summary>
    internal static bool IsDragging => isPointerHeld && !isPressOnButton;

    private static Group CurrentGroup => Groups.TryPeek(out Group group) ? group : default;

    internal static void RunPass()
    {
        BeginPass();
        Scheduler.Run(Callback.OnGui, beforeEach: ResetState);
        EndPass();
        TextLayoutCache.Trim();
    }

    internal static bool IsPointerOver(Rect rect) => Shows(rect, pointer);

    private static void BeginPass()
    {
        isInPass = true;
        foreach (GuiSurface surface in Surfaces.Values)
        {
            surface.List.Clear();
        }

        for (int i = 0; i < Input.KeyEvents.Count; i++)
        {
            if (Input.KeyEvents[i].IsDown)
            {
                Presses.Add(Input.KeyEvents[i]);
            }
        }

        ReadPointer();
    }

    /// <summary>Keeps one component's settings, or the groups that it left open, from the next.</summary>
    private static void ResetState()
    {
        (Color, Depth, Matrix, Skin) = (Color.White, 0, Matrix3x2.Identity, null);
        Groups.Clear();
        GuiLayout.Restart();
    }

    private static void EndPass()
    {
        ResetState();
        Presses.Clear();
        (isInPass, IsPointerPressed, isPointerHeld, isPointerReleased) = (false, false, false, false);
    }

    private static bool Shows(Rect rect, Vector2 screenPoint) =>
        Matrix3x2.Invert(Matrix, out Matrix3x2 inverse)
        && rect.Contains(Vector2.Transform(screenPoint, inverse) - CurrentGroup.Origin)
        && (CurrentGroup.Clip?.Contains(screenPoint) ?? true);

    // The left mouse button is a finger too. The right one is two, which is no press.
    private static void ReadPointer()
    {
        TouchPhase? phase = Input.Touches.Count == 1 ? Input.Touches[0].Phase : null;
        pointer = new Vector2(Input.MousePosition.X, Display.Height - Input.MousePosition.Y);
        IsPointerPressed = phase == TouchPhase.Began;
        isPointerHeld = phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
        isPointerReleased = phase == TouchPhase.Ended;
        if (IsPointerPressed)
        {
            (pressPoint, isPressOnButton) = (pointer, false);
        }
    }

    /// <summary>The list for the current depth, set up with the current state; none outside the pass.</summary>
    private static DrawList? CurrentList()
    {
        if (!isInPass)
        {
            return null;
        }

        int depth = Math.Clamp(Depth, short.MinValue, short.MaxValue);
        int order = (-depth * OrdersPerDepth) + Math.Min(GuiLayout.PanelNesting, OrdersPerDepth - 1);
        if (!Surfaces.TryGetValue(order, out GuiSurface? surface))
        {
            Surfaces[order] = surface = new GuiSurface(order);
            DrawSources.Add(surface);
        }

        DrawList list = surface.List;
        list.Placement = Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, Display.Height, 0);
        list.Matrix = new Matrix4x4(Matrix3x2.CreateTranslation(CurrentGroup.Origin) * Matrix);
        (list.Tint, list.Clip) = (Color, CurrentGroup.Clip);
        return list;
    }

    /// <summary>An open group: its corner before the matrix, and its clip in screen pixels.</summary>
    private readonly record struct Group(Vector2 Origin, Rect? Clip);
}
