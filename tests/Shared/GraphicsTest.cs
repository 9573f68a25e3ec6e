using System.Runtime.CompilerServices;
using Quillon.Engine.Sdl;

namespace Quillon.Testing;

/// <summary>An engine test that draws with real OpenGL, offscreen.</summary>
public abstract class GraphicsTest : EngineTest
{
    protected GraphicsTest(int width = 320, int height = 180, Func<RuntimeOptions, RuntimeOptions>? configure = null)
        : this(new OffscreenGraphics(width, height), configure)
    {
    }

    private GraphicsTest(OffscreenGraphics offscreen, Func<RuntimeOptions, RuntimeOptions>? configure)
        : base(options => offscreen.AddTo(configure?.Invoke(options) ?? options)) => Offscreen = offscreen;

    protected OffscreenGraphics Offscreen { get; }

    public override void Dispose()
    {
        using (Offscreen)
        {
            base.Dispose();
        }
    }

    /// <summary>
    /// Runs a frame and returns its picture. With QUILLON_SHOTS set to a folder, also saves it there under a name.
    /// </summary>
    protected static Texture2D Shoot([CallerMemberName] string name = "")
    {
        Step();
        Texture2D picture = Display.Capture();
        if (Environment.GetEnvironmentVariable("QUILLON_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), picture.EncodePng());
        }

        return picture;
    }

    /// <summary>The pixel at which a camera shows a point of the world.</summary>
    protected static Color PixelAt(Texture2D picture, Camera camera, Vector3 point)
    {
        Vector3 place = camera.WorldToScreen(point);
        Assert.True(place.Z > 0 && camera.PixelRect.Contains(place.XY), $"{point} is out of view.");
        return picture.GetPixel((int)place.X, (int)place.Y);
    }

    protected static float Brightness(Color color) => (color.R + color.G + color.B) / 3;

    protected static void AssertColor(Color expected, Color actual, float tolerance = 0.03f) =>
        AssertNear(new Vector3(expected.R, expected.G, expected.B), new Vector3(actual.R, actual.G, actual.B), tolerance);
}
