/*
 * Puts small authored screens on display and compares the rectangles that come out with ones
 * worked out by hand. Tests describe objects in JSON, ShowCanvas or Show brings them up, and
 * OnScreen gives an object's rectangle in pixels, with y growing upwards from the bottom. Several
 * read it without a Step, so places must be right on demand and not just after the next frame. The
 * last two tests turn to the cost of an unchanged screen and to fading.
 */
namespace Quillon.Engine.Tests;

public sealed class UiLayoutTests : UiTest
{
    private const string Corner = """
        { "name": "A", "components": [{ "type": "UiRect", "anchor": "TopRight", "size": [100, 100] }] }
        """;

    /// <summary>
    /// On a screen of 1280 by 720, four margins count left, top, right, bottom: 1280 - 10 - 30 =
    /// 1240 wide, 40 above the bottom edge. Two margins count horizontal, then vertical. In the
    /// last row the anchors span the right half, 640 wide; sizeOffset makes that 600 about the
    /// middle at 960, and the shift of 5 puts the left edge at 665.
    /// </summary>
    [Theory]
    [InlineData("""  "margin": [10, 20, 30, 40]""", 10, 40, 1240, 660)]
    [InlineData("""  "size": [200, 100]""", 540, 310, 200, 100)]
    [InlineData("""  "anchor": "TopRight", "size": [64, 32], "margin": 16""", 1200, 672, 64, 32)]
    [InlineData("""  "anchor": "StretchBottom", "height": 80, "margin": [100, 20]""", 100, 20, 1080, 80)]
    [InlineData("""  "anchorMin": [0.5, 0], "sizeOffset": [-40, 0], "anchoredPosition": [5, 0]""", 665, 0, 600, 720)]
    public void Rectangles_are_in_place_as_soon_as_their_canvas_is(string values, float x, float y, float width, float height)
    {
        ShowCanvas($$"""{ "name": "A", "components": [{ "type": "UiRect", {{values}} }], "children": [{ "name": "B" }] }""");

        Assert.Equal(new Rect(x, y, width, height), OnScreen("A"));
        // B has no UiRect of its own and fills its parent.
        Assert.Equal(OnScreen("A"), OnScreen("B"));
    }

    /// <summary>
    /// 2560 by 360 is twice the width and half the height of 1280 by 720. Expand takes the larger
    /// factor and Shrink the smaller. Blend follows the width at weight 0, and at 0.5 gives the
    /// geometric mean of 2 and 0.5, which is 1 and not 1.25.
    /// </summary>
    [Theory]
    [InlineData(UiScreenMatch.Expand, 0, 2)]
    [InlineData(UiScreenMatch.Shrink, 0, 0.5f)]
    [InlineData(UiScreenMatch.Blend, 0, 2)]
    [InlineData(UiScreenMatch.Blend, 0.5f, 1)]
    public void The_scaler_follows_the_screen(UiScreenMatch match, float weight, float factor)
    {
        UiCanvas canvas = ShowCanvas(Corner);
        canvas.SceneObject.Add<UiCanvasScaler>(scaler => (scaler.ScreenMatch, scaler.MatchWeight) = (match, weight));
        Display.SetResolution(2560, 360, fullScreen: false);
        Step();

        Assert.Equal(new Rect(new Vector2(2560, 360) - new Vector2(100 * factor), new Vector2(100 * factor)), OnScreen("A"));
    }

    [Fact]
    public void A_rectangle_moved_as_a_transform_keeps_its_new_distance_from_its_anchor()
    {
        ShowCanvas(Corner);
        UiRect rect = Find<UiRect>("A");
        // This is 80 left of and 20 below the corner at (1280, 720); on the 1000 by 500 screen the
        // same distance gives (920, 480).
        rect.Position = new Vector3(1200, 700, 0);
        Display.SetResolution(1000, 500, fullScreen: false);
        Step();

        Assert.Equal(new Vector2(-80, -20), rect.AnchoredPosition);
        AssertNear(new Vector3(920, 480, 0), rect.Position);
    }

    [Fact]
    public void A_screen_put_into_another_canvas_fills_its_new_parent()
    {
        ShowCanvas("""{ "name": "Area", "components": [{ "type": "UiRect", "margin": 100 }] }""");
        Transform screen = Show(AllControls).Transform;
        screen.SetParent(Find<UiRect>("Area"));
        screen.LocalPosition = Vector3.Zero;

        Assert.Equal(OnScreen("Area"), OnScreen("Screen"));
    }

