using OV;

namespace Quillon;

/// <summary>Moves the lines said over the game below its part of the interface, so that a line never covers a button or a
/// notice.</summary>
/// <remarks>A line hangs above the speaker's head, and in a close-up the head stands high enough for it to reach the
/// buttons at the top. The menus have been placed by the time this runs, and are drawn after it.</remarks>
public class KeepSpeechClear : Component
{
    public List<string> menuNames = [];

    /// <summary>Pixels between this part and a line moved below it.</summary>
    public float gap = 8;

    private readonly List<KeepSpeechClear> parts = [];
    private UiRect? area;
    private UiCanvasGroup? group;

    private bool IsShowing => area is not null && group is not { Alpha: 0 } && area.Canvas is { IsActiveAndEnabled: true };

    protected override void OnCreated()
    {
        area = Transform as UiRect;
        group = Get<UiCanvasGroup>();
    }

    protected override void OnLateFrame()
    {
        if (!IsShowing)
        {
            return;
        }

        foreach (string name in menuNames)
        {
            if (PlayerMenus.GetMenuWithName(name) is { } menu && menu.IsOn())
            {
                KeepClear(menu);
            }
        }
    }

    // Every part that shows is judged, and again after each move, as a line moved below one part may land on another.
    // Each move takes the line below a part that it can then no longer meet, so there are at most as many as parts.
    private void KeepClear(Menu menu)
    {
        parts.Clear();
        Scenes.Collect(parts);
        for (int moves = 0; moves < parts.Count && MoveBelowAnyPart(menu); moves++)
        {
        }
    }

    private bool MoveBelowAnyPart(Menu menu)
    {
        Rect line = menu.GetRect();
        foreach (KeepSpeechClear part in parts)
        {
            if (part.IsShowing && GuiRect(part.area!) is var covered && Overlap(line, covered))
            {
                MoveBelow(menu, line, covered, part.gap);
                return true;
            }
        }

        return false;
    }

    private static void MoveBelow(Menu menu, Rect line, Rect covered, float gap)
    {
        Rect safe = OVScreen.safeArea;
        Rect screen = safe with { Y = OVScreen.height - safe.YMax };
        var centre = new Vector2(line.Center.X, covered.YMax + gap + (line.Height / 2));
        menu.SetCentre((centre - screen.Position) / screen.Size);
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>The part's rectangle in pixels from the screen's top left, as the menus are measured.</summary>
    private static Rect GuiRect(UiRect rect)
    {
        Vector2 a = rect.LocalToScreen(rect.Rect.Min);
        Vector2 b = rect.LocalToScreen(rect.Rect.Max);
        float height = OVScreen.height;
        var min = new Vector2(MathF.Min(a.X, b.X), height - MathF.Max(a.Y, b.Y));
        return new Rect(min, Vector2.Abs(b - a));
    }
}
