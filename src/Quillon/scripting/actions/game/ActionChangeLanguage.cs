/*
 * Passes newLangState as it stands to Options.SetLanguage and finishes at once, so the list goes
 * on without waiting.
 */
namespace OV;

/// <summary>Sets the language by its index.</summary>
public class ActionChangeLanguage : Action
{
    public int newLangState;

    public override string Title => "Set Language";

    public override string Description => "0=fr, 1=jp, 2=en";

    public override float Run()
    {
        Options.SetLanguage(newLangState);
        return 0;
    }
}
