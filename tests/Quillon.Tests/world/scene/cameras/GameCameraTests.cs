/*
 * Checks the main camera and the kinds of game camera that it can show. StartWith builds one scene
 * with a target, a path, a second camera and the camera under test, called Shot, and makes Shot
 * the active one. The tests then move the target or call the main camera, let time run and read
 * the main camera's transform, viewport or fade, so most results pass through the main camera and
 * not the game camera itself.
 */
using System.Reflection;
using OV;

namespace Quillon.Tests;

public sealed class GameCameraTests : FrameworkTest
{
    /// <summary>
    /// Must match the position of Shot in StartWith, as the expected places are worked out from it.
    /// </summary>
    private static readonly Vector3 Rest = new(0, 2, -10);

    private static MainCamera Main => Find<MainCamera>("MainCamera");

    private static Transform Target => Find<Transform>("Target");

    /// <summary>
    /// The target goes from the origin to (4, 1, 2). An axis that stays locked keeps its rest
    /// value; an unlocked x gives 4 * 0.5 = 2 with the gradient, 1 when limited, and 4 - 1 = 3 with
    /// a freedom of one. TargetZ keeps the distance of ten: 2 - 10 = -8. The third-person camera
    /// stands two above and three behind its target.
    /// </summary>
    [Theory]
    [InlineData("GameCamera", "", 0, 2, -10)]
    [InlineData("GameCamera", """, "lockXLocAxis": false, "xGradient": 0.5""", 2, 2, -10)]
    [InlineData("GameCamera", """, "lockXLocAxis": false, "limitX": true, "constrainX": [-1, 1]""", 1, 2, -10)]
    [InlineData("GameCamera", """, "lockXLocAxis": false, "xLocConstrainType": "SideScrolling", "xFreedom": 1""", 3, 2, -10)]
    [InlineData("GameCamera", """, "lockYLocAxis": false, "lockZLocAxis": false, "zLocConstrainType": "TargetZ" """, 0, 3, -8)]
    [InlineData("GameCamera25D", "", 0, 2, -10)]
    [InlineData("GameCameraThirdPerson", """, "maxPitch": 0, "distance": 3""", 4, 3, -1)]
    public void Each_kind_follows_its_target_as_far_as_it_may(string kind, string fields, float x, float y, float z)
    {
        StartWith(kind, fields);
        Target.Position = new Vector3(4, 1, 2);
        Run(8);
        AssertNear(new Vector3(x, y, z), Main.Transform.Position, 0.02f);
    }

    [Fact]
    public void A_camera_that_looks_at_its_target_keeps_it_in_the_middle()
    {
        StartWith("GameCamera", """, "lockYRotAxis": false, "yRotConstrainType": "LookAtTarget", "dampSpeed": 5""");
        Target.Position = new Vector3(-6, 0, 0);
        Run(2);
        // The position stays locked, so the direction is measured from Rest; it includes the
        // downward tilt, not just the turn.
        AssertNear((Target.Position - Rest).Normalized, Main.Transform.Forward, 0.01f);
    }

    [Fact]
    public void A_flat_camera_scrolls_up_to_its_limit()
    {
        StartWith(
            "GameCamera2D",
            """, "lockHorizontal": false, "limitHorizontal": true, "constrainHorizontal": [-3, 3], "dampSpeed": 5""",
            isOrthographic: true);
        Target.Position = new Vector3(2, 1, 0);
        Run(3);
        AssertNear(Rest with { X = 2 }, Main.Transform.Position, 0.02f);
        // The second target lies beyond the limit of 3, where the camera must stop; the first, at
        // 2, is reached in full. The vertical stays locked, so the target's height has no effect.
        Target.Position = new Vector3(9, 1, 0);
        Run(3);
        AssertNear(Rest with { X = 3 }, Main.Transform.Position, 0.02f);
        Assert.True(Main.IsOrthographic());
    }

