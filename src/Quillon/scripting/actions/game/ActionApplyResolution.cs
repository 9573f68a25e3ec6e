namespace OV;

/// <summary>Applies the chosen screen size.</summary>
public class ActionApplyResolution : Action
{
    public override string Title => "Apply Resolution";

    public override string Description => "This is for setting the Screen Resolution";

    public override float Run()
    {
        if (DisplayOptions.DistinctSizes().ElementAtOrDefault(DisplayOptions.SizeIndex) is { Width: > 0 } size)
        {
            Display.SetResolution(size.Width, size.Height, Display.FullScreen);
            KickStarter.playerMenus?.RecalculateAll();
        }

        return 0;
    }
}
