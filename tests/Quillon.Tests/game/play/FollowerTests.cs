using OV;

namespace Quillon.Tests;

/// <summary>What the street offers Zeni as she comes up to Velka with Bix following at her heels.</summary>
public sealed class FollowerTests : FrameworkTest
{
    // Bix keeps up behind her, so where she stopped he often stood nearer her than Velka did, and his icons came instead.
    [Theory]
    [InlineData(225)]
    [InlineData(270)]
    [InlineData(315)]
    public void Velka_in_front_is_offered_before_the_robot_following_behind_and_he_still_is_when_faced(float around)
    {
        PlayShipped("scenes/03_StreetLevel_snow", 1280, 720);
        Player zeni = KickStarter.player!;
        Player bix = KickStarter.settingsManager.GetPlayerPrefab(1)!.GetSceneInstance()!;
        Hotspot velka = Scenes.FindAll<Hotspot>().First(found => found.Name == "Velka");
        Vector3 at = velka.Transform.Position with { Y = 0 };
        var away = new Vector3(MathF.Cos(around * MathF.PI / 180), 0, MathF.Sin(around * MathF.PI / 180));
        Assert.True(Navigation.FindNearest(at + (away * 1.6f), 1, out Vector3 stand));
        Assert.True(bix.GetFollowTarget() == zeni, "Bix should be following Zeni");

        zeni.Teleport(stand);
        zeni.SetLookDirection(at - stand, isInstant: true);
        bix.Teleport(stand + (away * 0.7f));
        Run(0.5f);
        Assert.Equal("Velka", zeni.hotspotDetector!.NearestHotspot?.Name);

        zeni.SetLookDirection(bix.Transform.Position - zeni.Transform.Position, isInstant: true);
        Run(0.5f);
        Assert.Equal("Bix", zeni.hotspotDetector!.NearestHotspot?.Name);
    }
}
