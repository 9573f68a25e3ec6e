namespace OV;

/// <summary>Changes how closely characters must reach their destinations, for as long as the game runs.</summary>
public class ActionSetDestinationAccuracy : Action
{
    public float accuracy;

    public override string Title => "Change Destination Accuracy";

    public override string Description => "Change the Destination Accuracy";

    public override float Run()
    {
        accuracy = Math.Min(accuracy, 1);
        KickStarter.settingsManager.destinationAccuracy = accuracy;
        return 0;
    }
}
