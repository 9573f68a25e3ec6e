/*
 * Checks three ways of dressing a scene behind the action: parallax layers, objects aligned to a
 * camera, and background images with video and shake. Each test builds its own scene, changes the
 * camera or the component, and reads back the transform or the picture on screen.
 */
using OV;

namespace Quillon.Tests;

public class BackgroundTests : FrameworkTest
{
    /// <summary>
    /// The layer starts at x 1 and the camera moves to x 6. Depth 0 ignores the camera, leaving 1 +
    /// 2 from the offset; depth 0.5 gives 1 + 6 * 0.5 = 4. With a limit the camera counts as being
    /// at 4, so depth -1 gives 1 - 4 = -3.
    /// </summary>
    [Theory]
    [InlineData(""" "depth": 0, "xOffset": 2 """, 3)]
    [InlineData(""" "depth": 0.5 """, 4)]
    [InlineData(""" "depth": -1, "limitX": true, "maxX": 4 """, -3)]
    public void A_parallax_layer_moves_with_the_camera_by_its_depth(string fields, float x)
    {
        Start($$"""
            { "name": "Hills", "position": [1, 2, 3],
              "components": [{ "type": "Parallax2D", "xScroll": true, {{fields}} }] }
            """);
        Find<Transform>("MainCamera").Position = new Vector3(6, 7, -10);
        Step(2);

        AssertNear(new Vector3(x, 2, 3), Find<Transform>("Hills").Position);
    }

    [Fact]
    public void An_aligned_object_keeps_its_apparent_size_at_another_distance()
    {
        Start("""
            { "name": "View", "rotation": [20, 90, 0],
              "components": [{ "type": "Camera", "enabled": false }, { "type": "GameCamera" }] },
            { "name": "Card", "position": [4, 0, 0], "scale": [2, 1, 1],
              "components": [{ "type": "AlignToCamera", "cameraToAlignTo": "/View", "lockScale": true }] }
            """);
        AlignToCamera card = Find<AlignToCamera>("Card");
        card.Align();
        // The distance stands at 4 before this, so the second Align puts the card at x 8 and
        // doubles its scale from (2, 1) to (4, 2). The camera's pitch of 20 degrees neither lifts
        // nor tilts the card.
        card.distanceToCamera *= 2;
        card.Align();

        AssertNear(new Vector3(8, 0, 0), card.Transform.Position);
        AssertNear(Vector3.Right, card.Transform.Forward);
        Assert.Equal(new Vector2(4, 2), card.Transform.LocalScale.XY);
    }

    [Fact]
    public void A_video_background_replaces_its_still_and_a_shake_ends_at_rest()
    {
        // The borrowed files come before Start, because the scene refers to them by these paths.
        Borrow("resources/BackgroundCamera.json");
        Borrow("resources/BackgroundImageUI.json");
        Borrow("video/lights.avi");
        Start("""
            { "template": "resources/BackgroundCamera" },
            { "name": "Backdrop", "components": [
              { "type": "BackgroundImage", "backgroundImageSource": "VideoClip", "backgroundVideo": "video/lights.avi" }] }
            """);
        BackgroundImage backdrop = Find<BackgroundImage>("Backdrop");
        backdrop.SetImage(Texture2D.White);
        backdrop.TurnOn();
        UiRawImage picture = Assert.IsType<UiRawImage>(BackgroundImageUI.Instance?.rawImage);
        // Right after TurnOn the still is shown; the video's texture takes its place within the
        // next quarter of a second.
        Assert.Same(Texture2D.White, picture.Texture);

        backdrop.Shake(1, 0.5f);
        Run(0.25f);
        Assert.Same(Find<VideoPlayer>("Backdrop").Texture, picture.Texture);
        // The shake only enlarges the picture, by two percent at the most here, so a scale below 1
        // would fail. A quarter of a second after its end the scale must be exactly one again.
        Assert.InRange(picture.Transform.LocalScale.X, 1, 1.02f);
        Run(0.5f);
        Assert.Equal(Vector3.One, picture.Transform.LocalScale);

        backdrop.TurnOff();
        Assert.Same(BackgroundImageUI.Instance?.emptyTexture, picture.Texture);
    }
}
