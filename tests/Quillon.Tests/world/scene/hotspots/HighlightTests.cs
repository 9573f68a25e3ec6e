/*
 * Checks that instant switches and timed fades of a highlight do not disturb each other. Each test
 * lets a fade of half a second finish, switches at once, and then looks at the alpha.
 */
using OV;

namespace Quillon.Tests;

public sealed class HighlightTests : FrameworkTest
{
    private static Highlight Glow => Find<Highlight>("Stove");

    [Fact]
    public void A_highlight_switched_off_at_once_after_fading_in_comes_back_full_at_once()
    {
        Start("""{ "name": "Stove", "components": [{ "type": "Highlight", "fadeTime": 0.5 }] }""");
        Glow.HighlightOn();
        Run(1);
        Glow.HighlightOffInstant();
        Step();
        Assert.Equal(0, Glow.GetHighlightAlpha());

        Glow.HighlightOn();
        // One frame is far shorter than the fade, so a full alpha here means that no new fade was
        // begun.
        Step();
        Assert.Equal(1, Glow.GetHighlightAlpha(), 0.001f);
    }

    [Fact]
    public void A_highlight_switched_on_at_once_after_fading_out_stays_full()
    {
        Start("""{ "name": "Stove", "components": [{ "type": "Highlight", "fadeTime": 0.5 }] }""");
        Glow.HighlightOn();
        Run(1);
        Glow.HighlightOff();
        Run(1);

        Glow.HighlightOnInstant();
        // Waits longer than the fade time, so that anything left of the earlier fade out would
        // show.
        Run(1);
        Assert.Equal(1, Glow.GetHighlightAlpha(), 0.001f);
    }
}
