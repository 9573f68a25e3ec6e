/*
 * Checks where the camera actions leave the main camera, both when their list plays out and when
 * EndCutscene cuts it short. Begin loads a list beside two game cameras and puts the main camera
 * on Near; each test then runs the list and reads the outcome from MainCamera or from a viewport.
 * The view is shared scene state, so a test that plays its list twice resets it by hand before the
 * second run.
 */
using OV;

namespace Quillon.Tests;

public sealed class CameraActionTests : RoomActionTest
{
    private const string Cameras = """
        { "name": "Near", "components": [{ "type": "Camera" }, { "type": "GameCamera" }] },
        { "name": "Far", "position": [9, 0, 0], "components": [{ "type": "Camera" }, { "type": "GameCamera" }] }
        """;

    private static MainCamera Main => Find<MainCamera>("MainCamera");

    /// <summary>
    /// Begin has already chosen Near, so a switch to it ends at about 0 s although transitionTime
    /// is 2, while Far takes the full 2 s.
    /// </summary>
    [Theory]
    [InlineData("ActionCamera", "Far", 2)]
    [InlineData("ActionCamera", "Near", 0)]
    [InlineData("ActionCameraCrossfade", "Far", 2)]
    public void A_switch_is_waited_for_or_skipped(string type, string camera, float seconds)
    {
        Begin($$"""{ "type": "{{type}}", "linkedCamera": "/{{camera}}", "transitionTime": 2, "willWait": true }""");
        Assert.Equal(seconds, TimeList(), 0.1f);
        AssertShows(camera);

        // Back to Near first, or the final check on Far would pass on what the watched run left
        // behind. The skip at 0.5 s then falls inside the 2 s transition.
        Main.SetGameCamera(Find<_Camera>("Near"));
        TheList.Interact();
        Run(0.5f);
        KickStarter.actionListManager.EndCutscene();
        Run(0.2f);
        AssertShows(camera);
        Assert.False(ListIsRunning);
    }

    [Fact]
    public void A_cutscene_returns_to_the_last_gameplay_camera()
    {
        Begin("""
            { "type": "ActionCamera", "linkedCamera": "/Far", "transitionTime": 0.5, "willWait": true },
            { "type": "ActionCamera", "returnToLast": true, "transitionTime": 0.5, "willWait": true }
            """);
        // Two waited transitions of 0.5 s each. The last gameplay camera is Near, which Begin set
        // before the list ran.
        Assert.Equal(1, TimeList(), 0.15f);
        AssertShows("Near");
    }

    [Fact]
    public void A_shake_and_a_fade_take_their_time_and_a_skip_leaves_their_result()
    {
        Begin("""
            { "type": "ActionCameraShake", "shakeIntensity": 67, "willWait": true },
            { "type": "ActionFade", "fadeType": "fadeOut", "willWait": true }
            """);
        // Neither action is given a duration above, so 1.5 s rests on their defaults added
        // together.
        Assert.Equal(1.5f, TimeList(), 0.15f);
        Assert.Equal(1, Main.GetFadeAlpha());

        // Clears the fade, so that an alpha of 1 at the end can only come from the skipped run.
        Main.FadeIn(0);
        TheList.Interact();
        Run(0.3f);
        Assert.True(Main.IsShaking());
        KickStarter.actionListManager.EndCutscene();
        Run(0.2f);
        Assert.Equal((false, 1), (Main.IsShaking(), Main.GetFadeAlpha()));
    }

    [Fact]
    public void Split_views_never_overlap()
    {
        Begin("""
            { "type": "ActionCameraSplit", "cam1": "/Near", "cam2": "/Far", "orientation": "Vertical", "mainIsTopLeft": true,
              "splitAmount1": 0.7 }
            """);
        TimeList();
        // Near takes 0.7 of the width and Far gets what is left, 1 - 0.7 = 0.3, without a
        // splitAmount2.
        Assert.Equal(0.3f, Find<Camera>("Far").Viewport.Width, 0.01f);
        Perform(new ActionCameraSplit { turnOff = true });
        Assert.Equal(1, Find<Camera>("MainCamera").Viewport.Width, 0.01f);
    }

    private static void AssertShows(string camera)
    {
        Step(2);
        AssertNear(Find<Transform>(camera).Position, Main.Transform.Position);
    }

    private void Begin(string actions)
    {
        StartWithList(actions, Cameras);
        // Has to follow StartWithList, because Near can be found only in a started scene. The
        // second that follows lets the view settle there.
        Main.SetGameCamera(Find<_Camera>("Near"));
        Run(1);
    }
}
