using Quillon;

namespace OV;

/// <summary>Fills the variables that the load and save screens show for each slot.</summary>
public class ActionAdjustLoadSave : Action
{
    public override string Title => "Adjust Load/Save variables";

    public override string Description => "Adjust Load/Save screen global variables.";

    public override float Run()
    {
        Scenes.FindByName("PersistentEngine")?.Get<TimePlayed>()?.RefreshLoadSaveScreenValues();
        return 0;
    }
}
