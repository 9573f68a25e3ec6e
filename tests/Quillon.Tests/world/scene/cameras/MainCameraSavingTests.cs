/*
 * Checks that the main camera's save data brings back a shared screen in each of three layouts,
 * and falls back to a single full view when the second camera no longer exists. The test records
 * the untouched viewport and depth, shares the screen, saves, clears it and loads, then destroys a
 * camera and loads the same data again.
 */
using OV;

namespace Quillon.Tests;

public class MainCameraSavingTests : FrameworkTest
{
    [Theory]
    [InlineData(CameraSplitOrientation.Horizontal)]
    [InlineData(CameraSplitOrientation.Vertical)]
    [InlineData(CameraSplitOrientation.Overlay)]
    public void A_shared_screen_is_restored_unless_its_second_camera_is_gone(CameraSplitOrientation layout)
    {
        Start($"{CameraNamed("First", 1)}, {CameraNamed("Second", 2)}");
        (_Camera first, _Camera second) = (Find<_Camera>("First"), Find<_Camera>("Second"));
        (MainCamera main, Camera view) = (Find<MainCamera>("MainCamera"), Find<Camera>("MainCamera"));
        (Rect whole, float depth) = (view.Viewport, view.Depth);
        if (layout == CameraSplitOrientation.Overlay)
        {
            // The cameras are passed the other way round here, so that First ends up as the
            // attached camera in this layout too.
            main.SetBoxOverlay(second, first, new Rect(0.3f, 0.6f, 0.2f, 0.4f));
        }
        else
        {
            main.SetSplitScreen(first, second, layout, isTopLeft: true, 0.3f, 0.6f);
        }

        Rect shared = view.Viewport;
        PlayerData saved = main.SaveData(new PlayerData());
        main.RemoveSplitScreen();
        main.LoadData(saved);
        // Guards the test itself: if sharing had left the viewport whole, the next comparison
        // would prove nothing.
        Assert.NotEqual(whole, shared);
        Assert.Equal((shared, first, true), (view.Viewport, main.attachedCamera, Find<Camera>("Second").Enabled));

        second.SceneObject.DestroyNow();
        // The screen is still shared from the first load, so this one has to undo that as well,
        // down to the depth.
        main.LoadData(saved);
        Assert.Equal((whole, first, depth), (view.Viewport, main.attachedCamera, view.Depth));
    }

    private static string CameraNamed(string name, int id) => $$"""
        { "name": "{{name}}", "components": [
          { "type": "Camera" }, { "type": "GameCamera" }, { "type": "ConstantID", "constantID": {{id}} }] }
        """;
}
