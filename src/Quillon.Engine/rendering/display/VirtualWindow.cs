namespace Quillon.Engine;

/// <summary>A window that nobody sees, for headless and offscreen runs.</summary>
public sealed class VirtualWindow(int width = 1280, int height = 720) : IWindow
{
    public Resolution Resolution { get; private set; } = new(width, height);

    public IReadOnlyList<Resolution> Resolutions { get; set; } = [new(1024, 768), new(1280, 720), new(1920, 1080)];

    public bool FullScreen { get; private set; }

    /// <summary>Can be turned off to run frames quickly between the ones whose picture is wanted.</summary>
    public bool IsVisible { get; set; } = true;

    public int VSyncCount { get; set; } = 1;

    public bool KeepsAwake { get; set; }

    public void SetResolution(int width, int height, bool fullScreen) =>
        (Resolution, FullScreen) = (new Resolution(width, height), fullScreen);

    public void Present(IDeviceTexture frame)
    {
        // The frame stays in its render target, where Display.Capture finds it.
    }
}
