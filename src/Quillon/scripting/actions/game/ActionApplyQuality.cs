/*
 * Copies the quality level and the vertical sync count from DisplayOptions to the engine in a
 * single call.
 */
namespace OV;

/// <summary>Applies the chosen graphics quality and vertical sync.</summary>
public class ActionApplyQuality : Action
{
    public override string Title => "Apply Graphic Quality";

    public override string Description => "This is for the Quality Settings in the Options Menu.";

    public override float Run()
    {
        // With a negative level only vertical sync is applied.
        if (DisplayOptions.QualityLevel is >= 0 and var level)
        {
            Quality.Level = level;
        }

        Display.VSyncCount = DisplayOptions.VSyncCount;
        return 0;
    }
}
