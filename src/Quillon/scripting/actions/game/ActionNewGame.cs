using Quillon;

namespace OV;

/// <summary>Sets the play time and the progress counters to zero for a new game.</summary>
public class ActionNewGame : Action
{
    public override string Title => "New Game";

    public override string Description => "Reset to zero";

    public override float Run()
    {
        Scenes.FindByName("PersistentEngine")?.Get<TimePlayed>()?.NewGame();
        return 0;
    }
}
