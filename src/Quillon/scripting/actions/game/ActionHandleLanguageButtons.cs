namespace OV;

/// <summary>
/// Marks where an edition with fewer languages hides their buttons; this edition has them all, so it does nothing.
/// </summary>
public class ActionHandleLanguageButtons : Action
{
    public override string Title => "Change Language Buttons";

    public override string Description => "Deactivates the buttons of the languages that a store edition lacks.";
}
