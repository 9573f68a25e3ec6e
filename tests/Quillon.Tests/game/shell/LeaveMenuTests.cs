/*
 * Opens the shipped LeaveGame menu in a saved game and measures its panel on the screen, with
 * boolean 350 deciding whether the warning shows. One test walks down the visible parts and bounds
 * the empty band before each; the other goes through the languages, without the warning and then
 * with it, and compares the buttons with where they first stood. Both look up the panel's parts by
 * name through Part and measure them as screen rectangles whose Y grows downwards.
 */
using OV;

namespace Quillon.Tests;

/// <summary>The shipped "Back to the title?" question, whose panel fits the warning when it shows and closes up when not.</summary>
public sealed class LeaveMenuTests : FrameworkTest
{
    // Canvas units: the panel's padding and the space between its parts, with a little for rounding.
    private const float MostEmpty = 34;

    public LeaveMenuTests()
        : base(options => options with { ContentFolders = [Path.Combine(RepositoryRoot, "content")] })
    {
    }

    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1920, 1080, false)]
    public void The_question_keeps_no_empty_band_with_or_without_its_warning(int width, int height, bool unsaved)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/01_Shelter_snow");
        // The save comes before the variable is set, so the question opens with nothing unsaved
        // unless the row asks for it.
        SaveSystem.SaveGame(1);
        Run(1);
        if (unsaved)
        {
            GlobalVariables.SetBooleanValue(350, true);
        }

        PlayerMenus.GetMenuWithName("LeaveGame")!.TurnOn();
        Run(1);

        UiRect panel = PlayerMenus.GetMenuWithName("LeaveGame")!.rectTransform!;
        UiText warning = Part(panel, "Warning").Get<UiText>()!;
        // The warning is hidden by its alpha and stays in the panel, so its text can be measured
        // in both cases.
        Assert.Equal(unsaved, warning.Get<UiCanvasGroup>()!.Alpha == 1);
        Assert.InRange(warning.PreferredSize.Y, 0, warning.UiRect.Size.Y + 0.5f);

        // From the panel's top edge down, every empty band between the parts that show and the bottom edge.
        float scale = FacesOnScreen.GuiRect(panel).Height / panel.Height;
        // Edge holds the bottom of the last part passed, in pixels, and scale is pixels per canvas
        // unit. With a panel of 300 units drawn 450 pixels high, scale is 1.5, and a gap of 45
        // pixels is 30 units, within MostEmpty.
        float edge = FacesOnScreen.GuiRect(panel).Y;
        // The names must run from top to bottom. A hidden warning is left out, so any room still
        // held for it counts as an empty band.
        string[] shown = unsaved ? ["Heading", "Warning", "Buttons"] : ["Heading", "Buttons"];
        foreach (string name in shown)
        {
            Rect part = FacesOnScreen.GuiRect(Part(panel, name));
            // The lower bound of 0 also fails parts that overlap.
            Assert.InRange((part.Y - edge) / scale, 0, MostEmpty);
            edge = part.YMax;
        }

        Assert.InRange((FacesOnScreen.GuiRect(panel).YMax - edge) / scale, 0, MostEmpty);
    }

    // A player who had seen the question once clicked where "Main menu" had stood, and met the warning's text instead.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_buttons_stay_in_one_place_with_or_without_the_warning_in_every_language(int width, int height)
    {
        Display.SetResolution(width, height, false);
        EnterForPlay("scenes/01_Shelter_snow");
        SaveSystem.SaveGame(1);
        Run(1);
        Menu menu = PlayerMenus.GetMenuWithName("LeaveGame")!;
        menu.TurnOn();
        Run(1);

        UiRect panel = menu.rectTransform!;
        // Measured before any change of language and without the warning, this is the place that
        // the others are held against.
        Rect first = FacesOnScreen.GuiRect(Part(panel, "Buttons"));
        List<string> faults = [];
        // False has to come first, as the variable is set once and not cleared again.
        foreach (bool unsaved in new[] { false, true })
        {
            if (unsaved)
            {
                GlobalVariables.SetBooleanValue(350, true);
            }

            for (int language = 0; language < KickStarter.speechManager.languages.Count; language++)
            {
                Options.SetLanguage(language);
                Run(2);
                Rect buttons = FacesOnScreen.GuiRect(Part(panel, "Buttons"));
                Rect whole = FacesOnScreen.GuiRect(panel);
                if (Part(panel, "Warning").Get<UiCanvasGroup>()!.Alpha != (unsaved ? 1 : 0))
                {
                    faults.Add($"language {language}: the warning does not follow the play left unsaved ({unsaved})");
                }

                if (Math.Abs(buttons.X - first.X) > 0.5f || Math.Abs(buttons.Y - first.Y) > 0.5f || buttons.Size != first.Size)
                {
                    faults.Add($"language {language}, warning {unsaved}: the buttons at {buttons}, first at {first}");
                }

                if (whole.Y < 0 || whole.YMax > height)
                {
                    faults.Add($"language {language}, warning {unsaved}: the panel {whole} leaves the screen");
                }
            }
        }

        // Set back before the assertion, which throws when there are faults and would leave the
        // last language in place.
        Options.SetLanguage(0);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Looks only at direct children, and throws if none has the name.
    /// </summary>
    private static UiRect Part(UiRect panel, string name) => panel.Children.OfType<UiRect>().First(child => child.Name == name);
}
