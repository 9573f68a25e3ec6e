using OV;

namespace Quillon.Tests;

/// <summary>The example that takes over interaction draws its own buttons, so it is played in real pictures.</summary>
public sealed class CustomInteractionExampleTests() : PictureTest(320, 640)
{
    [Fact]
    public void A_panel_of_buttons_selects_the_scenes_hotspot_and_uses_it()
    {
        Settings.interactionMethod = OV_InteractionMethod.CustomScript;
        Begin("""
            { "name": "Panel", "components": [{ "type": "CustomInteractionSystemExample" }] },
            { "name": "Stove", "position": [3, 0.5, 1], "components": [{ "type": "BoxCollider", "isTrigger": true },
              { "type": "ScriptLog" }, { "type": "Hotspot", "interactionSource": "CustomScript", "provideUseInteraction": true,
                "useButtons": [{ "iconID": 0, "customScriptObject": ".", "customScriptFunction": "Used" }] }] }
            """);
        List<string> used = Find<InteractionMethodTests.ScriptLog>("Stove").Calls;

        // The panel's buttons stand one under another at the left, from a fifth of the way down; "Select next" comes
        // first, and "Use" after "Deselect", so the search for it goes up from the bottom.
        bool hasSelected = ClickAlongThePanel(() => KickStarter.playerInteraction.GetActiveHotspot() is not null, upwards: false);
        bool hasUsed = ClickAlongThePanel(() => used.Count > 0, upwards: true);

        Assert.Equal((true, true), (hasSelected, hasUsed));
        Assert.Equal(["used"], used);
    }

    /// <summary>Clicks along the panel's column, measured from the top, until something has happened.</summary>
    private bool ClickAlongThePanel(Func<bool> happened, bool upwards)
    {
        (float from, float step) = upwards ? (Display.Height - 4f, -6f) : (Display.Height * 0.2f, 6f);
        for (float y = from; y >= Display.Height * 0.2f && y < Display.Height; y += step)
        {
            Hands.Click(new Vector2(Display.Width * 0.15f, Display.Height - y)).WaitFrames(3);
            Play();
            if (happened())
            {
                return true;
            }
        }

        return false;
    }
}