    [Fact]
    public void A_dragged_camera_moves_against_the_finger_within_its_limits()
    {
        StartWith(
            "GameCamera2DDrag", """, "xLock": "Limited", "minX": -1, "maxX": 1, "yLock": "Locked" """, isOrthographic: true);
        // The finger goes right and up, so the camera goes left, no further than -1. The locked
        // height must not change at all, hence the exact comparison.
        Hands.Drag(new Vector2(100, 100), new Vector2(600, 300), frames: 40);
        Play();
        Assert.InRange(Main.Transform.Position.X, -1, -0.1f);
        Assert.Equal(Rest.Y, Main.Transform.Position.Y);
    }

    [Fact]
    public void An_animated_camera_shows_the_frame_for_its_target_along_the_path()
    {
        StartWith("GameCameraAnimated", """
            , "animatedCameraType": "SyncWithTargetMovement", "pathToFollow": "/Route",
              "clip": { "type": "AnimationClip", "channels": [
                { "property": "position", "times": [0, 2], "values": [0, 2, -10, 0, 10, -10] }] }
            """);
        // The nearest point of the path is a quarter along its eight metres, though the target
        // stands off to the side. A quarter of the clip raises y from 2 to 2 + 8 / 4 = 4.
        Target.Position = new Vector3(2, 0, 5);
        Run(0.5f);
        AssertNear(Rest with { Y = 4 }, Main.Transform.Position, 0.05f);
    }

    [Fact]
    public void A_third_person_camera_comes_in_front_of_a_wall()
    {
        StartWith("GameCameraThirdPerson", """, "maxPitch": 0, "distance": 5, "collisionLayerMask": "All" """);
        // The wall stands at z -3, between the target and the camera's free place at -5, so the
        // camera has to come in to -2.2, just before it.
        new SceneObject("Wall").Add<BoxCollider>().Transform.Position = new Vector3(0, 2, -3);
        Run(0.2f);
        AssertNear(new Vector3(0, 2, -2.2f), Main.Transform.Position, 0.02f);
    }

    [Fact]
    public void A_timed_switch_blends_from_the_old_camera_to_the_new()
    {
        StartWith("GameCamera");
        // Shot is at x 0 and Other at x 8, so half of the one-second blend gives about 4. Once it
        // is over there is no camera to blend from, but Shot is still remembered as the last one
        // in gameplay.
        Main.SetGameCamera(Find<_Camera>("Other"), 1);
        Run(0.5f);
        AssertNear(Rest with { X = 4 }, Main.Transform.Position, 0.2f);
        Assert.Same(Find<_Camera>("Shot"), Main.GetTransitionFromCamera());

        Run(0.6f);
        AssertNear(Rest with { X = 8 }, Main.Transform.Position);
        Assert.Null(Main.GetTransitionFromCamera());
        Assert.Same(Find<_Camera>("Shot"), Main.GetLastGameplayCamera());
    }

    /// <summary>
    /// A shake of no duration must still move the view for a frame, and must also come to an end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void A_shake_moves_the_view_and_leaves_it_where_it_was(float duration)
    {
        StartWith("GameCamera");
        Main.Shake(1, duration, CameraShakeEffect.TranslateAndRotate);
        Step();
        Assert.NotEqual(Rest, Main.Transform.Position);
        Run(0.6f);
        Assert.False(Main.IsShaking());
        AssertNear(Rest, Main.Transform.Position);
    }

    [Fact]
    public void A_fade_in_can_take_over_from_an_unfinished_fade_out()
    {
        StartWith("GameCamera");
        Main.FadeOut(1);
        Run(0.5f);
        // Without a forced completion the fade in starts from the alpha reached, 0.5, and not from
        // full cover. It then needs just the remaining half of its second, so 0.6 is enough.
        Main.FadeIn(1, forceCompleteTransition: false);
        Step();
        Assert.Equal(0.5f, Main.GetFadeAlpha(), 0.06f);
        Run(0.6f);
        Assert.Equal((0, false), (Main.GetFadeAlpha(), Main.isFading()));
    }

