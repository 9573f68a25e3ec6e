namespace OV;

/// <summary>Applies the chosen screen size.</summary>
public class ActionApplyResolution : Action
{
    public override string Title => "Apply Resolution";

    public override string Description => "This is for setting the Screen Resolution";

    /// <summary>A size given when the game was started holds over the kept one, until the player chooses another.</summary>
    public override float Run()
    {
        if (DisplayOptions.DistinctSizes().ElementAtOrDefault(DisplayOptions.SizeIndex) is not { Width: > 0 } size)
        {
            return 0;
        }

        DisplayOptions.Keep(size);
        if (!DisplayOptions.KeepsGivenSize())
        {
            Display.SetResolution(size.Width, size.Height, Display.FullScreen);
            KickStarter.playerMenus?.RecalculateAll();
        }

        return 0;
    }
}
