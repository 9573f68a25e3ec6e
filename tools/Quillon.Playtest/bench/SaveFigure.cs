using OV;

namespace Quillon.Playtest;

/// <summary>A figure measured in the street with five slots full, pictures included.</summary>
internal abstract class SaveFigure : StreetFigure
{
    protected const int Slot = 1;

    private const int FullSlots = 5;

    public override double Goal => 100;

    /// <summary>Runs the frame at whose end the picture is taken and the file written.</summary>
    protected static void Save(EngineRun run, int saveID)
    {
        SaveSystem.SaveGame(saveID);
        run.Step();
    }

    protected override double MeasureWalking(EngineRun run)
    {
        KickStarter.settingsManager.maxSaves = FullSlots;
        EventManager.OnFailSaving += saveID => run.Errors.Add($"Slot {saveID} was not saved.");
        EventManager.OnFailLoading += saveID => run.Errors.Add($"Slot {saveID} was not loaded.");
        for (int saveID = 0; saveID < FullSlots; saveID++)
        {
            Save(run, saveID);
        }

        return KickStarter.saveSystem.foundSaveFiles.Count(slot => slot.screenShot is not null) == FullSlots
            ? MeasureWithFullSlots(run)
            : throw new InvalidOperationException("The slots are not full.");
    }

    protected abstract double MeasureWithFullSlots(EngineRun run);
}

/// <summary>What a save adds to its frame.</summary>
internal sealed class SaveMilliseconds : SaveFigure
{
    public override string Name => "save_ms";

    protected override double MeasureWithFullSlots(EngineRun run) =>
        Added(() => Save(run, Slot), () => run.Step());
}

/// <summary>
/// The work of a load until the game is back, without drawing the frames in between, less any wait for a processor.
/// </summary>
internal sealed class LoadMilliseconds : SaveFigure
{
    public override string Name => "load_ms";

    protected override double MeasureWithFullSlots(EngineRun run)
    {
        run.Offscreen?.Window.IsVisible = false;
        return WorkingMilliseconds(() =>
        {
            SaveSystem.LoadGame(Slot);
            while (KickStarter.saveSystem.loadingGame != LoadingGame.No || KickStarter.sceneChanger.IsLoading())
            {
                run.Step();
            }
        });
    }
}
