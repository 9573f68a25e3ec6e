using OV;

namespace Quillon;

/// <summary>Moves the lines said over the game below its part of the interface, so that a line never covers a button.</summary>
/// <remarks>A line hangs above the speaker's head, and in a close-up the head stands high enough for it to reach the
/// buttons at the top. The menus have been placed by the time this runs, and are drawn after it.</remarks>
public class KeepSpeechClear : Component
{
    public List<string> menuNames = [];

    /// <summary>Pixels between this part and a line moved below it.</summary>
    public float gap = 8;

    private UiRect? area;
    private UiCanvasGroup? group;

    protected override void OnCreated()
    {
        area = Transform as UiRect;
        group = Get<UiCanvasGroup>();
    }

    protected override void OnLateFrame()
    {
        if (area is null || group is { Alpha: 0 } || area.Canvas is not { IsActiveAndEnabled: true })
        {
            return;
        }

        Rect covered = GuiRect(area);
        foreach (string name in menuNames)
        {
            if (PlayerMenus.GetMenuWithName(name) is { } menu && menu.IsOn())
            {
                MoveBelow(menu, covered);
            }
        }
    }

    private void MoveBelow(Menu menu, Rect covered)
    {
        Rect line = menu.GetRect();
        if (!Overlap(line, covered))
        {
            return;
        }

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
