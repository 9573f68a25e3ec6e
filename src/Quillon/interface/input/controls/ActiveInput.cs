/*
 * Holds the authored input rules and their on/off state, which can be saved and restored as text.
 * TestForInput checks that a rule is enabled, then its button or axis, then hands over to
 * TriggerIfStateMatches, which checks the game state and runs the list. Upgrade converts older
 * records in the settings and should run before their state flags are relied on. Upgrade and
 * LoadSaveData both work on the settings' shared list.
 */
using System.Globalization;

namespace OV;

/// <summary>A set of game states.</summary>
[Flags]
public enum FlagsGameState
{
    Normal = 1,
    Cutscene = 2,
    DialogOptions = 4,
    Paused = 8,
}

/// <summary>The edge of a button that fires an active input.</summary>
public enum ActiveInputButtonType
{
    OnButtonDown,
    OnButtonUp,
}

/// <summary>An authored rule that runs a list asset when a named input fires in certain game states.</summary>
public class ActiveInput
{
    public string label = "";
    public int ID = 1;
    public string inputName = "";
    public bool enabledOnStart = true;

    /// <summary>The older, single state; it replaces the flags until <see cref="hasUpgraded"/> is set.</summary>
    public GameState gameState;
    public FlagsGameState gameStateFlags = FlagsGameState.Normal;
    public ActionListAsset? actionListAsset;
    public SimulateInputType inputType;
    public float axisThreshold = 0.2f;
    public ActiveInputButtonType buttonType;
    public bool hasUpgraded;

    /// <summary>
    /// The state at run time, kept apart from the authored enabledOnStart, which SetDefaultState
    /// copies into it.
    /// </summary>
    private bool isEnabled;

    public ActiveInput()
    {
    }

    public ActiveInput(int[] idArray) => ID = FreeID.Among(idArray, 1);

    public string Label => label.Length > 0 ? label : inputName.Length > 0 ? inputName : "(Untitled)";

    [NotAuthored]
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            // A rule without an input name cannot be enabled; trying to leaves it off and logs a
            // warning, while switching it off is silent.
            isEnabled = value && inputName.Length > 0;
            if (value && !isEnabled)
            {
                OVDebug.LogWarning("Active input " + ID + " has no input name!");
            }
        }
    }

    private static List<ActiveInput> All => KickStarter.settingsManager?.activeInputs ?? [];

    /// <summary>Brings the settings' records from an older layout up to date.</summary>
    public static void Upgrade()
    {
        List<ActiveInput> records = All;
        // Read before the loop, because the loop gives the first record a new ID. If that ID is 0,
        // all records are numbered from 1 by position and enabled on start.
        bool lackIds = records is [{ ID: 0 }, ..];
        foreach ((int position, ActiveInput record) in records.Index())
        {
            if (lackIds)
            {
                record.ID = position + 1;
                record.enabledOnStart = true;
            }

            if (!record.hasUpgraded)
            {
                record.gameStateFlags = FlagOf(record.gameState);
                record.hasUpgraded = true;
            }
        }
    }

    /// <summary>
    /// Two records, the first on and the second off, give "1:1|2:0".
    /// </summary>
    public static string CreateSaveData(List<ActiveInput> activeInputs) => string.Join('|', activeInputs.Select(
        record => string.Create(CultureInfo.InvariantCulture, $"{record.ID}:{(record.isEnabled ? 1 : 0)}")));

    /// <summary>
    /// Reads the form that CreateSaveData writes. Chunks that do not parse and IDs without a record
    /// are skipped, and records not named keep their state, so null or empty text changes nothing.
    /// </summary>
    public static void LoadSaveData(string? text)
    {
        foreach (string chunk in (text ?? "").Split('|'))
        {
            if (chunk.Split(':') is [var idText, var stateText, ..] &&
                int.TryParse(idText, CultureInfo.InvariantCulture, out int id) &&
                int.TryParse(stateText, CultureInfo.InvariantCulture, out int state))
            {
                All.Find(record => record.ID == id)?.isEnabled = state == 1;
            }
        }
    }

    public void SetDefaultState() => isEnabled = enabledOnStart;

    /// <summary>Runs the list when the input fires, and says whether it did.</summary>
    public bool TestForInput() => isEnabled && KickStarter.playerInput is { } input && Fires(input) && TriggerIfStateMatches();

    public bool TriggerIfStateMatches()
    {
        // A list already running blocks a second start unless it allows several instances; the
        // caller then gets false, as if the input had not fired.
        if (actionListAsset is null || KickStarter.stateHandler is not { } handler || !IsGameStateValid(handler.gameState) ||
            (!actionListAsset.canRunMultipleInstances && KickStarter.actionListAssetManager.IsListRunning(actionListAsset)))
        {
            return false;
        }

        AdvGame.RunActionListAsset(actionListAsset);
        return true;
    }

    public bool IsGameStateValid(GameState state) => (gameStateFlags & FlagOf(state)) != 0;

    /// <summary>
    /// The state's number is the position of its bit, so state 2 becomes 1 &lt;&lt; 2 = 4, the
    /// DialogOptions flag. The flags must stay in step with the order of GameState.
    /// </summary>
    private static FlagsGameState FlagOf(GameState state) => (FlagsGameState)(1 << (int)state);

    /// <summary>
    /// The threshold's sign picks the direction: 0.2 fires at 0.5, and -0.2 fires at -0.5. An axis
    /// fires on every test while it is past the threshold, a button only on its edge.
    /// </summary>
    private bool Fires(PlayerInput input) => inputType switch
    {
        SimulateInputType.Axis when axisThreshold >= 0 => input.InputGetAxis(inputName) > axisThreshold,
        SimulateInputType.Axis => input.InputGetAxis(inputName) < axisThreshold,
        _ when buttonType == ActiveInputButtonType.OnButtonUp => input.InputGetButtonUp(inputName),
        _ => input.InputGetButtonDown(inputName),
    };
}
