/*
 * Checks the camera's conversions between world, screen and viewport, and the share of the
 * viewport that a box covers. The camera is created at the origin looking along positive z, and
 * the tests set its lens and pose directly. Expected values come from simple geometry: a field of
 * view of 90 degrees sees as far up as the point is deep.
 */
using Quillon.Testing;

namespace Quillon.Engine.Tests;

public sealed class CameraTests : EngineTest
{
    private readonly Camera camera = new SceneObject("Camera").Add<Camera>();

    [Fact]
    public void Points_land_where_the_lens_puts_them_even_when_disabled_and_headless()
    {
        (camera.Enabled, camera.FieldOfView, camera.Viewport) = (false, 90, new Rect(0.5f, 0, 0.5f, 1));

        // The viewport is the right half of a 1280 by 720 screen, with its middle at x = 960. At
        // depth 10 the view reaches 10 up, so y = 10 is the top edge, and 5 to the side is half of
        // 360 pixels.
        AssertNear(new Vector3(960 + 180, 720, 10), camera.WorldToScreen(new Vector3(5, 10, 10)), 0.01f);
        // The third value is the depth along the view, negative behind the camera.
        Assert.Equal(-3, camera.WorldToScreen(new Vector3(0, 0, -3)).Z, 1e-4f);
        Assert.Equal(-1, camera.ProjectionMatrix[3, 2]);

        (camera.UsesPhysicalProperties, camera.LensShift) = (true, new Vector2(0.25f, 0));
        // A shift of 0.25 moves the point on the axis from the middle, 0.5, to 0.25.
        AssertNear(new Vector3(0.25f, 0.5f, 10), camera.WorldToViewport(new Vector3(0, 0, 10)));
    }

    [Theory]
    [InlineData(-1, -1, 9, 1, 1, 11, float.NaN)]
    [InlineData(-1, -1, -5, 1, -1, 20, 0.475f)]
    [InlineData(-1, -1, -12, 1, 1, -8, 0)]
    public void A_box_covers_the_share_of_the_viewport_that_its_part_in_front_of_the_camera_does(
        float minX, float minY, float minZ, float maxX, float maxY, float maxZ, float top)
    {
        camera.FieldOfView = 90;
        var box = Bounds.FromMinMax(new Vector3(minX, minY, minZ), new Vector3(maxX, maxY, maxZ));

        Rect share = camera.ViewportShareOf(box);

        // Wholly in front, the corners are enough; a floor from behind the camera fills the view's foot up to its far edge.
        if (float.IsNaN(top))
        {
            // The three lowest bits of i choose the near or far side on each axis, which yields
            // all eight corners.
            Vector3[] corners = [.. Enumerable.Range(0, 8).Select(i => camera.WorldToViewport(
                box.Min + (box.Size * new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1))))];
            AssertNear(new Vector3(corners.Min(c => c.X), corners.Min(c => c.Y), 0), new Vector3(share.Min, 0));
            AssertNear(new Vector3(corners.Max(c => c.X), corners.Max(c => c.Y), 0), new Vector3(share.Max, 0));
        }
        else
        {
            AssertNear(Vector3.Zero, new Vector3(share.Min, 0));
            // The floor's far edge is 1 below the camera at depth 20, so it lies at 0.5 - 0.5/20 =
            // 0.475. A box wholly behind the camera has an empty share.
            AssertNear(new Vector3(top == 0 ? 0 : 1, top, 0), new Vector3(share.Max, 0));
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 0.4f)]
    public void Screen_points_and_rays_lead_back_to_the_world(bool orthographic, float shift)
    {
        (camera.IsOrthographic, camera.Viewport) = (orthographic, new Rect(0.1f, 0.2f, 0.7f, 0.6f));
        (camera.Transform.Position, camera.Transform.Euler) = (new Vector3(3, 4, -9), new Vector3(20, -15, 5));
        Matrix4x4 projection = camera.ProjectionMatrix;
        // An entry in this place shifts the picture sideways, so the way back has to use the
        // matrix itself and not just the field of view.
        projection[0, 2] = shift;
        camera.ProjectionMatrix = projection;
        var point = new Vector3(1, 2, 3);

        Vector3 onScreen = camera.WorldToScreen(point);
        Ray ray = camera.ScreenToRay(onScreen.XY);

        AssertNear(point, camera.ScreenToWorld(onScreen));
        // Measured from the ray's own origin, which need not be the camera's position; the point
        // is met only if the ray runs through it.
        AssertNear(point, ray.PointAt(Vector3.Distance(ray.Origin, point)));
    }
}
