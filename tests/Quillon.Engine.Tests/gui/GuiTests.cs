/*
 * Tests the immediate-mode GUI through what it draws and how it answers input. OnGui attaches a
 * GuiDrawer whose callback runs in the engine's GUI pass, so nothing happens until a step. Tests
 * then read the draw lists, or feed clicks, drags and keys through the ScriptedInput that the
 * constructor installs by restarting the engine.
 */
namespace Quillon.Engine.Tests;

public sealed class GuiTests : EngineTest
{
    private readonly ScriptedInput input = new();

    public GuiTests() => Restart(options => options with { InputSource = input });

    [Fact]
    public void Lower_depths_lie_in_front_and_one_component_s_state_does_not_reach_the_next()
    {
        // Sets depth, colour and scale and leaves its group open; none of this may reach the
        // second drawer.
        OnGui(() =>
        {
            (Gui.Depth, Gui.Color, Gui.Matrix) = (-1, Color.Red, Matrix3x2.CreateScale(2));
            Gui.BeginGroup(new Rect(10, 10, 20, 20));
            Gui.DrawTexture(new Rect(5, 5, 100, 100), Texture2D.White);
        });
        OnGui(() => Gui.DrawTexture(new Rect(0, 0, 100, 40), Texture2D.White, GuiFit.ScaleToFit));
        Step();

        DrawList[] backToFront = [.. DrawSources.All.OrderBy(source => source.SortingOrder).Select(s => s.GetDrawList())];
        // The group cuts the red square to 15 by 15 at (15, 15), which the scale doubles to 30 by
        // 30 at (30, 30). The white one is fitted into 100 by 40 as a centred 40 by 40. It comes
        // first, at the back, because its depth is higher than -1.
        Assert.Equal([new Rect(30, 0, 40, 40), new Rect(30, 30, 30, 30)], backToFront.Select(Extent));
        Assert.Equal([Color.White, Color.Red], backToFront.Select(list => list.Vertices[0].Color.ToColor()));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100, 100)]
    [InlineData(TextAnchor.MiddleCenter, 300, 200)]
    [InlineData(TextAnchor.LowerRight, 500, 300)]
    [InlineData(TextAnchor.UpperRight, 500, 100)]
    public void Text_sits_at_its_anchor(TextAnchor anchor, float x, float y)
    {
        OnGui(() => Gui.Label(new Rect(100, 100, 400, 200), "H", new GuiStyle { Alignment = anchor }));
        Step();

        // The glyph's centre lies about half its size away from the corner or edge it is set
        // against, hence the allowance of 12.
        Assert.InRange(Vector2.Distance(Extent(DrawSources.All[0].GetDrawList()).Center, new Vector2(x, y)), 0, 12);
    }

    [Fact]
    public void A_window_s_button_is_clicked_once_and_the_window_is_dragged_by_the_rest()
    {
        var window = new Rect(100, 100, 260, 21);
        int clicks = 0;
        OnGui(() => window = GuiLayout.Window(10, window, "Status", () => clicks += GuiLayout.Button("Go") ? 1 : 0));
        // The window returns its laid-out size only after a step, and the button's place is
        // measured from its new lower edge.
        Step();
        Vector2 button = Flip(new Vector2(200, window.YMax - 15));
        Vector2 title = Flip(new Vector2(200, 110));

        // Only the first click may count: the second uses another mouse button, and the drag that
        // starts on the button ends off it. That drag must not move the window either. The last
        // one moves it by (50, 30), as input counts y upwards and the GUI downwards.
        input.Click(button).Click(button, button: 1).Drag(button, title).Drag(title, title + new Vector2(50, -30));
        RunUntil(() => input.IsIdle);

        Assert.Equal((1, new Vector2(150, 130)), (clicks, window.Position));
    }

    [Fact]
    public void Each_key_press_is_seen_once()
    {
        List<KeyEvent> seen = [];
        OnGui(() => seen.AddRange(Gui.KeyPresses));
        // The key is held for three frames but must give one event, and the typed letter arrives
        // as a character with no key.
        input.Press(Key.Digit1, frames: 3).Type("é");
        Step(10);

        Assert.Equal([new KeyEvent(Key.Digit1, true), new KeyEvent(Key.None, true, Character: 'é')], seen);
    }

    [Fact]
    public void Steady_text_allocates_nothing()
    {
        var style = new GuiStyle { WordWrap = true };
        OnGui(() => Gui.Label(new Rect(Vector2.Zero, style.Measure("<b>Snow</b> 雪 falls", 40)), "<b>Snow</b> 雪 falls", style));
        // The first steps fill whatever is kept between frames, so that only the steady state is
        // measured. Measure runs inside the callback and must not allocate either.
        Step(5);

        Assert.Equal(0, Allocations.Of(() => Step(20)));
    }

    private static void OnGui(Action draw) => new SceneObject("Gui").Add<GuiDrawer>().Draw = draw;

    private static Vector2 Flip(Vector2 point) => new(point.X, Display.Height - point.Y);

    /// <summary>
    /// Gives the smallest box around the rounded vertices. The list must hold at least one, because
    /// Aggregate without a seed throws on an empty sequence.
    /// </summary>
    private static Rect Extent(DrawList list)
    {
        Vector2[] corners = [.. list.Vertices.ToArray().Select(vertex => Vector2.Round(vertex.Position.XY))];
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}

internal sealed class GuiDrawer : Component
{
    public Action? Draw { get; set; }

    protected override void OnGui() => Draw?.Invoke();
}
