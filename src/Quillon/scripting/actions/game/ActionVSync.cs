/*
 * Copies DisplayOptions.VSyncCount to the display: 1 when the option is on, 0 when it is off.
 */
namespace OV;

/// <summary>Applies the choice of vertical sync.</summary>
public class ActionVSync : Action
{
    public override string Title => "Toggle V Sync";

    public override string Description => "This is for the V Sync in the Options Menu.";

    public override float Run()
    {
        Display.VSyncCount = DisplayOptions.VSyncCount;
        return 0;
    }
}
