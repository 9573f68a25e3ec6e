using Quillon.Engine.Sdl;

namespace Quillon.Tests;

/// <summary>A bare game that draws with real OpenGL, offscreen, for what the framework draws itself.</summary>
public abstract class PictureTest : MenuTest
{
    protected const int Width = 320, Height = 180;

    private readonly OffscreenGraphics offscreen;

    protected PictureTest(int width = Width, int height = Height)
        : this(new OffscreenGraphics(width, height))
    {
    }

    private PictureTest(OffscreenGraphics offscreen)
        : base(options => offscreen.AddTo(options)) => this.offscreen = offscreen;

    public override void Dispose()
    {
        using (offscreen)
        {
            base.Dispose();
        }
    }

    /// <summary>Runs a frame and returns its picture, whose Y runs up the screen.</summary>
    protected static Texture2D Capture()
    {
        Step();
        return Display.Capture();
    }

    protected static float Brightness(Color color) => (color.R + color.G + color.B) / 3;
}
