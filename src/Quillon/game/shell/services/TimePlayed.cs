using System.Globalization;
using OV;

namespace Quillon;

/// <summary>Counts the time played, in this game and since installing, and shows each slot's figures in variables.</summary>
public class TimePlayed : Component
{
    private const string StoreKey = "timePlayedSinceInstall";
    private const int varID = 58;
    private const int completionVarID = 59;
    private const int secretsVarID = 60;
    private const int hintsVarID = 61;
    private const int timePlayedThisSaveLabelVarID = 30;
    private const int timePlayedLifetimeLabelVarID = 99;

    // By save ID.
    private static readonly int[] timePlayedLabelVarIDs = [42, 43, 44, 45];
    private static readonly int[] completionVarIDs = [46, 47, 48, 49];
    private static readonly int[] secretsVarIDs = [50, 51, 52, 53];
    private static readonly int[] hintsVarIDs = [54, 55, 56, 57];

    // Read once in a run: after a save the store includes this run's time, which the clock also still holds.
    private static float? timePlayedSavedInStore;

    // This run's last figure in the store, which tells it from one that the store has only now read from its file.
    private static string? figureStored;

    private float timePlayedSavedInFile;

    // Game time holds a long frame back to keep the game's logic steady, which at a few frames a second made the total run
    // slower than the player's own clock; this leaves out paused time as game time does, but counts every real second else.
    private static float Now => Clock.UnpausedTime;

    private float timeTimeAtLastLoad;
    private int lastrenderedThisSaveSecs = -1;
    private int lastRenderedLifetimeSecs = -1;

    static TimePlayed() => Runtime.Stopped += () => (timePlayedSavedInStore, figureStored) = (null, null);

    /// <summary>Whether the variable is one of the figures this keeps by itself as time passes and slots are shown.</summary>
    public static bool KeepsByItself(int variableID) =>
        variableID is varID or timePlayedThisSaveLabelVarID or timePlayedLifetimeLabelVarID
        || Array.IndexOf(timePlayedLabelVarIDs, variableID) >= 0 || Array.IndexOf(completionVarIDs, variableID) >= 0
        || Array.IndexOf(secretsVarIDs, variableID) >= 0 || Array.IndexOf(hintsVarIDs, variableID) >= 0;