    /// <summary>
    /// Three ways to have nothing to fade: a duration of 0, a negative one, and a screen that is
    /// already covered. The kept duration is read by reflection from the private field
    /// fadeDuration, so renaming that field breaks this test at run time and not when it is built.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(-1, false, false)]
    [InlineData(2, false, true)]
    public void A_fade_out_with_nothing_left_to_do_covers_at_once_and_keeps_no_duration(
        float duration, bool forced, bool fromCovered)
    {
        StartWith("GameCamera");
        if (fromCovered)
        {
            Main.FadeOut(0);
        }

        Main.FadeOut(duration, forced);
        Step();
        // The duration is the camera's own; nobody else reads it, but a fade that resumes from it would.
        float kept = (float)typeof(MainCamera).GetField("fadeDuration", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(Main)!;
        Assert.Equal((1f, false, 0f), (Main.GetFadeAlpha(), Main.isFading(), kept));
    }

    [Fact]
    public void The_screen_geometry_can_be_worked_out_step_by_step_from_outside()
    {
        StartWith("GameCamera");
        Settings.aspectRatioEnforcement = AspectRatioEnforcement.Fixed;
        // Half the window's own ratio leaves a playable area half as wide, with a bar of a quarter
        // on either side, whatever size the window has.
        Settings.wantedAspectRatio = 0.5f * OVScreen.width / OVScreen.height;
        Settings.renderBorderCamera = true;
        Assert.True(Main.SetAspectRatio());
        Main.CreateBorderCamera();
        Main.CalculatePlayableScreenArea();
        Main.CalculateEngineUIAspectRatioCorrection();
        Assert.Equal(new Rect(0.25f, 0, 0.5f, 1), Main.GetPlayableScreenArea(relativeToScreenSize: true));
        Assert.Equal(new Vector2(OVScreen.width / 4f, 0), Main.GetWindowViewportDifference());
        Assert.True(Scenes.FindByName("BorderCamera").Exists());

        int barEdge = (int)(OVScreen.width * 0.25f);
        // A point on the edge of the bar is moved one pixel inwards, into the playable area.
        Assert.Equal(barEdge + 1, MainCamera.LimitVector(new Vector2(barEdge, 50), 0.25f, 0).X);
    }

    [Fact]
    public void A_split_screen_shares_the_area_between_the_bars()
    {
        StartWith("GameCamera");
        Settings.aspectRatioEnforcement = AspectRatioEnforcement.Fixed;
        Settings.wantedAspectRatio = 0.5f * OVScreen.width / OVScreen.height;
        Step(2);
        (Camera view, Camera second) = (Find<Camera>("MainCamera"), Find<Camera>("Other"));
        // The shares apply to the area between the bars, which is x 0.25 and width 0.5. The first
        // camera gets the upper 0.75, so its viewport starts at y 0.25, and the second the 0.25
        // below it.
        Main.SetSplitScreen(Find<_Camera>("Shot"), Find<_Camera>("Other"), CameraSplitOrientation.Horizontal, true, 0.75f, 0.25f);
        Assert.Equal((new Rect(0.25f, 0.25f, 0.5f, 0.75f), new Rect(0.25f, 0, 0.5f, 0.25f)), (view.Viewport, second.Viewport));

        Main.RemoveSplitScreen();
        Assert.Equal((new Rect(0.25f, 0, 0.5f, 1), false), (view.Viewport, second.Enabled));
    }

    /// <summary>
    /// The extra fields are spliced in behind the target, so they have to start with a comma. The
    /// flag is written out by hand because C# prints a bool as True, which JSON does not accept.
    /// The short run at the end lets the camera settle before a test moves anything.
    /// </summary>
    private void StartWith(string kind, string fields = "", bool isOrthographic = false)
    {
        Start($$"""
            { "name": "Target" },
            { "name": "Route", "components": [{ "type": "Paths", "nodes": [[0, 0, 0], [8, 0, 0]] }] },
            { "name": "Other", "position": [8, 2, -10], "components": [{ "type": "Camera" }, { "type": "GameCamera" }] },
            { "name": "Shot", "position": [0, 2, -10], "components": [
              { "type": "Camera", "isOrthographic": {{(isOrthographic ? "true" : "false")}} }, { "type": "ClipPlayer" },
              { "type": "{{kind}}", "targetIsPlayer": false, "target": "/Target" {{fields}} }] }
            """);
        Main.SetGameCamera(Find<_Camera>("Shot"));
        Run(0.2f);
    }
}
