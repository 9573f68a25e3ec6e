/*
 * Plays a timeline with one white fade shot and reads the brightness of the middle pixel, which
 * stands for the weight of the overlay as long as the scene behind it is black.
 */
using OV;

namespace Quillon.Tests;

public sealed class TimelineFadeTests : PictureTest
{
    [Fact]
    public void A_fade_shot_covers_the_screen_as_far_as_its_weight_and_uncovers_it_when_it_ends()
    {
        Start("""
            { "name": "Director", "components": [{ "type": "TimelineDirector", "timeline": { "type": "Timeline", "tracks": [
              { "type": "CameraFadeTrack", "clips": [{ "type": "CameraFadeShot", "duration": 2, "easeIn": 1 }] }] } }] }
            """);
        var director = Find<TimelineDirector>("Director");
        ((CameraFadeShot)director.Timeline!.Tracks[0].Clips[0]).overlayTexture = Texture2D.White;
        director.Play();

        List<float> seen = [];
        // The looks fall at 0.5, 1.5 and 2.5 seconds: half way through easeIn, at full weight, and
        // after the 2 second clip.
        foreach (float seconds in new[] { 0.5f, 1, 1 })
        {
            Run(seconds);
            Texture2D picture = Capture();
            seen.Add(MathF.Round(Brightness(picture.GetPixel(Width / 2, Height / 2)), 1));
        }

        Assert.Equal([0.5f, 1, 0], seen);
    }
}
