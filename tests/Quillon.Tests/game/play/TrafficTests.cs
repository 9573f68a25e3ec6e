/*
 * Places the shipped cabs by hand at points along their routes and checks that their screen boxes
 * stay clear of the button bar. The test sweeps two cameras over their horizontal reach; for each
 * stand PassesBehind slides a cab from start to end, and OnScreen turns its meshes into one
 * rectangle to compare with the bar. No frame runs during the sweep.
 */
using OV;
using static Quillon.Tests.IconsOnScreen;

namespace Quillon.Tests;

/// <summary>Flies the shipped street's cabs along their routes, seen through each camera of free play.</summary>
public sealed class TrafficTests : FrameworkTest
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void No_cab_passes_behind_the_buttons_in_the_corner(int width, int height)
    {
        PlayShipped("scenes/03_StreetLevel_snow", width, height);

        Rect buttons = ScreenRectOf(Find<UiRect>("Bar"));
        List<string> faults = [];
        foreach (string view in (string[])["West", "East"])
        {
            Camera camera = Find<Camera>(view);
            Vector2 reach = Find<GameCamera>(view).constrainX;
            // Quarter steps: a reach of 0 to 8 is seen from 0, 2, 4, 6 and 8. The reach must have
            // some width, or x would never advance.
            for (float x = reach.X; x <= reach.Y; x += (reach.Y - reach.X) / 4)
            {
                camera.Transform.Position = camera.Transform.Position with { X = x };
                // AddRange runs the query at once, while the camera still stands at this x. Faults
                // are gathered, so a failure lists them together.
                faults.AddRange(
                    Find<RandomFlyingVehicles>("Traffic").vehicles
                        .Where(vehicle => PassesBehind(vehicle, camera, buttons))
                        .Select(vehicle => $"{vehicle.movingObject?.Parent?.Name} seen from {view} at x {x}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static bool PassesBehind(RandomFlyingVehicles.Vehicle vehicle, Camera camera, Rect buttons)
    {
        Transform cab = vehicle.movingObject!;
        (Vector3 from, Vector3 to) = (vehicle.startObject!.Position, vehicle.endObject!.Position);
        for (float share = 0; share <= 1; share += 0.01f)
        {
            // The cab is moved and turned before it is measured, since its bounds depend on both.
            cab.Position = Maths.Lerp(from, to, share);
            cab.LookAt(to);
            if (OnScreen(cab, camera) is { } box && Meet(box, buttons))
            {
                return true;
            }
        }

        return false;
    }

    // Null while any corner is behind the camera, where the cab cannot be seen whole.
    private static Rect? OnScreen(Transform cab, Camera camera)
    {
        (Vector2 low, Vector2 high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        // The extremes start inverted, so the first part's box replaces both.
        foreach (MeshRenderer part in cab.SceneObject.GetAllInChildren<MeshRenderer>())
        {
            if (FacesOnScreen.ScreenBoxOf(part.Bounds, camera) is not { } box)
            {
                return null;
            }

            (low, high) = (Vector2.Min(low, box.Min), Vector2.Max(high, box.Max));
        }

        return new Rect(low, high - low);
    }
}
