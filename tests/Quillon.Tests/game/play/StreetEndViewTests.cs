using OV;

namespace Quillon.Tests;

/// <summary>Looks through the shipped street's cameras at either end of their travel, as a player walking to its ends sees it.</summary>
public sealed class StreetEndViewTests : FrameworkTest
{
    private const int Across = 40;

    // In metres past the floor's end: the snow banks keep a stride off the floor, and the pavement between shows.
    private const float PastTheBank = 0.9f;

    // The floor's ends follow the cameras' view at 4:3; a wider picture showed 1-1.5 m more pavement and road past them at
    // either end, where nobody could walk, as if the street went on (3.0 % of the picture at the left end, 3.2 % at the right,
    // past the stride the banks now keep). Snow banks close the street there.
    [Theory]
    [InlineData(1024, 768, -1)]
    [InlineData(1024, 768, 1)]
    [InlineData(1280, 720, -1)]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, -1)]
    [InlineData(1920, 1080, 1)]
    public void At_either_end_of_the_street_the_picture_shows_no_street_past_the_floors_end(int width, int height, int side)
    {
        PlayShipped("scenes/03_StreetLevel_snow", width, height);
        Assert.True(Navigation.FindNearest(new Vector3(side * 20, 0, 1), 10, out Vector3 end));
        KickStarter.player!.Teleport(end);
        Run(4);
        var camera = Assert.IsType<GameCamera>(KickStarter.mainCamera!.attachedCamera);
        float travelEnd = side < 0 ? camera.constrainX.X : camera.constrainX.Y;
        Assert.True(MathF.Abs(camera.Transform.Position.X - travelEnd) < 0.05f, $"the camera at {camera.Transform.Position} is short of {travelEnd}");

        MeshRenderer[] drawn = Array.FindAll(
            Scenes.FindAll<MeshRenderer>(),
            renderer => renderer.IsActiveAndEnabled && renderer.Mesh is not null && !renderer.Transform.IsChildOf(KickStarter.player.Transform));
        List<Vector3> bare = [];
        for (int sample = 0; sample < Across * Across; sample++)
        {
            var point = new Vector2((sample % Across) + 0.5f, (sample / Across) + 0.5f) / Across;
            Ray ray = KickStarter.CameraMain!.ViewportToRay(point);
            (MeshRenderer? renderer, float distance) = SceneRays.NearestHit(drawn, ray);
            Vector3 hit = ray.Origin + (ray.Direction * distance);
            if (renderer is not null && IsStreetPastTheEnd(hit, side))
            {
                bare.Add(hit);
            }
        }

        Assert.True(
            bare.Count <= Across * Across / 100,
            $"{bare.Count / (float)(Across * Across):P1} of the picture is street past the floor's end, as at {string.Join(", ", bare.Take(5))}");
    }

    // Pavement or road in front of the house fronts, farther out along the street than the floor reaches.
    private static bool IsStreetPastTheEnd(Vector3 hit, int side)
    {
        if (hit.Y > 0.05f || hit.Z > 5.1f || !Navigation.FindNearest(hit, 30, out Vector3 floor))
        {
            return false;
        }

        Vector3 past = hit - floor;
        return past.Length() > PastTheBank && side * past.X > MathF.Abs(past.Z);
    }
}
