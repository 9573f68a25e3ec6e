namespace Quillon;

/// <summary>The terminal that turns to its next page for the right clearance number.</summary>
public class QUILLON_ClearingTerminal() : CodeLock(maxNumbers: 4)
{
    public MenuFade? MenuToFadeOut;
    public MenuFade? MenuToFadeIn;

    protected override void Unlock()
    {
        MenuToFadeOut?.MenuOff();
        MenuToFadeIn?.MenuOn();
    }
}
