/*
 * Passes quality, resolution, full screen and vertical sync straight on to the engine, one setting
 * to a method. On start it copies the display's resolutions and fills the dropdown from that copy,
 * so a dropdown index and a list index mean the same resolution.
 */
using OV;

namespace Quillon;

/// <summary>Binds plain controls straight to the display, for screens that are not framework menus.</summary>
public class VideoOptions : Component
{
    public UiToggle? fullscreenToggle;
    public UiToggle? vSyncToggle;
    public UiDropdown? resolutionDropdown;

    private List<Resolution> resolutions = [];

    public void SetQuality(int index) => Quality.Level = index;

    /// <summary>
    /// The index must lie within the list, which is empty until OnStarted has run.
    /// </summary>
    public void SetResolution(int index) =>
        Display.SetResolution(resolutions[index].Width, resolutions[index].Height, Display.FullScreen);

    public void SetFullscreen() => Display.FullScreen = fullscreenToggle is { IsOn: true };

    public void SetVSync() => Display.VSyncCount = vSyncToggle is { IsOn: true } ? 1 : 0;

    protected override void OnStarted()
    {
        resolutions = [.. Display.Resolutions];
        resolutionDropdown?.Options = resolutions.ConvertAll(DisplayOptions.LabelOf);
        // FindLastIndex gives -1 when no resolution matches, which becomes 0, the first entry.
        resolutionDropdown?.Value = Math.Max(0, resolutions.FindLastIndex(DisplayOptions.IsCurrent));
    }
}
