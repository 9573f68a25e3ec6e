using OV;

namespace Quillon;

/// <summary>
/// Offers the display's sizes in the options menu, and chooses the current one when none has been chosen and none was
/// given at start: a given size is only for its run.
/// </summary>
public class SetupOptionsMenu : Component
{
    protected override void OnStarted()
    {
        List<Resolution> sizes = [.. DisplayOptions.DistinctSizes()];
        if (PlayerMenus.GetElementWithName("Options", "ScreenResolution") is MenuCycle cycle)
        {
            cycle.optionsArray = sizes.ConvertAll(DisplayOptions.LabelOf);
            cycle.uiDropdown?.Options = [.. cycle.optionsArray];
        }

        if (DisplayOptions.SizeIndex == -1 && Display.GivenSize is null)
        {
            int current = sizes.FindIndex(DisplayOptions.IsCurrent);
            DisplayOptions.SizeIndex = Math.Max(0, current);
            if (current >= 0)
            {
                DisplayOptions.Keep(sizes[current]);
            }
        }
    }
}