    /// <summary>
    /// Last comes second, as the inactive and the ignored child take no room. In the first row x =
    /// 10 + 100 + 5 = 115 and y = 300 - 10 - 40 = 250. In the grid two cells of 150 fit side by
    /// side into 400, but two of 250 do not, so Last drops to a second row at 300 - 60 - 20 - 60 =
    /// 160.
    /// </summary>
    [Theory]
    [InlineData("""  "type": "UiHorizontalLayout", "padding": 10, "spacing": 5""", 115, 250, 50, 40)]
    [InlineData("""  "type": "UiHorizontalLayout", "childWidth": "Fill", "childHeight": "Fill" """, 200, 0, 200, 300)]
    [InlineData("""  "type": "UiVerticalLayout", "alignment": "LowerRight", "spacing": 5""", 350, 0, 50, 40)]
    [InlineData("""  "type": "UiGridLayout", "cellSize": [150, 60], "spacing": [10, 20]""", 160, 240, 150, 60)]
    [InlineData("""  "type": "UiGridLayout", "cellSize": [250, 60], "spacing": [10, 20]""", 0, 160, 250, 60)]
    public void Layouts_place_the_active_children(string layout, float x, float y, float width, float height)
    {
        ShowCanvas($$"""
            { "components": [{ "type": "UiRect", "anchor": "BottomLeft", "size": [400, 300] }, { {{layout}} }], "children": [
              { "components": [{ "type": "UiRect", "size": [100, 20] }] },
              { "active": false, "components": [{ "type": "UiRect", "size": [70, 70] }] },
              { "components": [{ "type": "UiLayoutItem", "ignore": true }] },
              { "name": "Last", "components": [{ "type": "UiRect", "size": [50, 40] }] }] }
            """);

        Assert.Equal(new Rect(x, y, width, height), OnScreen("Last"));
    }

    [Fact]
    public void A_fitted_panel_follows_its_text_and_wraps_it_at_its_greatest_width()
    {
        ShowCanvas("""
            { "name": "Panel", "components": [
                { "type": "UiHorizontalLayout", "padding": 10, "childWidth": "Preferred", "childHeight": "Preferred" },
                { "type": "UiSizeFitter", "maxWidth": 300 }],
              "children": [{ "name": "Text", "components": [{ "type": "UiText", "text": "Short" }] }] }
            """);
        (UiRect panel, UiText text) = (Find<UiRect>("Panel"), Find<UiText>("Text"));
        Vector2 line = text.PreferredSize;
        Assert.True(panel.Size.IsNear(line + new Vector2(20)));

        text.Text = "Long enough to need a second line";
        panel.ForceLayout();
        Assert.True(panel.Size.IsNear(new Vector2(300, (2 * line.Y) + 20)));
    }

    [Fact]
    public void A_screen_that_does_not_change_is_not_laid_out_again_and_allocates_nothing()
    {
        Show(AllControls);
        Play(Script.MoveMouse(Middle("Button")).WaitFrames(3));
        (UiCanvas canvas, UiText label) = (Find<UiCanvas>("Screen"), Find<UiText>("Label"));
        // Builds the draw list once before measuring, so that its first cost does not count
        // against the loop.
        canvas.GetDrawList();

        int runs = UiLayoutPass.RunCount;
        long bytes = Allocations.Of(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                label.Text = "Play";
                Step();
                canvas.GetDrawList();
            }
        });

        Assert.Equal((runs, 0L), (UiLayoutPass.RunCount, bytes));

        // Read before the button goes. The toggle's move to this place shows that a real change
        // still brings a new layout.
        Vector2 place = Middle("Button") + new Vector2(0, 5);
        Find<UiRect>("Button").SceneObject.SetActive(false);
        Step();
        Assert.Equal(place, Middle("Toggle"));
    }

    [Fact]
    public void A_fade_runs_while_paused_and_lands_exactly()
    {
        Show(AllControls);
        UiCanvasGroup group = Find<UiCanvasGroup>("Screen");
        Clock.TimeScale = 0;
        group.StartMachine(UiFade.To(group, 0.3f, seconds: 0.4f));

        Run(0.2f);
        // Halfway through the 0.4 s the alpha is about 1 - 0.7 / 2 = 0.65. Past the end it must
        // equal 0.3, with no remainder from the last step.
        Assert.InRange(group.Alpha, 0.6f, 0.72f);
        Run(0.25f);
        Assert.Equal(0.3f, group.Alpha);
    }
}
