/*
 * Under touch-screen input only, ends the cutscene at a touch or mouse press and sets skipped,
 * after which further taps are ignored.
 */
using OV;

namespace Quillon;

/// <summary>Ends the running cutscene on the first tap.</summary>
public class TaptoSkipCutScene : Component
{
    public bool skipped;

    protected override void OnFrame()
    {
        if (!skipped && KickStarter.settingsManager is { inputMethod: InputMethod.TouchScreen }
            && (Input.Touches.Count > 0 || Input.MouseButtonDown(0)))
        {
            KickStarter.actionListManager?.EndCutscene();
            skipped = true;
        }
    }
}
