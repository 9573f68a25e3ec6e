/*
 * Finds one active input by its ID in the settings manager and writes newState to its IsEnabled
 * flag. Failed lookups only log a warning, and Run returns 0 either way.
 */
namespace OV;

/// <summary>Enables or disables one of the settings' active inputs.</summary>
public class ActionInputActive : Action
{
    public int activeInputID;
    public bool newState;

    public override ActionCategory Category => ActionCategory.Input;

    public override string Title => "Toggle active";

    public override string Description => "Enables or disables an active input.";

    public static ActionInputActive CreateNew(int activeInputID, bool newState) =>
        new() { activeInputID = activeInputID, newState = newState };

    public override float Run()
    {
        // A missing settings manager and a missing list both fail this pattern and share one
        // warning.
        if (KickStarter.settingsManager?.activeInputs is not { } inputs)
        {
            LogWarning("No Active Inputs found! Is the Settings Manager assigned properly?");
        }
        else if (inputs.Find(input => input.ID == activeInputID) is { } found)
        {
            // Find gives the first match, so entries that repeat the ID stay unchanged.
            found.IsEnabled = newState;
        }
        else
        {
            LogWarning("Couldn't find the Active Input with ID=" + activeInputID);
        }

        return 0;
    }
}
