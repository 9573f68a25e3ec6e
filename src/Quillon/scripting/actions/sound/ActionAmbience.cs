/*
 * Supplies the ambience engine that the inherited soundtrack behaviour works on, or null while
 * there is no state handler.
 */
namespace OV;

/// <summary>Controls the ambience soundtrack.</summary>
public class ActionAmbience : SoundtrackAction<ActionAmbience>
{
    public override string Title => "Play ambience";

    public override string Description => "Plays, queues, stops or resumes ambience tracks.";

    protected override Soundtrack? Soundtrack => KickStarter.stateHandler?.GetAmbienceEngine();
}
