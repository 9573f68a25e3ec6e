namespace OV;

/// <summary>Applies the choice between a window and the full screen.</summary>
public class ActionFullScreen : Action
{
    public override string Title => "Toggle Full Screen";

    public override string Description => "This is for the Full Screen Toggle in the Options Menu.";

    public override float Run()
    {
        Display.FullScreen = DisplayOptions.FullScreen;
        return 0;
    }
}
