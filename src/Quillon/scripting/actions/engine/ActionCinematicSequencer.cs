namespace OV;

/// <summary>Stands in for an outside cutscene package that the game lacks, so that lists naming it still run.</summary>
public class ActionCinematicSequencer : Action
{
    public int parameterID = -1;

    public override ActionCategory Category => ActionCategory.ThirdParty;

    public override string Title => "Cinematic sequencer";

    public override string Description => "Runs a cutscene of an outside package; does nothing without it.";
}
