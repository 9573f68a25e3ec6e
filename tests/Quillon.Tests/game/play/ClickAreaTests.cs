using OV;

namespace Quillon.Tests;

/// <summary>Points on shipped things, where they are drawn, and the hotspot that a click there names.</summary>
public sealed class ClickAreaTests : FrameworkTest
{
    // Points on the paper's own quad, whose corners lie at ±0.5: its middle and near each corner.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-0.4f, -0.4f)]
    [InlineData(0.4f, -0.4f)]
    [InlineData(-0.4f, 0.4f)]
    [InlineData(0.4f, 0.4f)]
    public void A_click_anywhere_on_the_drawn_paper_names_the_paper(float across, float along)
    {
        PlayShipped("scenes/Archive", 1280, 720);
        Hotspot paper = Scenes.FindAll<Hotspot>().First(found => found.Name == "Drawing");
        Assert.True(Navigation.FindNearest(paper.walkToMarker!.Transform.Position, 3, out Vector3 place));
        KickStarter.player!.Teleport(place);
        Run(1.5f);

        Camera camera = KickStarter.CameraMain!;
        Transform drawn = Scenes.FindByName("Props")!.Transform.Find("Drawing/Paper")!;
        Vector2 point = camera.WorldToScreen(drawn.TransformPoint(new Vector3(across, along, 0))).XY;
        Hotspot? found = PointerRay.FindHotspotBehind(camera, point, KickStarter.playerInteraction.HotspotLayerMask, 100);

        Assert.Equal("Paper", found?.hotspotName);
    }
}
