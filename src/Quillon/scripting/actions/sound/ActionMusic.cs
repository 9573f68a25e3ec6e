/*
 * Supplies the music engine that the inherited soundtrack behaviour works on, or null while there
 * is no state handler.
 */
namespace OV;

/// <summary>Controls the music soundtrack.</summary>
public class ActionMusic : SoundtrackAction<ActionMusic>
{
    public override string Title => "Play music";

    public override string Description => "Plays, queues, stops or resumes music tracks.";

    protected override Soundtrack? Soundtrack => KickStarter.stateHandler?.GetMusicEngine();
}
