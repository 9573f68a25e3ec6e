/*
 * Turns the platform's focus and pause events into one flag, IsPaused, whose setter starts or
 * cancels a countdown. If the countdown runs out while a room is showing, the listed menus are
 * turned off and the pause menu is turned on. Coming back earlier stops the machine, so no menu
 * changes.
 */
using OV;

namespace Quillon;

/// <summary>Opens the pause menu when the game has been left alone in a room for half a minute.</summary>
public class PauseFocus : Component
{
    private const float AbsenceSeconds = 30;
    private const int FirstRoom = 20;

    /// <summary>The menus that make way for the pause menu.</summary>
    public List<string> menuNames = [];

    [NotAuthored] public bool canPause;

    private bool isPaused;

    [NotAuthored]
    public bool IsPaused
    {
        get => isPaused;
        set
        {
            // Focus and pause events can both report one absence, and the second must not restart
            // the countdown.
            if (value == isPaused)
            {
                return;
            }

            isPaused = value;
            StopAllMachines();
            if (value)
            {
                StartMachine(PauseLater());
            }
        }
    }

    /// <summary>
    /// A missing Loading menu gives null, which is not false, so it counts as not loading.
    /// </summary>
    private static bool IsInRoom => MappedInputBridge.instance?.sceneList is { sceneIndex: >= FirstRoom }
        && PlayerMenus.GetMenuWithName("Loading")?.IsOff() != false;

    protected override void OnFocusChanged(bool hasFocus) => IsPaused = !hasFocus;

    protected override void OnPauseChanged(bool paused) => IsPaused = paused;

    private IEnumerator<Wait> PauseLater()
    {
        Log.Info("TEST: starting pause");
        canPause = false;
        yield return Wait.Seconds(AbsenceSeconds);
        canPause = true;
        if (IsInRoom)
        {
            Log.Info("TEST: pausing");
            TurnOffMenus.TurnOffAll(menuNames);
            PlayerMenus.GetMenuWithName("PauseMenu")?.TurnOn();
            canPause = false;
        }
    }
}
