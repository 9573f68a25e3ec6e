/*
 * Subscribes to the camera shake in two successive runs and shakes once in the second, so a
 * listener that outlived the restart would add a "first" entry.
 */
using OV;

namespace Quillon.Tests;

public sealed class EventHubTests : FrameworkTest
{
    [Fact]
    public void A_listener_of_one_run_hears_nothing_of_the_next()
    {
        var heard = new List<string>();
        Start();
        EventManager.OnShakeCamera += (intensity, _) => heard.Add($"first {intensity}");
        Restart();
        Start();
        EventManager.OnShakeCamera += (intensity, _) => heard.Add($"second {intensity}");
        KickStarter.mainCamera?.Shake(1, 1, CameraShakeEffect.Translate);
        Assert.Equal(["second 1"], heard);
    }
}
