using OV;

namespace Quillon;

/// <summary>Offers the display's sizes in the options menu, and chooses the current one when none has been chosen.</summary>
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

        if (DisplayOptions.SizeIndex == -1)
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
