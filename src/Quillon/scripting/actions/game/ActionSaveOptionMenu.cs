namespace OV;

/// <summary>Stores the options, together with the global variables linked to them.</summary>
public class ActionSaveOptionMenu : Action
{
    public override string Title => "Save Option Menu";

    public override string Description => "Save option-menu elements.";

    public override float Run()
    {
        Options.SavePrefs(true);
        Quillon.Engine.Log.Info("Running SaveOption Action!!");
        return 0;
    }
}
