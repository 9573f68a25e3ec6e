namespace Quillon.Engine;

/// <summary>A size in pixels that the display offers, with its refresh rate in hertz.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate = 60)
{
    public override string ToString() => $"{Width} x {Height} @ {RefreshRate}Hz";
}

/// <summary>Where the picture is shown.</summary>
public interface IWindow
{
    /// <summary>The size of the picture in pixels, which in full screen may be less than the display's.</summary>
    Resolution Resolution { get; }

    /// <summary>The sizes on offer, smallest first.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }

    bool FullScreen { get; }

    /// <summary>False while nobody can see the picture, so that drawing it can be skipped.</summary>
    bool IsVisible { get; }

    /// <summary>The number of display refreshes to wait for between frames.</summary>
    int VSyncCount { get; set; }

    bool KeepsAwake { get; set; }

    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>Shows a finished frame.</summary>
    void Present(IDeviceTexture frame);
}