    public static string formatDuration(float seconds)
    {
        int whole = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}h:{1:D2}m:{2:D2}s", whole / 3600, whole / 60 % 60, whole % 60);
    }

    public float getTimePlayedThisSave() => timePlayedSavedInFile + (Now - timeTimeAtLastLoad);

    public float getTimePlayedLifetime() => (timePlayedSavedInStore ?? 0) + Now;

    public void justLoaded(float seconds) => (timePlayedSavedInFile, timeTimeAtLastLoad) = (seconds, Now);

    public void NewGame() => SetFigures(0, 0, 0, 0);

    public void RandomizeGameForTesting() => SetFigures(UpTo(101 * 3600), UpTo(100), UpTo(10), UpTo(1000));

    public void RefreshLoadSaveScreenValues()
    {
        for (int slot = 0; slot < timePlayedLabelVarIDs.Length; slot++)
        {
            ShowSlot(slot, 0, 0, 0, 0);
        }

        KickStarter.saveSystem.GatherSaveFiles();
        foreach (SaveFile file in KickStarter.saveSystem.foundSaveFiles)
        {
            if (file.saveID >= 0 && file.saveID < timePlayedLabelVarIDs.Length)
            {
                ShowSave(file);
            }
        }

        Log.Info("done");
    }

    protected override void OnCreated()
    {
        if (timePlayedSavedInStore is null)
        {
            string stored = ConsoleSupport.Instance.GetData(StoreKey);
            Log.Info("TimePlayed.cs time : " + stored);
            timePlayedSavedInStore = ToSeconds(stored);
        }
    }

    protected override void OnEnabled()
    {
        EventManager.OnBeforeSaving += OnBeforeSaving;
        EventManager.OnFinishLoading += OnFinishLoading;
    }

    protected override void OnStarted() => NewGame();

    protected override void OnFrame()
    {
        ShowTime(getTimePlayedThisSave(), timePlayedThisSaveLabelVarID, ref lastrenderedThisSaveSecs);
        ShowTime(getTimePlayedLifetime(), timePlayedLifetimeLabelVarID, ref lastRenderedLifetimeSecs);
    }

    protected override void OnDisabled()
    {
        EventManager.OnBeforeSaving -= OnBeforeSaving;
        EventManager.OnFinishLoading -= OnFinishLoading;
    }

    // Otherwise the play since the last save would be lost.
    protected override void OnQuitting() => StoreLifetime(write: true);

    private static float ToSeconds(string stored) =>
        ValueText.ToFloat(stored) is var seconds && float.IsFinite(seconds) ? seconds : 0;

    private static int UpTo(int most) => (int)MathF.Ceiling(Rng.Value * most);

    private static void ShowTime(float seconds, int variable, ref int shownSeconds)
    {
        if ((int)seconds != shownSeconds)
        {
            shownSeconds = (int)seconds;
            GlobalVariables.SetStringValue(variable, formatDuration(seconds));
        }
    }

    private static void ShowSave(SaveFile file)
    {
        List<GVar> saved = SaveSystem.ExtractSaveFileVariables(file) ?? [];
        GVar? Saved(int id) => saved.FindLast(variable => variable.id == id);

        float seconds = Saved(varID)?.FloatValue ?? 0;
        int completion = Saved(completionVarID)?.IntegerValue ?? 0;
        int secrets = Saved(secretsVarID)?.IntegerValue ?? 0;
        int hints = Saved(hintsVarID)?.IntegerValue ?? 0;
        ShowSlot(file.saveID, seconds, completion, secrets, hints);
        Log.Info("completion = " + ValueText.Of(completion));
        Log.Info("secretsFound = " + ValueText.Of(secrets));
        Log.Info("hintsUsed = " + ValueText.Of(hints));
        Log.Info("timePlayed = " + ValueText.Of(seconds) + " = " + formatDuration(seconds));
    }

    private static void ShowSlot(int slot, float seconds, int completion, int secrets, int hints)
    {
        GlobalVariables.SetStringValue(timePlayedLabelVarIDs[slot], formatDuration(seconds));
        GlobalVariables.SetIntegerValue(completionVarIDs[slot], completion);
        GlobalVariables.SetIntegerValue(secretsVarIDs[slot], secrets);
        GlobalVariables.SetIntegerValue(hintsVarIDs[slot], hints);
    }

    private void SetFigures(float seconds, int completion, int secrets, int hints)
    {
        justLoaded(seconds);
        GlobalVariables.SetIntegerValue(completionVarID, completion);
        GlobalVariables.SetIntegerValue(secretsVarID, secrets);
        GlobalVariables.SetIntegerValue(hintsVarID, hints);
    }

    private void OnBeforeSaving(int saveID)
    {
        // Writing the slot will write the whole store.
        StoreLifetime(write: false, log: "Time played before saving ");
        GlobalVariables.SetFloatValue(varID, getTimePlayedThisSave());
    }

    private void StoreLifetime(bool write, string log = "")
    {
        // A store whose file could not be read knows nothing of the time before this run, and can write nothing anyway.
        ConsoleSupport store = ConsoleSupport.Instance;
        if (!store.ReadAgainIfUnread())
        {
            return;
        }

        if (store.GetData(StoreKey) is var stored && stored != figureStored)
        {
            timePlayedSavedInStore = ToSeconds(stored);
        }

        figureStored = ValueText.Of((int)getTimePlayedLifetime());
        if (log.Length > 0)
        {
            Log.Info(log + figureStored);
        }

        store.SaveData(StoreKey, figureStored, write);
    }

    private void OnFinishLoading() => justLoaded(GlobalVariables.GetVariable(varID)?.FloatValue ?? 0);
}
