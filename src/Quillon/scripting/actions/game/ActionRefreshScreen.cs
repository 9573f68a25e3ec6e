/*
 * Reads the current resolution and sets the same width, height and full-screen state again.
 */
namespace OV;

/// <summary>Sets the current screen size again.</summary>
public class ActionRefreshScreen : Action
{
    public override string Title => "Apply Refresh Screen";

    public override string Description => "It should refresh che screen";

    public override float Run()
    {
        Resolution current = Display.CurrentResolution;
        Quillon.Engine.Log.Info("I'm refreshing the screen: " + current);
        Display.SetResolution(current.Width, current.Height, Display.FullScreen);
        // Reads the resolution anew, so the log shows what the display reports after the call, not
        // the size asked for.
        Quillon.Engine.Log.Info("I've refreshed the screen: " + Display.CurrentResolution);
        return 0;
    }
}
